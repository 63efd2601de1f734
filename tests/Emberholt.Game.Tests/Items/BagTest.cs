/*
 * Gives the item tests their shared ground: a small set of items, a realm that uses them, one
 * joined client, and helpers that write and read stacks as text. Pack and Fill change lists on the
 * server, while Bag, Bank and Describe read the client's copy, so a comparison also covers the
 * sync between the two. Derived classes use realm and ana directly, and Dispose ends the realm
 * after each test.
 */
namespace Emberholt.Game.Tests.Items;

/// <summary>A realm with a few plain items, and Ana in it with an empty bag.</summary>
public abstract class BagTest : IDisposable
{
    /// <summary>
    /// Entries inherit through "base" and override single fields: Juice takes its cooldown from Tea
    /// and its stack limit of 20 from Thing, while Cap and Pony lower that limit to 1.
    /// </summary>
    private const string Data = """
        {
          "Thing": { "abstract": true, "kind": "ScriptableItem", "maxStack": 20, "destroyable": true, "image": "icons/items:ore" },
          "Pebble": { "base": "Thing" },
          "Relic": { "base": "Thing", "destroyable": false },
          "Tea": { "base": "Thing", "kind": "PotionItem", "usageHealth": 75, "cooldown": 5, "_cooldownCategory": "Drinks" },
          "Juice": { "base": "Tea", "usageHealth": 0, "usageMana": 10 },
          "Wine": { "base": "Juice", "minLevel": 5, "maxLevel": 6 },
          "Cap": { "base": "Thing", "kind": "EquipmentItem", "category": "Head", "maxStack": 1, "sprites": "characters/helm_1" },
          "Tall cap": { "base": "Cap", "cooldown": 3 },
          "Darts": { "base": "Thing", "kind": "AmmoItem", "category": "Ammo" },
          "Pony": { "base": "Thing", "kind": "MountItem", "maxStack": 1 },
          "Door": { "base": "Thing", "kind": "WarpItem", "position": [40, 40] },
          "Banner": { "base": "Thing", "kind": "SummonObjectItem", "gobToSpawn": "Banner pole" },
          "Smile": { "base": "Thing", "kind": "LearnEmojiItem", "id": 900 }
        }
        """;

    private const string Templates = """{ "Banner pole": { "components": { "GuildFlag": {} } } }""";

    /// <summary>
    /// Positions in the equipment list, to be kept in step with the slots for the categories "Head"
    /// and "Ammo".
    /// </summary>
    protected const int Head = 1;
    protected const int Ammo = 6;

    protected readonly TestRealm realm = new(Data, Templates);
    protected readonly TestClient ana;

    protected BagTest()
    {
        ana = realm.Join("Ana");
        Pack();
    }

    protected string Bag => Describe(p => p.inventory);
    protected string Bank => Describe(p => p.inventoryBank);

    public void Dispose()
    {
        realm.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ItemSlot Stack(string text) => StackText.Stack(text);

    protected static void Fill(SyncListItemSlot slots, string stacks) => StackText.Fill(slots, stacks);

    protected void Pack(string stacks = "") => ana.DoOnServer(p => Fill(p.inventory, stacks));

    /// <summary>
    /// Full stacks in each slot leave neither an empty place nor room to top up, so even another
    /// Pebble cannot enter.
    /// </summary>
    protected void PackFull() => Pack(string.Join(", ", Enumerable.Repeat("20 Pebble", ana.Player.inventorySize)));

    protected void Visit(string villager)
    {
        // The villager must stand in the world before the client can visit it.
        realm.Spawn<Npc>(villager, TestRealm.Start);
        ana.Visit(villager);
    }

    /// <summary>The client's view of a list.</summary>
    protected string Describe(Func<Player, IEnumerable<ItemSlot>> list) => ana.Read(p => StackText.Describe(list(p)));
}
