namespace Emberholt.LocalServer.Lobby;

/// <summary>Checks logins. The token is the only secret: the password's hash follows from the account's name.</summary>
internal sealed class LoginDesk(Realm realm, NetworkAuthenticatorMMO authenticator, LobbyDesk lobby)
{
    private const int MinTokenLength = 16;

    public void OnLogin(NetConnection connection, LoginMsg message)
    {
        if (connection.IsAuthenticated)
        {
            return;
        }

        if (FindRefusal(message) is { } refusal)
        {
            NetworkManagerMMO.ServerSendError(connection, refusal, disconnect: true);
            connection.Disconnect();
            return;
        }

        authenticator.manager.lobby[connection] = message.account;
        connection.Send(new LoginSuccessMsg());
        authenticator.AcceptOnServer(connection);
        lobby.SendCharacters(connection, message.account);
    }

    private string? FindRefusal(LoginMsg message)
    {
        if (message.version != AppHost.Current.Version)
        {
            return ErrorMsg.OutdatedVersion;
        }

        if (!authenticator.IsAllowedAccountName(message.account)
            || message.idToken.Length < MinTokenLength
            || !AccountTable.Admit(realm.Store, message.account, message.idToken))
        {
            return "Invalid account.";
        }

        return authenticator.AccountLoggedIn(message.account) ? "This account is already logged in." : null;
    }
}
