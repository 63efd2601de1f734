namespace Emberholt.Game.Tests.Players;

/// <summary>A key that the interface uses does that and nothing else; what it leaves, the game's keys still get.</summary>
public sealed class KeysAndWindowsTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly TestClient bob;
    private readonly Monster rat;

    public KeysAndWindowsTests()
    {
        ana = realm.Join("Ana");
        bob = realm.Join("Bob", at: TestRealm.Start + new Vector2(1.5f, 0));
        rat = realm.Spawn<Monster>("Rat", TestRealm.Start + new Vector2(0, 2.5f));
        realm.Run(1);
        ana.Press(Key.Escape);
    }

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Tab_in_an_open_window_goes_from_button_to_button_and_targets_nothing(int width, int height)
    {
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        var shop = ana.Window<UIShop>();
        ana.Press(Key.V);
        Assert.True(shop.panel.IsShown);

        var reached = new HashSet<Control>();
        for (var i = 0; i < 3; i++)
        {
            ana.Press(Key.Tab);
            reached.Add(ana.Read(() => Assert.IsAssignableFrom<Control>(UISystem.Current.Selected)));
        }

        // With a key that walks in the same frame, the walk is the game's.
        var start = ana.Read(player => player.Position);
        ana.Strike("", Key.Tab, Key.D);
        realm.Run(0.5f);

        Assert.All(reached, control => Assert.True(control.IsWithin(shop.panel)));
        Assert.Equal(3, reached.Count);
        Assert.True(ana.Read(player => player.Position.X) > start.X);
        Assert.Null(ana.ReadOnServer(player => player.target));
        Assert.False(ana.Window<UITarget>().panel.IsShown);

        ana.Press(Key.Escape);
        ana.Press(Key.Tab);
        Assert.Equal(rat.NetId, ana.ReadOnServer(player => player.target?.NetId));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Escape_closes_the_frontmost_window_and_only_then_cancels(int width, int height)
    {
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        ana.Press(Key.Tab);
        ana.Press(Key.V);
        ana.Press(Key.B);
        var bag = ana.Read(() => Hud.Current.Shortcuts.inventoryPanel!);

        ana.Press(Key.Escape);
        Assert.Equal((false, true), (bag.IsShown, ana.Window<UIShop>().panel.IsShown));
        ana.Press(Key.Escape);
        Assert.Empty(OpenWindows());
        Assert.Equal(rat.NetId, ana.ReadOnServer(player => player.target?.NetId));

        ana.Press(Key.Escape);
        Assert.Null(ana.ReadOnServer(player => player.target));
        Assert.Empty(ana.Toasts);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_line_typed_in_a_hurry_goes_to_the_chat_alone(int width, int height)
    {
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        var start = ana.Read(player => player.Position);

        // The first letter comes with the Enter that opens the chat, and the last with the one that sends the line.
        ana.Strike("h", Key.Enter);
        ana.TypeKeys("ello from Tamsi");
        ana.Strike("n", Key.Enter);

        // The last letter of the next line walks, and is still held after the Enter that sends it.
        ana.Press(Key.Enter);
        ana.TypeKeys("goo");
        SendHolding(Key.D);

        Assert.Equal(["Ana: hello from Tamsin", "Ana: good"], Heard(bob));
        Assert.Empty(OpenWindows());
        Assert.Empty(ana.Toasts);
        Assert.Equal(start, ana.Read(player => player.Position));
        Assert.Null(ana.ReadOnServer(player => player.target));
    }

    /// <summary>Every text field keeps what is typed into it from the game's keys, before, with and after Enter.</summary>
    [Theory]
    [InlineData("Friends", Key.F, null)]
    [InlineData("Item mall", Key.M, null)]
    [InlineData("Guild", Key.U, "Edit")]
    public void Letters_typed_into_any_field_open_no_window_and_walk_nowhere(string window, Key opens, string? edit)
    {
        realm.FormGuild("Embers", "Ana");
        ana.Press(opens);
        var frame = ana.Read(() => Assert.Single(OpenWindows()));
        Assert.Equal(window, frame.Object.Name);
        if (edit is not null)
        {
            ana.Click(edit);
        }

        var field = ana.Read(() => Scene.Current.FindAll<TextField>().First(field => field.IsWithin(frame)));
        var start = ana.Read(player => player.Position);

        ana.Click(field);
        ana.TypeKeys("hello bkctq");
        Assert.Empty(ana.Toasts);
        SendHolding(Key.N, Key.D);

        Assert.Equal([frame], OpenWindows());
        Assert.Equal(start, ana.Read(player => player.Position));
    }

    /// <summary>Types the letters with Enter in one frame, and lets the letters go only half a second later.</summary>
    private void SendHolding(params Key[] letters)
    {
        var feed = InputState.Of(ana.Peer).Feed;
        foreach (var letter in letters)
        {
            feed.Press(letter);
            feed.Type(letter.ToString().ToLowerInvariant());
        }

        feed.Press(Key.Enter);
        realm.Step();
        feed.Release(Key.Enter);
        realm.Run(0.5f);
        Array.ForEach(letters, feed.Release);
        realm.Run(0.5f);
    }

    private List<WindowFrame> OpenWindows() =>
        ana.Read(() => Scene.Current.FindAll<WindowFrame>().Where(window => window.IsShown).ToList());

    private static List<string> Heard(TestClient client) => client.Read(() =>
        client.Window<UIChat>().content.Object.Children
            .Select(line => line.Require<UIChatEntry>().text.Text)
            .Where(text => !text.StartsWith("(Info)", StringComparison.Ordinal))
            .ToList());
}
