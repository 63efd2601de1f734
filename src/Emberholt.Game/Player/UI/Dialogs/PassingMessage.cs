namespace Emberholt.Game.Players;

/// <summary>A coloured text that goes away by itself, a while after it was last shown.</summary>
public abstract class PassingMessage : Component
{
    private const float SecondsShown = 5;

    public required Widget panel;
    public required Label messageText;

    private Routine? hiding;

    /// <summary>Raised with each message, also one that the next replaces at once.</summary>
    public event Action<string>? Shown;

    public void Show(string message, Rgba color)
    {
        panel.Visible = true;
        hiding?.Cancel();
        hiding = After(SecondsShown, Hide);
        messageText.Text = message;
        messageText.Color = color;
        panel.RebuildLayout();
        Shown?.Invoke(message);
    }

    private void Hide()
    {
        panel.Visible = false;
        hiding = null;
    }
}
