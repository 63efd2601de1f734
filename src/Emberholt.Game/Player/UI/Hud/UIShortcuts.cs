/*
 * Holds the buttons of the main windows, while the windows themselves arrive later through the
 * properties. Setting one, as PlayerWindows does with characterInfoPanel, runs Bind, which reveals
 * the button and makes it toggle that window. The settings button is wired from outside, quitting
 * in Build. OnFrame hides the bar without a local player and holds the quit button back during the
 * logout wait.
 */
namespace Emberholt.Game.Players;

/// <summary>The bar of buttons that open the main windows and quit. A button shows once it has a window.</summary>
public sealed class UIShortcuts : Component
{
    private const int Columns = 7;

    public readonly Button inventoryButton = HudButtons.Create("bag", "Bag", Key.B);
    public readonly Button equipmentButton = HudButtons.Create("equipment", "Equipment", Key.G);
    public readonly Button skillsButton = HudButtons.Create("skills", "Skills", Key.K);
    public readonly Button characterInfoButton = HudButtons.Create("attributes", "Attributes", Key.C);
    public readonly Button questsButton = HudButtons.Create("quests", "Quests", Key.L);
    public readonly Button craftingButton = HudButtons.Create("crafting", "Crafting", Key.R);
    public readonly Button guildButton = HudButtons.Create("guild", "Guild", Key.U);
    public readonly Button partyButton = HudButtons.Create("party", "Party", Key.P);
    public readonly Button itemMallButton = HudButtons.Create("mall", "Item mall", Key.M);
    public readonly Button inventoryPet = HudButtons.Create("pet", "Pets", Key.N);
    public readonly Button settingsButton = HudButtons.Create("settings", "Settings", Key.O);
    public readonly Button quitButton = HudButtons.Create("quit", "Quit", Key.None);
    public readonly Widget panel = Ui.Grid(Columns).Spaced(UIScale.Pixel);

    /// <summary>
    /// The assignment itself shows the button, through Bind; assigning null hides it again.
    /// </summary>
    public Widget? inventoryPanel { get; set => field = Bind(inventoryButton, value); }
    public Widget? equipmentPanel { get; set => field = Bind(equipmentButton, value); }
    public Widget? skillsPanel { get; set => field = Bind(skillsButton, value); }
    public Widget? characterInfoPanel { get; set => field = Bind(characterInfoButton, value); }
    public Widget? questsPanel { get; set => field = Bind(questsButton, value); }
    public Widget? craftingPanel { get; set => field = Bind(craftingButton, value); }
    public Widget? guildPanel { get; set => field = Bind(guildButton, value); }
    public Widget? partyPanel { get; set => field = Bind(partyButton, value); }
    public Widget? itemMallPanel { get; set => field = Bind(itemMallButton, value); }
    public Widget? inventoryPetPanel { get; set => field = Bind(inventoryPet, value); }

    /// <summary>
    /// No wait of 0 or more equals -1, so the first frame with a player writes the button's state
    /// and tooltip.
    /// </summary>
    private double shownWait = -1;

    public static UIShortcuts Build()
    {
        var bar = new UIShortcuts();
        // The order here is the order on the bar. These buttons start hidden and wait for Bind;
        // those for settings and quitting do not.
        Button[] windowButtons =
        [
            bar.inventoryButton, bar.equipmentButton, bar.skillsButton, bar.characterInfoButton, bar.questsButton,
            bar.craftingButton, bar.guildButton, bar.partyButton, bar.itemMallButton, bar.inventoryPet,
        ];
        foreach (var button in windowButtons)
        {
            bar.panel.Append(button.Hidden());
        }

        bar.panel.Append(bar.settingsButton, bar.quitButton.OnClick(AppHost.Current.Quit));
        return Ui.Stack(bar.panel).As(bar);
    }

    /// <summary>Adds a button before those of the settings and of quitting.</summary>
    public Button Add(string icon, string name, Key key)
    {
        var button = HudButtons.Create(icon, name, key);
        panel.Append(button);
        // Append puts the button last; taking the index of the settings button moves it in front.
        // With settings at 10 and quit at 11, the new one goes from 12 to 10 and the other two
        // move up by one.
        button.Object.SiblingIndex = settingsButton.Object.SiblingIndex;
        return button;
    }

    protected override void OnFrame()
    {
        panel.Visible = Player.localPlayer is not null;
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        // Rounding up keeps the button off until the wait is over: 4.2 shows as (5) Quit, 0.3 as
        // (1) Quit. It also means that the tooltip is rewritten only when the whole number
        // changes.
        var wait = Math.Ceiling(player.remainingLogoutTime);
        if (wait != shownWait)
        {
            shownWait = wait;
            quitButton.Interactable = wait == 0;
            quitButton.Object.Require<UIShowToolTip>().text = wait > 0 ? $"({wait}) Quit" : "Quit";
        }
    }

    private static Widget? Bind(Button button, Widget? window)
    {
        button.Visible = window is not null;
        // The window is passed along as state, which lets the lambda be static.
        button.Clicked.SetListener(window, static w => w?.Visible = !w.Visible);
        return window;
    }
}
