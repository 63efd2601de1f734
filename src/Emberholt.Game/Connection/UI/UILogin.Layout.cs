/*
 * Builds the title screen of the login and creates the login component with its widgets, settings
 * and music. The widgets come first and are caught through Out, since the component requires them
 * when it is made. At first the menu is hidden and the card about looking for servers shows;
 * GetRequest later replaces that card with the menu or with an error text. Apart from the server
 * row, which opens and closes the list, no button gets its action here.
 */
namespace Emberholt.Game.Connection;

// The title picture, with the logo above and the buttons below.
public sealed partial class UILogin
{
    private const float MenuWidth = 300;
    private const float MusicVolume = 0.6f;

    public static UILogin Build(NetworkManagerMMO manager, GameSettings settings)
    {
        var content = ContentLibrary.Current;
        // Two widgets come from this: the rows go into contentServerList, while serverList around
        // them is what opens and closes.
        var serverList = Ui.List(148, out var contentServerList).Hidden();
        // The name comes from the web host's list, so its label is literal and does not read it as
        // rich text.
        var serverChoice = Ui.ListRow(
            Ui.Label("Server").Colored(Theme.Muted),
            Ui.Label().Literal().Bold().Ellipsis().Out(out var selectServerText),
            Ui.Image(Theme.Frame("arrow_up")));

        // The server row starts hidden because ShowServers reveals it only when there is more than
        // one server to choose from.
        var mainCanvas = Ui.Panel(
            serverList,
            serverChoice.Switches(serverList).Hidden(),
            Ui.Paragraph().Literal().Centered().Hidden().Out(out var statusText),
            Ui.PrimaryButton("Play").Tall(56).OnKey(Key.Enter).Out(out var loginButton),
            Ui.Button("Cancel").OnKey(Key.Escape).Hidden().Out(out var cancelButton),
            Ui.Row(
                Ui.Button("Host").Grows().Tip("Run a server in this window, and play on it").Out(out var hostButton),
                Ui.Button("Dedicated").Grows().Tip("Run a server in this window").Out(out var dedicatedButton))
                .Out(out var serverPanel),
            Ui.Button("Quit").Out(out var quitButton));
        mainCanvas.IsWindow = true;
        loginButton.Caption.Large().Bold();

        // The card and the error text share one place above the bottom edge, so whoever shows one
        // has to hide the other, as GetRequest does.
        var panel = TitleScreen.Build(
            mainCanvas.Wide(MenuWidth).Spaced(Theme.Gap).Padded(16).At(Anchor.Bottom, 0, 40).Hidden(),
            Ui.Card(Ui.Label("Looking for servers...")).At(Anchor.Bottom, 0, 120).Out(out var fetchingServer),
            Ui.Paragraph().Literal().Centered().Wide(520).Padded(16).Backed("tooltip", Theme.Light)
                .At(Anchor.Bottom, 0, 120).Hidden().Out(out var errorText),
            Ui.Label().Out(out var version).With(new VersionVisual { Text = version })
                .Outlined().At(Anchor.BottomRight, 12, 8));

        // The authenticator has to sit on the same object as the manager. The sign-in steps write
        // the account and the token into it before the client starts.
        var login = new UILogin
        {
            manager = manager,
            auth = manager.Object.Require<NetworkAuthenticatorMMO>(),
            settings = settings,
            webClientId = settings.GoogleWebClientId,
            panel = panel,
            mainCanvas = mainCanvas,
            serverPanel = serverPanel,
            statusText = statusText,
            loginButton = loginButton,
            hostButton = hostButton,
            dedicatedButton = dedicatedButton,
            cancelButton = cancelButton,
            quitButton = quitButton,
            serverChoice = serverChoice,
            contentServerList = contentServerList,
            selectServerText = selectServerText,
            fetchingServer = fetchingServer,
            errorText = errorText,
            audioSource = new SoundSource { Volume = MusicVolume },
            audioLoadingPage = content.Load<SoundClip>("music/wilds"),
            audioIngame = content.Load<SoundClip>("music/village"),
        };
        // The sound source joins the login's own object, so that it enters the scene together with
        // the login.
        Ui.Surface(Band.Backdrop, login, panel).Object.Add(login.audioSource);
        return login;
    }
}
