/*
 * Forwards the server's start, disconnect and stop to the game server's connection rules, and does
 * nothing more at those steps when there are none, apart from setting the clock at start. The
 * static helpers beside them send errors, pick start positions and assemble a new character in
 * memory.
 */
namespace Emberholt.Game.Connection;

// The server's steps, and the routines that a game server builds on.
public partial class NetworkManagerMMO
{
    /// <summary>A time of 0 stands for "never": at a clock near it, everyone would count as fresh from a fight.</summary>
    private const double EarliestNetworkTime = 60;

    /// <summary>
    /// The flag only travels with the message: the client closes the connection when it reads it,
    /// and nothing is closed here.
    /// </summary>
    public static void ServerSendError(NetConnection connection, string error, bool disconnect) =>
        connection.Send(new ErrorMsg { text = error, causesDisconnect = disconnect });

    /// <summary>The class's own start position, or else the next of all.</summary>
    public static NetStartPosition? GetStartPositionFor(string className) =>
        NetStartPosition.All.OfType<NetworkStartPositionForClass>()
            .FirstOrDefault(start => start.playerPrefab?.Name == className)
        ?? NetStartPosition.Next();

    /// <summary>
    /// Gives null when the scene has no start positions.
    /// </summary>
    public static NetStartPosition? GetNearestStartPosition(Vector2 from) =>
        NetStartPosition.All.MinBy(start => Vector2.DistanceSquared(start.Position, from));

    /// <summary>A new character with its class's default items. Its object is dormant until it is spawned.</summary>
    public static Player CreateCharacter(
        Template classTemplate,
        EquipmentItem body,
        EquipmentItem eyes,
        EquipmentItem hair,
        string characterName,
        string account)
    {
        var player = classTemplate.Build().Require<Player>();
        player.name = characterName;
        player.account = account;
        player.className = classTemplate.Name;
        player.Position = GetStartPositionFor(player.className)?.Position ?? Vector2.Zero;

        // Both bags read the same list by the same index, so each default item keeps its position.
        // With a sword at 0 and a pet at 1, this bag gets sword, empty and the pet bag gets empty,
        // pet. Indexes past the list's end give empty slots.
        for (var i = 0; i < player.inventorySize; i++)
        {
            var entry = player.defaultItems.ElementAtOrDefault(i);
            player.inventory.Add(entry.item is PetItem ? default : SlotOf(entry.item, entry.amount));
        }

        for (var i = 0; i < player.inventoryPetSize; i++)
        {
            var entry = player.defaultItems.ElementAtOrDefault(i);
            player.inventoryPet.Add(entry.item is PetItem ? SlotOf(entry.item, entry.amount) : default);
        }

        // Adds one slot for each entry, empty or not, so equipment indexes match equipmentInfo.
        // The eyes argument fills the "Beard" slot.
        foreach (var info in player.equipmentInfo)
        {
            player.equipment.Add(info.requiredCategory switch
            {
                "Body" => SlotOf(body, 1),
                "Beard" => SlotOf(eyes, 1),
                "Hair" => SlotOf(hair, 1),
                _ => SlotOf(info.defaultItem.item, info.defaultItem.amount),
            });
        }

        // Comes after the equipment is filled, so that a maximum that depends on it is read
        // complete.
        player.health = player.healthMax;
        player.mana = player.manaMax;
        return player;
    }

    protected override void OnStartServer()
    {
        // A clock at 5 is moved to 60, and one at 300 stays. This precedes the rules' start, so
        // they already see the raised time.
        NetTime.SetOnServer(Math.Max(NetTime.Now, EarliestNetworkTime));
        GameServer.Rules<IConnectionRules>()?.OnStartServer(this);
    }

    /// <summary>
    /// Adds no player: a character enters the world by its slot, not by the base request.
    /// </summary>
    protected override void OnServerAddPlayer(NetConnection connection) =>
        Log.Warning("Use the CharacterSelectMsg instead");

    protected override void OnServerDisconnect(NetConnection connection) =>
        GameServer.Rules<IConnectionRules>()?.OnDisconnect(connection);

    protected override void OnStopServer() => GameServer.Rules<IConnectionRules>()?.OnStopServer();

    /// <summary>
    /// No item gives an empty slot, and an amount of 0 counts as 1.
    /// </summary>
    private static ItemSlot SlotOf(ScriptableItem? item, int amount) =>
        item is null ? default : new ItemSlot(new Item(item), Math.Max(amount, 1));
}
