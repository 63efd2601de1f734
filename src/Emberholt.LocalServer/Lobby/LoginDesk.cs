namespace Emberholt.LocalServer.Lobby;

/// <summary>Checks logins. The token is the only secret: the password's hash follows from the account's name.</summary>
internal sealed class LoginDesk(Realm realm, NetworkAuthenticatorMMO authenticator, LobbyDesk lobby)
{
    public const string CannotSave = "The server cannot save at the moment. Please try again later.";

    /// <summary>The server, or the player's address, has all the players that it takes.</summary>
    public const string NoRoom = "The server has no room for you at the moment. Please try again later.";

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

        if (!authenticator.AcceptOnServer(connection))
        {
            NetworkManagerMMO.ServerSendError(connection, NoRoom, disconnect: true);
            connection.Disconnect();
            return;
        }

        authenticator.manager.lobby[connection] = message.account;
        connection.Send(new LoginSuccessMsg());
        try
        {
            lobby.SendCharacters(connection, message.account);
        }
        catch (IOException)
        {
            // A write has failed since the account was checked.
            NetworkManagerMMO.ServerSendError(connection, CannotSave, disconnect: true);
            connection.Disconnect();
        }
    }

    private string? FindRefusal(LoginMsg message)
    {
        if (message.version != AppHost.Current.Version)
        {
            return ErrorMsg.OutdatedVersion;
        }

        // A player let in now could lose whatever he did, and the account table cannot be read.
        if (realm.Store.Problem is not null)
        {
            return CannotSave;
        }

        if (!authenticator.IsAllowedAccountName(message.account) || message.idToken.Length < MinTokenLength)
        {
            return "Invalid account.";
        }

        try
        {
            if (!AccountTable.Admit(realm.Store, message.account, message.idToken, realm.ServerName))
            {
                return "Invalid account.";
            }
        }
        catch (IOException)
        {
            // The store has only now found that it cannot write.
            return CannotSave;
        }

        return authenticator.AccountLoggedIn(message.account) ? "This account is already logged in." : null;
    }
}
