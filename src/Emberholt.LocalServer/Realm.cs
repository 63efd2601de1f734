using Emberholt.LocalServer.Lobby;

namespace Emberholt.LocalServer;

/// <summary>What the areas' rules share: the store, the saving of characters, and the events of a server's run.</summary>
public sealed class Realm(Func<Store> openStore) : Component
{
    private const float CheckpointSeconds = 5;

    private Store? store;
    private Checkpoints? checkpoints;
    private List<Action> unasked = [];
    private List<Action> asking = [];

    /// <summary>The place to define tables and load them. The map's objects are spawned afterwards.</summary>
    public event Action? ServerStarted;

    /// <summary>Everyone has left; what is committed here is still saved.</summary>
    public event Action? ServerStopping;

    /// <summary>A character has been loaded and is still dormant: what is set here is in its first state.</summary>
    public event Action<Player>? PlayerEntering;

    /// <summary>A character has been spawned, and its client can receive calls.</summary>
    public event Action<Player>? PlayerEntered;

    /// <summary>A character is still in the world; what is changed here is saved.</summary>
    public event Action<Player>? PlayerLeaving;

    /// <summary>The character of this name was deleted in the lobby.</summary>
    public event Action<string>? CharacterDeleted;

    public Store Store => store ?? throw NotRunning();

    /// <summary>The name that players' keys are made for, while the server runs.</summary>
    public string ServerName { get; private set; } = "";
    public Checkpoints Checkpoints => checkpoints ?? throw NotRunning();

    /// <summary>The limits that the lobby keeps.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>
    /// Asks the store after this frame's checkpoint, so that the question sees everything that has happened until now,
    /// and hands the answer back to the main loop without making it wait for the disk. The answer may come in this
    /// frame or a later one; <paramref name="failed"/> gets an <see cref="IOException"/> when the store cannot write.
    /// A store in memory has no disk to wait for: it is asked and answers at once, after a checkpoint of the frame so
    /// far if one is due.
    /// </summary>
    public void Ask<T>(Func<Sql, T> question, Action<T> answer, Action<Exception> failed)
    {
        var (store, peer) = (Store, Peer);
        void Ask() => store.Ask(
            question,
            result => Answer(store, peer, () => answer(result)),
            failure => Answer(store, peer, () =>
            {
                // What is no failure of the disk is a fault in the question.
                if (failure is not IOException)
                {
                    Log.Failure(this, failure);
                }

                failed(failure);
            }));

        if (store.AnswersAtOnce)
        {
            Checkpoints.TakeIfRequested();
            Ask();
        }
        else
        {
            unasked.Add(Ask);
        }
    }

    internal void Open()
    {
        store = openStore();
        store.Failed += ReportFailedWrite;
        store.Recovered += ReportRecovery;
        AccountTable.Define(store);
        ServerName = ServerNameTable.Of(store);
        store.Define(CharacterTable.Schema);
        checkpoints = new Checkpoints(store, Clock);
        Every(CheckpointSeconds, CheckpointSeconds, checkpoints.Request);
        ServerStarted?.Invoke();
    }

    internal void Close()
    {
        Raise<Action>(ServerStopping, listener => listener());
        CancelRoutines();
        Checkpoints.TakeIfRequested();
        if (Store.Flush() is { } failure)
        {
            Log.Failure("The last save", failure);
        }

        // What was asked is not answered by a server that no longer runs.
        unasked.Clear();
        Store.Failed -= ReportFailedWrite;
        Store.Recovered -= ReportRecovery;
        (store, checkpoints) = (null, null);
    }

    internal void Enter(Player player, NetConnection connection)
    {
        Raise(PlayerEntering, listener => listener(player));
        NetServer.SpawnPlayer(player.Object, connection);
        Checkpoints.Watch(player);
        Raise(PlayerEntered, listener => listener(player));
    }

    internal void Leave(Player player)
    {
        Raise(PlayerLeaving, listener => listener(player));
        Checkpoints.Release(player);
    }

    internal void Delete(string name)
    {
        Checkpoints.Commit(sql => CharacterTable.Delete(sql, name));
        Raise(CharacterDeleted, listener => listener(name));
    }

    protected override void OnCreate() => Peer.Schedule(StepPhase.Send, () =>
    {
        checkpoints?.TakeIfRequested();
        if (unasked.Count > 0)
        {
            // What is asked meanwhile waits for the next frame's checkpoint.
            (asking, unasked) = (unasked, asking);
            try
            {
                asking.ForEach(static ask => ask());
            }
            finally
            {
                asking.Clear();
            }
        }
    });

    /// <summary>On the main loop: at once when the store answers there, otherwise at the start of the next step.</summary>
    private void Answer(Store asked, Peer peer, Action answer)
    {
        if (!asked.AnswersAtOnce)
        {
            peer.Post(() => Answer(answer));
            return;
        }

        Answer(answer);
    }

    private void Answer(Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception failure)
        {
            Log.Failure(this, failure);
        }
    }

    private static InvalidOperationException NotRunning() => new("The server is not running.");

    /// <summary>One area's failure must not keep the others from hearing, or a character from being saved.</summary>
    private void Raise<T>(T? listeners, Action<T> call) where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener);
            }
            catch (Exception failure)
            {
                Log.Failure(this, failure);
            }
        }
    }

    private void ReportFailedWrite(Exception failure) => Peer.Post(() => Log.Error(
        $"Saving failed: {failure.Message} It is tried again with every checkpoint, and nobody may log in meanwhile."));

    private void ReportRecovery() =>
        Peer.Post(() => Log.Info("Saving works again; everything that waited is written."));
}
