/*
 * Builds a hidden-until-asked rating window whose main button opens a web page through an
 * ExternalLink. A call to Show starts a wait of thirty seconds, and only then does the panel
 * appear.
 */
namespace Emberholt.Game.Connection;

/// <summary>Asks the player to rate the game, a while after the server has found the moment right.</summary>
public sealed class UIRateApp : Component
{
    private const float WaitSeconds = 30;

    public required Widget panel;

    private Routine? wait;

    public static UIRateApp Build(GameSettings settings)
    {
        // The flag is true only when the iPhone setting is present, so the empty fallback text is
        // never opened.
        var link = new ExternalLink
        {
            link = settings.WebHost + GameSettings.RatePath,
            haveLinkiOS = settings.RateLinkOnIPhone is not null,
            linkiOS = settings.RateLinkOnIPhone ?? "",
        };
        var panel = Ui.Window(
            "Enjoying Emberholt?",
            Ui.Buttons([.. Enumerable.Range(0, 5).Select(_ => Ui.Icon("star").Object)]),
            Ui.Paragraph("A few kind words help other travellers find their way here.").Centered(),
            Ui.Buttons(
                Ui.PrimaryButton("Rate the game").With(link).OnClick(link.OnButtonClick).Closes(),
                Ui.Button("No, thanks").Closes()));
        return Ui.Surface(Band.Dialogs, new UIRateApp { panel = panel }, panel.Wide(400));
    }

    public void Show()
    {
        // A repeated call starts the wait over, so at most one popup is pending.
        wait?.Cancel();
        wait = Run(ShowPopup());
    }

    private IEnumerable<Wait> ShowPopup()
    {
        yield return Wait.Seconds(WaitSeconds);
        panel.Visible = true;
    }
}
