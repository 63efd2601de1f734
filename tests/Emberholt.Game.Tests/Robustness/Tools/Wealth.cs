/*
 * Adds up items and money by name, so that a test can take a count before and after and ask Beyond
 * what has appeared. Within starts from what the database holds in custody, then adds the players,
 * the drops on the ground and the loot of dead monsters. Every amount passes through the public
 * Add by name, which rejects negative ones.
 */
using System.Text.Json.Nodes;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>A count of items and money, by name.</summary>
internal sealed class Wealth
{
    private const string Coins = "(coins)";

    /// <summary>
    /// Slots carry only a hash, so this table turns it back into a name. Two items with the same
    /// hash would make the dictionary throw, as would a slot whose hash is not among the shipped
    /// items.
    /// </summary>
    private static readonly Dictionary<int, string> ItemNamesByHash = RealmContent.Shipped.All<ScriptableItem>()
        .ToDictionary(item => item.name.GetStableHashCode(), item => item.name);

    private readonly Dictionary<string, long> amounts = [];

    /// <summary>
    /// A name that was never added counts as zero, which both Add and Beyond rely on.
    /// </summary>
    public long this[string name] => amounts.GetValueOrDefault(name);

    /// <summary>What the auction house and the courier hold.</summary>
    public static Wealth InCustody(Store store)
    {
        var wealth = new Wealth();
        wealth.Add(Column("SELECT stack FROM listings").Select(SlotRecord.FromJson));
        foreach (var parcel in Column("SELECT contents FROM parcels").Select(json => JsonNode.Parse(json)!))
        {
            // The slot is nested in the parcel's JSON, so it is turned back into text for the same
            // reader that the listings use.
            wealth.Add([SlotRecord.FromJson(parcel["slot"]!.ToJsonString())]);
            wealth.Add(ItemNames.Gold, (int)parcel["gold"]!);
        }

        return wealth;

        List<string> Column(string query) => store.Read(sql => sql.Query(query, row => row.GetString(0)));
    }

    /// <summary>What the players own on the current server, with what is in custody or free to take.</summary>
    public static Wealth Within(Store store, params Player[] players)
    {
        var wealth = InCustody(store);
        foreach (var player in players)
        {
            wealth.Add(CharacterSaver.Capture(player));
        }

        foreach (var identity in NetObjects.All)
        {
            if (identity.Get<ItemDrop>() is { } drop)
            {
                wealth.Add(drop.Object.Name, drop.amount);
            }
            else if (identity.Get<Monster>() is { health: 0 } corpse)
            {
                // A living monster's loot is left out, so its death raises the count without any
                // command being at fault. Siege.Casualties lets a test notice that.
                wealth.Add(ItemNames.Gold, corpse.gold);
                wealth.Add(corpse.inventory.Select(slot => SlotRecord.Of(slot)));
            }
        }

        return wealth;
    }

    public void Add(CharacterRecord character)
    {
        Add(ItemNames.Gold, character.Gold);
        Add(Coins, character.Coins);
        Add([.. character.Inventory, .. character.Equipment, .. character.PetBag, .. character.Bank, character.Trash]);
        foreach (var delivery in character.Deliveries)
        {
            Add([delivery.Slot]);
            Add(ItemNames.Gold, delivery.Gold);
        }
    }

    public void Add(string name, long amount)
    {
        Assert.True(amount >= 0, $"Someone holds {amount} {name}.");
        // An overflow throws here instead of wrapping round to a small or negative sum.
        amounts[name] = checked(this[name] + amount);
    }

    /// <summary>What this count has more of than the other.</summary>
    public List<string> Beyond(Wealth other) =>
    [
        .. from entry in amounts
           let more = entry.Value - other[entry.Key]
           where more > 0
           select $"{more} {entry.Key}",
    ];

    private void Add(IEnumerable<SlotRecord> slots)
    {
        // Empty slots are skipped because their hash need not name an item. A negative amount
        // passes this filter on purpose of the check in Add, which then fails the test.
        foreach (var slot in slots.Where(slot => slot.Amount != 0))
        {
            Add(ItemNamesByHash[slot.Hash], slot.Amount);
        }
    }
}
