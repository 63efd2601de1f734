/*
 * Plays the desktop program from outside, from the login to a first kill, then starts it again on
 * the same profile folder to see that the character was kept. Input goes through the virtual
 * display. Progress is read from pixels, from the program's output and from the save file, and
 * GameProcess.Until polls these and repeats an action where one is given. The two runs must not
 * overlap, and what they share is the folder with its save.
 */
using Emberholt.LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace Emberholt.Window.Tests;

/// <summary>
/// The real program in a real window, by clicks and keys, watched only through its screen, log and save file.
/// </summary>
public sealed class MainRoadTests : IDisposable
{
    /// <summary>
    /// The walk aims at the meadow but counts as done past the river, which leaves 4 units for
    /// falling short.
    /// </summary>
    private const float RiverX = 58;
    private const float MeadowX = 62;
    private const float WalkingSpeed = 4.5f;

    /// <summary>
    /// These points are pixels of the display, both clicked and sampled for colour, so a change to
    /// the layout of these screens must be followed here.
    /// </summary>
    private static readonly Vector2 PlayButton = new(530, 556);
    private static readonly Vector2 CreateButton = new(500, 516);
    private static readonly Vector2 EnterButton = new(470, 596);
    private static readonly Vector2 CreationWindow = new(640, 470);
    private static readonly Vector2 NextHairButton = new(920, 410);
    private static readonly Vector2 LobbyBanner = new(474, 40);
    private static readonly Vector2 ExperienceBarEdge = new(400, 705);
    private static readonly Vector2 QuitButton = new(1212, 680);

    private readonly TempFolder profile = new();
    private readonly VirtualDisplay display = new();

    public void Dispose()
    {
        display.Dispose();
        profile.Dispose();
    }

    [Fact]
    public void A_new_player_kills_a_monster_and_finds_the_character_again_after_a_restart()
    {
        using (var game = new GameProcess(display, profile.Path))
        {
            ClickWhenGreen(game, PlayButton, "road-1-login");
            game.Until("the empty lobby", () => game.Output.Contains("characters available:0"));
            game.Until("the creation window", () => display.Look()[CreationWindow] == Theme.Parchment);
            display.Type("Ana");
            display.Click(NextHairButton);
            ClickWhenGreen(game, CreateButton, "road-2-creation");
            EnterTheWorld(game, "road-3-lobby");
            Shoot("road-4-village");

            // Distance over speed gives the seconds to hold the key: from x = 44 it is (62 - 44) /
            // 4.5 = 4 seconds.
            display.Hold("d", (MeadowX - Saved().Position.X) / WalkingSpeed);
            game.Until("the meadow", () => Saved().Position.X > RiverX, WalkOn);
            // The level is checked too, because a kill that raises it can leave the experience at
            // zero.
            game.Until("the first kill", () => Saved().Experience > 0 || Saved().Level > 1, Fight);
            Quit(game);
        }

        // Read after the first game has exited, so this is the final save, against which the
        // second run is measured.
        var left = Saved();
        Assert.True(left.Position.X > RiverX, $"The character was saved at {left.Position}, west of the river.");

        using (var game = new GameProcess(display, profile.Path))
        {
            ClickWhenGreen(game, PlayButton, "road-1-login");
            EnterTheWorld(game, "road-6-lobby-again");
            Shoot("road-7-back");

            // Out of the fight, the quit button works.
            game.Until("the quit button to close the game", () => game.HasExited, () => display.Click(QuitButton));
            AssertQuitCleanly(game);
        }

        var found = Saved();
        Assert.Equal((left.Level, left.Experience), (found.Level, found.Experience));
        Assert.True(Vector2.Distance(left.Position, found.Position) < 0.1f);
    }

    /// <summary>
    /// Green must lead both other channels by more than 40: (60, 120, 50) passes, while (90, 120,
    /// 50) does not.
    /// </summary>
    private bool IsGreen(Vector2 point) =>
        display.Look()[point] is var color && color.G > color.R + 40 && color.G > color.B + 40;

    private void ClickWhenGreen(GameProcess game, Vector2 button, string screenshot)
    {
        // The screenshot's name also tells in the failure message what was being waited for.
        game.Until(screenshot, () => IsGreen(button));
        Shoot(screenshot);
        display.Click(button);
    }

    private void EnterTheWorld(GameProcess game, string screenshot)
    {
        game.Until("the lobby", () => game.Output.Contains("characters available:1"));
        // The log can run ahead of the picture, so the banner's red is awaited as well before the
        // button is looked for.
        game.Until("its banner", () => display.Look()[LobbyBanner] is { R: > 120, G: < 60 });
        ClickWhenGreen(game, EnterButton, screenshot);
        game.Until("the world", () => display.Look()[ExperienceBarEdge] == Theme.Outline);
    }

    /// <summary>On a busy machine the first walk falls short. The pause is for the save, which lags behind.</summary>
    private void WalkOn()
    {
        Thread.Sleep(TimeSpan.FromSeconds(6));
        // When the late save shows her already past the meadow, the distance is negative, and the
        // key is held for the least time of 0.1 seconds instead.
        display.Hold("d", Math.Max(0.1, (MeadowX - Saved().Position.X) / WalkingSpeed));
    }

    private void Fight()
    {
        display.Press("Tab");
        display.Hold("space", 1.2);
        // Repeated under one file name until experience is gained, so the picture that remains is
        // from the last round without any.
        if (Saved().Experience == 0)
        {
            Shoot("road-5-fight");
        }
    }

    private void Quit(GameProcess game)
    {
        game.AskToQuit();
        game.Until("the game to quit", () => game.HasExited);
        AssertQuitCleanly(game);
    }

    /// <summary>
    /// Call it after the process has exited, since the exit code cannot be read before.
    /// </summary>
    private static void AssertQuitCleanly(GameProcess game)
    {
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Exception", game.Output);
    }

    private void Shoot(string name) => display.Look().SavePng(Path.Combine(Screens.Folder, name + ".png"));

    /// <summary>
    /// Reads the save while the game may be writing it, hence read-only. Without pooling, the file
    /// is let go as soon as the connection is disposed. Ana must have been saved already: the
    /// result is not checked for null, so an earlier call would fail at its first use.
    /// </summary>
    private CharacterRecord Saved()
    {
        var file = Path.Combine(profile.Path, "saves", Store.FileName);
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return CharacterTable.Find(new Sql(connection), "Ana")!;
    }
}
