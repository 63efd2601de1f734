namespace Emberholt.Game.Players;

/// <summary>The panel of a window, as <see cref="Ui.Window"/> builds it.</summary>
public sealed class WindowFrame : Widget
{
    public required Label Title { get; init; }

    public required Button CloseButton { get; init; }

    public required UIWindow TitleBar { get; init; }

    /// <summary>The player closes the window, with its cross, Escape or a button that closes it.</summary>
    public UIEvent Closing { get; } = new();

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // A drag that the window's closing cut short left it letting the world's labels through.
        LetsLabelsThrough = false;

        // The button that opened this window would otherwise keep Tab and Enter to its own.
        if (UISystem.Of(Peer).Selected is Button opener)
        {
            opener.Deselect();
        }
    }

    /// <summary>Sent by name from the title bar.</summary>
    private void OnWindowClose() => Closing.Invoke();
}
