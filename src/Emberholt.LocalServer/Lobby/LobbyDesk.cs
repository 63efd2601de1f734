namespace Emberholt.LocalServer.Lobby;

/// <summary>
/// Lists, creates, deletes and selects the characters of the connections that wait in the lobby. It keeps each one's
/// list from its login on, so that only a new name and the character selected are read from the store, away from the
/// main loop; and it closes a link that has not entered the world within the lobby's limit.
/// </summary>
internal sealed class LobbyDesk(Realm realm, NetworkManagerMMO manager)
{
    public const string StayedTooLong = "You stayed in the lobby too long. Please log in again.";

    // A client waits for each answer before it asks again, so only a flood runs out.
    private const int RequestsAtOnce = 8;
    private const double RequestsPerSecond = 2;

    private readonly Dictionary<NetConnection, Guest> guests = [];
    private readonly List<NetConnection> late = [];

    public void Register()
    {
        NetServer.Handle<CharacterCreateMsg>(Paced<CharacterCreateMsg>(OnCreate));
        NetServer.Handle<CharacterDeleteMsg>(Paced<CharacterDeleteMsg>(OnDelete));
        NetServer.Handle<CharacterSelectMsg>(Paced<CharacterSelectMsg>(OnSelect));
        realm.Every(1, 1, CloseLate);
    }

    /// <summary>The connection has logged in: it is shown its characters, as they were read with its account.</summary>
    public void Welcome(NetConnection connection, string account, List<CharacterRecord> characters)
    {
        var guest = new Guest(
            account,
            characters.FindAll(record => manager.FindClassTemplate(record.ClassName) is not null),
            realm.Peer.Clock.Now);
        guests[connection] = guest;
        SendCharacters(connection, guest);
    }

    /// <summary>The connection has left the lobby, for the world or for good.</summary>
    public void Forget(NetConnection connection) => guests.Remove(connection);

    private void SendCharacters(NetConnection connection, Guest guest)
    {
        var message = new CharactersAvailableMsg();
        message.Load([.. guest.Characters.Select(Restore)]);
        connection.Send(message);
    }

    private bool OnCreate(NetConnection connection, Guest guest, CharacterCreateMsg message)
    {
        if (FindRefusal(guest, message) is { } refusal)
        {
            NetworkManagerMMO.ServerSendError(connection, refusal, disconnect: false);
            return true;
        }

        var player = NetworkManagerMMO.CreateCharacter(
            manager.playerClasses[message.classIndex].Object.Template!,
            manager.playerBody[message.bodyIndex],
            manager.playerBeard[message.beardIndex],
            manager.playerHair[message.hairIndex],
            message.name,
            guest.Account);
        player.skillExperienceIndex = Player.NoTraining;
        for (var branch = 0; branch < (int)ExperienceType.MAX; branch++)
        {
            player.skillExperienceList.Add(0);
            player.skillLevelList.Add(0);
        }

        // The name is checked and taken in one step of the store's, which no other creation can come between.
        var (record, now) = (CharacterSaver.Capture(player), realm.Peer.Clock.UtcNow);
        Ask(connection, guest, sql =>
        {
            if (CharacterTable.IsTaken(sql, record.Name))
            {
                return false;
            }

            CharacterTable.Insert(sql, record, now);
            return true;
        }, made =>
        {
            if (!made)
            {
                NetworkManagerMMO.ServerSendError(connection, "This name is taken.", disconnect: false);
                return;
            }

            guest.Characters.Add(record);
            SendCharacters(connection, guest);
            connection.Send(new CharacterCreateFinishMsg());
        });
        return false;
    }

    private bool OnDelete(NetConnection connection, Guest guest, CharacterDeleteMsg message)
    {
        if (FindCharacter(connection, guest, message.index) is { } record)
        {
            realm.Delete(record.Name);
            guest.Characters.Remove(record);
            SendCharacters(connection, guest);
        }

        return true;
    }

    private bool OnSelect(NetConnection connection, Guest guest, CharacterSelectMsg message)
    {
        if (FindCharacter(connection, guest, message.index) is not { Name: var name })
        {
            return true;
        }

        // As last saved: it may have been changed while away.
        Ask(connection, guest, sql => CharacterTable.Find(sql, name), record =>
        {
            if (record is null)
            {
                NetworkManagerMMO.ServerSendError(connection, "There is no such character.", disconnect: false);
                return;
            }

            // The map may have changed since the save.
            var player = Restore(record);
            if (NavigationWorld.Current.Sample(player.Position, NavigationWorld.SnapDistance) is null)
            {
                player.Position = NetworkManagerMMO.GetNearestStartPosition(player.Position)!.Position;
            }

            realm.Enter(player, connection);
            manager.lobby.Remove(connection);
            Forget(connection);
        });
        return false;
    }

    /// <summary>
    /// Asks the store for a request of a guest, and answers it while the guest is still in the lobby. One that finds
    /// the store unable to write is told so, as a login would be, and keeps its place in the lobby.
    /// </summary>
    private void Ask<T>(NetConnection connection, Guest guest, Func<Sql, T> question, Action<T> answer)
    {
        realm.Ask(
            question,
            result => Answered(connection, guest, () => answer(result)),
            _ => Answered(connection, guest, () =>
                NetworkManagerMMO.ServerSendError(connection, LoginDesk.CannotSave, disconnect: false)));
    }

    private void Answered(NetConnection connection, Guest guest, Action answer)
    {
        if (!connection.IsOpen || guests.GetValueOrDefault(connection) != guest)
        {
            return;
        }

        guest.IsBusy = false;
        answer();
        Next(connection, guest);
    }

    /// <summary>
    /// Takes a request of a connection in the lobby while it keeps its pace, and answers it after those before it.
    /// </summary>
    /// <param name="answer">Returns false while it waits for the store.</param>
    private Action<NetConnection, T> Paced<T>(Func<NetConnection, Guest, T, bool> answer) => (connection, message) =>
    {
        if (guests.GetValueOrDefault(connection) is { } guest && guest.Pace.TryTake(realm.Peer.Clock.Now))
        {
            guest.Waiting.Enqueue(() => answer(connection, guest, message));
            Next(connection, guest);
        }
    };

    private void Next(NetConnection connection, Guest guest)
    {
        while (!guest.IsBusy && guests.GetValueOrDefault(connection) == guest && guest.Waiting.TryDequeue(out var request))
        {
            // An answer may come while the request is made, from a store in memory; and a request that fails leaves
            // the next one free to go.
            guest.IsBusy = true;
            bool isAnswered;
            try
            {
                isAnswered = request();
            }
            catch
            {
                guest.IsBusy = false;
                throw;
            }

            if (isAnswered)
            {
                guest.IsBusy = false;
            }
        }
    }

    /// <summary>Tells those who have been in the lobby longer than its limit so, and closes their links.</summary>
    private void CloseLate()
    {
        var since = realm.Peer.Clock.Now - (realm.Limits.LobbyMinutes * 60);
        foreach (var (connection, guest) in guests)
        {
            if (guest.Since < since && connection.IsOpen)
            {
                late.Add(connection);
            }
        }

        foreach (var connection in late)
        {
            NetworkManagerMMO.ServerSendError(connection, StayedTooLong, disconnect: true);
            connection.Disconnect();
        }

        late.Clear();
    }

    private string? FindRefusal(Guest guest, CharacterCreateMsg message)
    {
        if (!manager.IsAllowedCharacterName(message.name))
        {
            return "This name is not allowed.";
        }

        if (manager.playerClasses.ElementAtOrDefault(message.classIndex) is null
            || manager.playerBody.ElementAtOrDefault(message.bodyIndex) is null
            || manager.playerBeard.ElementAtOrDefault(message.beardIndex) is null
            || manager.playerHair.ElementAtOrDefault(message.hairIndex) is null)
        {
            return "There is no such class or look.";
        }

        return guest.Characters.Count >= manager.characterLimit ? "You have no free character slot." : null;
    }

    private static CharacterRecord? FindCharacter(NetConnection connection, Guest guest, int index)
    {
        var record = guest.Characters.ElementAtOrDefault(index);
        if (record is null)
        {
            NetworkManagerMMO.ServerSendError(connection, "There is no such character.", disconnect: false);
        }

        return record;
    }

    private Player Restore(CharacterRecord record) =>
        CharacterLoader.Restore(record, manager.FindClassTemplate(record.ClassName)!);

    /// <summary>A connection in the lobby: its account's characters, and its requests.</summary>
    private sealed class Guest(string account, List<CharacterRecord> characters, double since)
    {
        public string Account { get; } = account;

        /// <summary>Those whose class the content no longer has are kept in the store, but not offered.</summary>
        public List<CharacterRecord> Characters { get; } = characters;

        /// <summary>When it logged in, by the server's clock.</summary>
        public double Since { get; } = since;

        public Pace Pace { get; } = new(RequestsAtOnce, RequestsPerSecond);

        /// <summary>Its requests that wait for the one before them.</summary>
        public Queue<Func<bool>> Waiting { get; } = new();

        /// <summary>Whether a request of it waits for the store.</summary>
        public bool IsBusy { get; set; }
    }
}
