using Emberholt.Testing;

namespace Emberholt.Game.Testing;

/// <summary>One player's game in a <see cref="TestRealm"/>.</summary>
public sealed partial class TestClient(TestRealm realm, Peer peer) : TestPeer(peer)
{
    /// <summary>Every toast shown so far.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>This client's copy of its character.</summary>
    public Player Player =>
        Read(() => Player.localPlayer) ?? throw new InvalidOperationException($"{Peer} is not in the world.");

    /// <summary>The server's copy of the character.</summary>
    public Player ServerPlayer => realm.Read(() => Player.onlinePlayers[Player.name]);

    /// <summary>Acts as the player, by sending a command for one, and lets the realm answer.</summary>
    public void Do(Action<Player> action)
    {
        Do(() => action(Player));
        realm.Settle();
    }

    public T Read<T>(Func<Player, T> read) => Read(() => read(Player));

    /// <summary>Changes the server's copy, and lets the clients hear of it.</summary>
    public void DoOnServer(Action<Player> action) => realm.Do(() => action(ServerPlayer));

    public T ReadOnServer<T>(Func<Player, T> read) => realm.Read(() => read(ServerPlayer));

    /// <summary>Steps the realm until a condition holds on this client.</summary>
    public void Until(Func<Player, bool> condition, float seconds = 60) => realm.RunUntil(() => Read(condition), seconds);

    /// <summary>This client's copy of another peer's object; none while it is out of sight.</summary>
    public T? CopyOf<T>(T other) where T : NetComponent => Read(() => NetObjects.Find<T>(other.NetId));

    /// <summary>Selects another peer's entity as the target, on the server.</summary>
    public void Target(Entity other) => DoOnServer(player => player.target = NetObjects.Find<Entity>(other.NetId));

    /// <summary>Puts items into the bag.</summary>
    /// <returns>The first slot that holds that item.</returns>
    public int Give(string itemName, int amount = 1)
    {
        var item = realm.Read(() => TestItems.Named(itemName));
        DoOnServer(player =>
        {
            if (!player.InventoryAdd(item, amount))
            {
                throw new InvalidOperationException($"{player.name} has no room for {amount} {itemName}.");
            }
        });
        return ReadOnServer(player => player.inventory.FindIndex(slot => slot.Holds(item)));
    }

    /// <summary>How many of an item this client sees in its bag.</summary>
    public int Count(string itemName) =>
        Read(player => player.inventory
            .Where(slot => slot.amount > 0 && slot.item.name == itemName).Sum(slot => slot.amount));

    /// <summary>Warps the character, and renews at once who sees what.</summary>
    public void Place(Vector2 position)
    {
        DoOnServer(player => player.Teleport(position));
        realm.Do(() => NetObjects.All.ToList().ForEach(identity => identity.RebuildObservers()));
    }

    /// <summary>Holds keys down while the realm runs.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        var feed = InputState.Of(Peer).Feed;
        Array.ForEach(keys, feed.Press);
        realm.Run(seconds);
        Array.ForEach(keys, feed.Release);
        realm.Settle();
    }

    public T Window<T>() where T : class =>
        Peer.Scene.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Quits the game.</summary>
    public void Leave()
    {
        realm.Remove(this);
        realm.Settle();
    }

    public override void StepTogether(int frames = 1) => realm.Step(frames);

    public override void Settle() => realm.Settle();
}
