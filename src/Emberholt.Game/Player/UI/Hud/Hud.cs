using static Emberholt.Game.Players.HudLayout;

namespace Emberholt.Game.Players;

/// <summary>
/// The places round the edge of the screen to which features append their widgets. They are shown, and what lies in
/// them runs, only while there is a local player.
/// </summary>
public sealed class Hud : Component
{
    private static readonly PeerLocal<Hud?> Instance = new();

    /// <summary>A column: the player's own state, then the party frames.</summary>
    public readonly Widget TopLeft = Ui.Column().Spaced(Theme.SmallGap);

    /// <summary>The target frame.</summary>
    public readonly Widget Top = Ui.Column();

    /// <summary>A column under the toast, for announcements and scores.</summary>
    public readonly Widget Banners = Ui.Column();

    /// <summary>A row of buttons left of the minimap.</summary>
    public readonly Widget TopRow = Ui.Row().Spaced(UIScale.Pixel);

    /// <summary>A column: the minimap, then whatever tracks progress.</summary>
    public readonly Widget TopRight = Ui.Column().Spaced(Theme.SmallGap);

    /// <summary>A column for the chat.</summary>
    public readonly Widget BottomLeft = Ui.Column().Spaced(Theme.SmallGap);

    /// <summary>A column over the action row, for the cast bar, prompts and invitations.</summary>
    public readonly Widget OverActions = Ui.Column().Spaced(Theme.SmallGap);

    /// <summary>A row: potion, skillbar, pet and mount.</summary>
    public readonly Widget Actions = Ui.Row().Justified(Align.Center);

    /// <summary>A column over the shortcut bar.</summary>
    public readonly Widget BottomRight = Ui.Column();

    /// <summary>The experience bar.</summary>
    public readonly Widget BottomEdge = Ui.Stack();

    public readonly UIShortcuts Shortcuts = UIShortcuts.Build();

    /// <summary>The current peer's HUD, which enters the scene when it is first asked for.</summary>
    public static Hud Current => Instance.Value = Instance.Value.OrNone() ?? AddToScene();

    /// <summary>Adds a button to the row beside the minimap.</summary>
    public Button AddTopButton(string icon, string name, Key key = Key.None)
    {
        var button = HudButtons.Create(icon, name, key);
        TopRow.Append(button);
        return button;
    }

    private static Hud AddToScene()
    {
        const float AboveBar = ExperienceBarHeight + Theme.SmallGap;
        var hud = new Hud();
        var places = Ui.Stack(
            hud.TopLeft.At(Anchor.TopLeft, Margin, Margin),
            hud.Top.At(Anchor.Top, 0, Margin),
            hud.Banners.At(Anchor.Top, 0, BannerTop),
            hud.TopRow.At(Anchor.TopRight, MinimapWidth + Margin + Theme.SmallGap, Margin),
            hud.TopRight.At(Anchor.TopRight, Margin, Margin),
            hud.BottomLeft.At(Anchor.BottomLeft, Margin, AboveBar),
            Ui.Column(hud.OverActions, hud.Actions).At(Anchor.Bottom, 0, AboveBar),
            Ui.Column(hud.BottomRight, hud.Shortcuts.Object).At(Anchor.BottomRight, Margin, AboveBar),
            hud.BottomEdge.At(Anchor.BottomEdge));

        places.At(Anchor.Fill).With(new SafeArea()).Hidden();
        Ui.Surface(Band.Hud, hud, places).Object.Add(new UIDisablePanel { Panel = places });
        Scene.Current.Add(hud.Object);
        return hud;
    }
}
