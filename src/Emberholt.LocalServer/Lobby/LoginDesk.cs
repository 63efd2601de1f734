namespace Emberholt.LocalServer.Lobby;

/// <summary>
/// Checks logins. The token is the only secret: the password's hash follows from the account's name. The account and
/// its characters are read away from the main loop, and new accounts come at the pace of <see cref="ServerLimits"/>.
/// </summary>
internal sealed class LoginDesk(Realm realm, NetworkAuthenticatorMMO authenticator, LobbyDesk lobby)
{
    public const string CannotSave = "The server cannot save at the moment. Please try again later.";
    public const string TooManyNew = "Too many new accounts are being made. Please try again later.";

    /// <summary>The server, or the player's address, has all the players that it takes.</summary>
    public const string NoRoom = "The server has no room for you at the moment. Please try again later.";

    private const int MinTokenLength = 16;

    private readonly AccountPace pace = new(realm.Limits);

    /// <summary>The connections whose login the store is checking; each sends only one.</summary>
    private readonly HashSet<NetConnection> checking = [];

    public void OnLogin(NetConnection connection, LoginMsg message)
    {
        if (connection.IsAuthenticated || !checking.Add(connection))
        {
            return;
        }

        if (FindRefusal(message) is { } refusal)
        {
            Refuse(connection, refusal);
            return;
        }

        Check(connection, message, mayMake: false);
    }

    /// <summary>Reads the account, and its characters if the token is its own, on the store's thread.</summary>
    private void Check(NetConnection connection, LoginMsg message, bool mayMake)
    {
        var (account, token, serverName) = (message.account, message.idToken, realm.ServerName);
        realm.Ask(
            sql =>
            {
                var check = AccountTable.Admit(sql, account, token, serverName, mayMake);
                return (Check: check,
                    Characters: check is AccountCheck.Admitted ? CharacterTable.OfAccount(sql, account) : []);
            },
            answer => Answer(connection, message, answer.Check, answer.Characters),
            _ => Refuse(connection, CannotSave));
    }

    private void Answer(NetConnection connection, LoginMsg message, AccountCheck check, List<CharacterRecord> characters)
    {
        if (!connection.IsOpen)
        {
            checking.Remove(connection);
            return;
        }

        switch (check)
        {
            case AccountCheck.Refused:
                Refuse(connection, "Invalid account.");
                return;
            case AccountCheck.Unknown when !pace.TryTake(connection.Address, realm.Peer.Clock.Now):
                Refuse(connection, TooManyNew);
                return;
            case AccountCheck.Unknown:
                Check(connection, message, mayMake: true);
                return;
        }

        checking.Remove(connection);
        if (authenticator.AccountLoggedIn(message.account))
        {
            Refuse(connection, "This account is already logged in.");
            return;
        }

        if (!authenticator.AcceptOnServer(connection))
        {
            Refuse(connection, NoRoom);
            return;
        }

        authenticator.manager.lobby[connection] = message.account;
        connection.Send(new LoginSuccessMsg());
        lobby.Welcome(connection, message.account, characters);
    }

    private void Refuse(NetConnection connection, string refusal)
    {
        checking.Remove(connection);
        NetworkManagerMMO.ServerSendError(connection, refusal, disconnect: true);
        connection.Disconnect();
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

        return !authenticator.IsAllowedAccountName(message.account) || message.idToken.Length < MinTokenLength
            ? "Invalid account."
            : null;
    }
}
