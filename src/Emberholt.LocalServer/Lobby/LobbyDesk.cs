using System.Runtime.InteropServices;

namespace Emberholt.LocalServer.Lobby;

/// <summary>Lists, creates, deletes and selects the characters of the connections that wait in the lobby.</summary>
internal sealed class LobbyDesk(Realm realm, NetworkManagerMMO manager)
{
    // A client waits for each answer before it asks again, so only a flood runs out; and every request reads the
    // characters from the store.
    private const int RequestsAtOnce = 8;
    private const double RequestsPerSecond = 2;

    private readonly Dictionary<NetConnection, Pace> paces = [];

    public void Register()
    {
        NetServer.Handle<CharacterCreateMsg>(Paced<CharacterCreateMsg>(OnCreate));
        NetServer.Handle<CharacterDeleteMsg>(Paced<CharacterDeleteMsg>(OnDelete));
        NetServer.Handle<CharacterSelectMsg>(Paced<CharacterSelectMsg>(OnSelect));
    }

    /// <summary>The connection has left the lobby, for the world or for good.</summary>
    public void Forget(NetConnection connection) => paces.Remove(connection);

    public void SendCharacters(NetConnection connection, string account)
    {
        var message = new CharactersAvailableMsg();
        message.Load([.. CharactersOf(account).Select(Restore)]);
        connection.Send(message);
    }

    private void OnCreate(NetConnection connection, CharacterCreateMsg message)
    {
        var account = manager.lobby[connection];
        if (FindRefusal(account, message) is { } refusal)
        {
            NetworkManagerMMO.ServerSendError(connection, refusal, disconnect: false);
            return;
        }

        var player = NetworkManagerMMO.CreateCharacter(
            manager.playerClasses[message.classIndex].Object.Template!,
            manager.playerBody[message.bodyIndex],
            manager.playerBeard[message.beardIndex],
            manager.playerHair[message.hairIndex],
            message.name,
            account);
        player.skillExperienceIndex = Player.NoTraining;
        for (var branch = 0; branch < (int)ExperienceType.MAX; branch++)
        {
            player.skillExperienceList.Add(0);
            player.skillLevelList.Add(0);
        }

        var (record, now) = (CharacterSaver.Capture(player), realm.Peer.Clock.UtcNow);
        realm.Store.Write(sql => CharacterTable.Insert(sql, record, now));
        SendCharacters(connection, account);
        connection.Send(new CharacterCreateFinishMsg());
    }

    private void OnDelete(NetConnection connection, CharacterDeleteMsg message)
    {
        if (FindCharacter(connection, message.index) is { } record)
        {
            realm.Delete(record.Name);
            SendCharacters(connection, record.Account);
        }
    }

    private void OnSelect(NetConnection connection, CharacterSelectMsg message)
    {
        if (FindCharacter(connection, message.index) is not { } record)
        {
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
    }

    /// <summary>
    /// Answers a request of a connection in the lobby, while it keeps its pace. One that finds the store unreadable is
    /// told so, as a login would be, and keeps its place in the lobby.
    /// </summary>
    private Action<NetConnection, T> Paced<T>(Action<NetConnection, T> answer) => (connection, message) =>
    {
        if (!manager.lobby.ContainsKey(connection))
        {
            return;
        }

        ref var pace = ref CollectionsMarshal.GetValueRefOrAddDefault(paces, connection, out _);
        pace ??= new Pace(RequestsAtOnce, RequestsPerSecond);
        if (!pace.TryTake(realm.Peer.Clock.Now))
        {
            return;
        }

        try
        {
            answer(connection, message);
        }
        catch (IOException)
        {
            NetworkManagerMMO.ServerSendError(connection, LoginDesk.CannotSave, disconnect: false);
        }
    };

    private string? FindRefusal(string account, CharacterCreateMsg message)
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

        if (CharactersOf(account).Count >= manager.characterLimit)
        {
            return "You have no free character slot.";
        }

        return realm.Store.Read(sql => CharacterTable.IsTaken(sql, message.name)) ? "This name is taken." : null;
    }

    private CharacterRecord? FindCharacter(NetConnection connection, int index)
    {
        var record = CharactersOf(manager.lobby[connection]).ElementAtOrDefault(index);
        if (record is null)
        {
            NetworkManagerMMO.ServerSendError(connection, "There is no such character.", disconnect: false);
        }

        return record;
    }

    /// <summary>Those whose class the content no longer has are kept, but not offered.</summary>
    private List<CharacterRecord> CharactersOf(string account)
    {
        // A deletion or a departure may still be waiting for the end of the frame.
        realm.Checkpoints.TakeIfRequested();
        return realm.Store.Read(sql => CharacterTable.OfAccount(sql, account))
            .FindAll(record => manager.FindClassTemplate(record.ClassName) is not null);
    }

    private Player Restore(CharacterRecord record) =>
        CharacterLoader.Restore(record, manager.FindClassTemplate(record.ClassName)!);
}
