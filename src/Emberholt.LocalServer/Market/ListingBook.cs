namespace Emberholt.LocalServer.Market;

/// <summary>The listings, oldest first. Each change is saved with this frame's checkpoint of the characters.</summary>
internal sealed class ListingBook(Realm realm)
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS listings (
            id INTEGER PRIMARY KEY,
            seller TEXT NOT NULL,
            stack TEXT NOT NULL,
            asking_price INTEGER NOT NULL,
            price_with_tax INTEGER NOT NULL,
            ends_at TEXT NOT NULL)
        """;

    private List<Listing> listings = [];

    /// <summary>No id returns within a run, so a click on a stale row cannot buy something else.</summary>
    private uint lastId;

    public IReadOnlyList<Listing> All => listings;

    public void Load()
    {
        realm.Store.Define(Schema);
        listings = realm.Store.Read(sql => sql.Query(
            "SELECT id, seller, stack, asking_price, price_with_tax, ends_at FROM listings ORDER BY id",
            row => new Listing(
                (uint)row.GetInt64(0),
                row.GetString(1),
                SlotRecord.FromJson(row.GetString(2)).ToSlot(),
                (uint)row.GetInt64(3),
                (uint)row.GetInt64(4),
                row.GetDateTime(5))));
        lastId = listings.LastOrDefault()?.Id ?? 0;

        // Items that the content no longer has.
        listings.FindAll(listing => listing.Stack.amount == 0).ForEach(Remove);
    }

    public void Add(string seller, ItemSlot stack, uint askingPrice, uint priceWithTax, DateTime endsAt)
    {
        var (id, json) = (++lastId, SlotRecord.Of(stack).ToJson());
        listings.Add(new Listing(id, seller, stack, askingPrice, priceWithTax, endsAt));
        realm.Checkpoints.Commit(sql => sql.Execute(
            "INSERT INTO listings VALUES (?1, ?2, ?3, ?4, ?5, ?6)", id, seller, json, askingPrice, priceWithTax, endsAt));
    }

    public void Remove(Listing listing)
    {
        var id = listing.Id;
        listings.Remove(listing);
        realm.Checkpoints.Commit(sql => sql.Execute("DELETE FROM listings WHERE id = ?1", id));
    }
}
