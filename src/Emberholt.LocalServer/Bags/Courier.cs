/*
 * Gives a delivery of items and gold straight to an online player, or stores it as a JSON row for
 * one who is offline. Attend must run before the server starts, since it hooks up both the
 * creation of the table and the handover to each player who enters. HandOver then turns the
 * waiting rows back into deliveries, oldest first, and deletes them.
 */
using System.Text.Json;

namespace Emberholt.LocalServer.Bags;

/// <summary>Sends deliveries to characters by name. What is sent to one who is away waits in a table.</summary>
public static class Courier
{
    /// <summary>
    /// NOCASE applies to the index as well, so a parcel sent to "anna" is found for a player named
    /// "Anna".
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS parcels (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            recipient TEXT NOT NULL COLLATE NOCASE,
            contents TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS parcels_by_recipient ON parcels (recipient)
        """;

    public static void Attend(Realm realm)
    {
        realm.ServerStarted += () => realm.Store.Define(Schema);
        realm.PlayerEntered += player => HandOver(realm, player);
    }

    /// <summary>It is saved in this frame's checkpoint, and so together with whatever paid for it.</summary>
    public static void Send(Realm realm, string recipient, ItemSlot stack, int gold)
    {
        if (Player.onlinePlayers.TryGetValue(recipient, out var player))
        {
            player.AddItemDelivery(stack.item, stack.amount, gold);
            realm.Checkpoints.Request();
            return;
        }

        var parcel = new DeliveryRecord(SlotRecord.Of(stack), gold);
        var contents = JsonSerializer.Serialize(parcel, RecordJson.Default.DeliveryRecord);
        realm.Checkpoints.Commit(sql =>
            sql.Execute("INSERT INTO parcels (recipient, contents) VALUES (?1, ?2)", recipient, contents));
    }

    private static void HandOver(Realm realm, Player player)
    {
        var parcels = realm.Store.Read(sql => sql.Query(
            "SELECT id, contents FROM parcels WHERE recipient = ?1 ORDER BY id",
            row => (Id: row.GetInt64(0), Contents: row.GetString(1)),
            player.name));
        foreach (var (id, contents) in parcels)
        {
            var parcel = JsonSerializer.Deserialize(contents, RecordJson.Default.DeliveryRecord);
            var stack = parcel.Slot.ToSlot();
            player.AddItemDelivery(stack.item, stack.amount, parcel.Gold);
            // A row that stayed would be delivered again at the next entry. Deleting by id leaves
            // alone a parcel that was added after the read.
            realm.Checkpoints.Commit(sql => sql.Execute("DELETE FROM parcels WHERE id = ?1", id));
        }
    }
}
