/*
 * Sends the login when the client is asked to authenticate, then puts the manager into the
 * handshake state and starts its answer timeout. The success message accepts the connection; an
 * error goes to the manager's own handler.
 */
namespace Emberholt.Game.Connection;

/// <summary>The client's side of the login handshake. Checking the login is the game server's business.</summary>
public sealed class NetworkAuthenticatorMMO : NetAuthenticator
{
    public NetworkManagerMMO manager = null!;
    public string loginAccount = "";
    public string loginPassword = "";
    public string loginTokenId = "";

    /// <summary>Set in the manager's template.</summary>
    public string passwordSalt = "";
    public int accountMaxLength = 16;

    public bool IsAllowedAccountName(string account) => PlainName.IsAllowed(account, accountMaxLength);

    /// <summary>
    /// Looks in both places because an account leaves the lobby table once its connection has a
    /// player.
    /// </summary>
    public bool AccountLoggedIn(string account) =>
        manager.lobby.ContainsValue(account) || Player.onlinePlayers.Values.Any(player => player.account == account);

    public void OnClientLoginSuccess(NetConnection connection, LoginSuccessMsg message) => AcceptOnClient(connection);

    /// <summary>
    /// The reply arrives while the connection is still unauthenticated, so its handler must be
    /// admitted that early.
    /// </summary>
    protected override void OnStartClient() =>
        NetClient.Handle<LoginSuccessMsg>(OnClientLoginSuccess, Admission.BeforeAuthentication);

    protected override void OnClientAuthenticate(NetConnection connection)
    {
        // The account name is part of the salt, so one password gives different hashes under two
        // accounts.
        connection.Send(new LoginMsg
        {
            idToken = loginTokenId,
            account = loginAccount,
            password = Utils.PBKDF2Hash(loginPassword, passwordSalt + loginAccount),
            version = Peer.Application.Version,
        });
        Log.Info("login message was sent");
        manager.state = NetworkState.Handshake;
        manager.AwaitAnswer();
    }
}
