/*
 * Drives a client through the bag, bank, delivery and barber windows and takes a named picture at
 * each stage. The constructor prepares the same rich character for each test, since xUnit creates
 * a new instance per test, and Dispose ends its realm. Server-side state is set through
 * DoOnServer, while Do sends the player's own commands. The tests then work the windows by keys
 * and clicks, and Shoot lets the realm run before each picture.
 */
namespace Emberholt.Window.Tests;

public sealed class BagScreens : IDisposable
{
    /// <summary>
    /// Extra item data given to the realm; the key must match the "Lucky box" entry in Carried.
    /// </summary>
    private const string Data = """
        {
          "Lucky box": {
            "base": "Sundry", "kind": "LootBoxItem", "image": "icons/items:loot_box_2",
            "toolTip": "<b>{NAME}</b>\nSomething rattles inside.",
            "items": [{ "item": "Golden crown" }, { "item": "Ember ring" }, { "item": "Pink hair dye" }]
          }
        }
        """;

    private static readonly string[] Worn =
    [
        "Steel sword", "Steel shield", "Steel cuirass", "Iron helm", "Steel greaves", "Iron gloves", "Sapphire amulet",
        "Silver ring", "Golden crown",
    ];

    /// <summary>
    /// Order matters: the constructor picks entries 3 to 6, from the Ember sword to the Hunter's
    /// tunic, by position.
    /// </summary>
    private static readonly (string Name, int Amount)[] Carried =
    [
        ("Large health potion", 24), ("Large mana potion", 7), ("Lucky box", 2), ("Ember sword", 1), ("Ranger's bow", 1),
        ("Ember helm", 1), ("Hunter's tunic", 1), ("Blue Diamond", 12), ("Brown Diamond 3", 2), ("Unbind item", 1),
        ("HaircutTicket", 1), ("Homeward stone", 1), ("Red armour dye", 3), ("Fire arrows", 150), ("Feathered wings", 1),
    ];

    private readonly TestRealm realm = TestRealm.Shipped(Data);
    private readonly TestClient ana;

    public BagScreens()
    {
        ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.DoOnServer(player => (player.level, player.gold) = (30, 1234567));
        // Select is lazy, so each piece is given and used before the next one is given.
        foreach (var slot in Worn.Select(name => ana.Give(name)))
        {
            ana.Do(player => player.CmdUseInventoryItem(slot));
        }

        Array.ForEach(Carried, stack => ana.Give(stack.Name, stack.Amount));
        ana.DoOnServer(player =>
        {
            // Tier 1 gives the Ember sword rarety 4 and linked 1; tier 4 gives the Hunter's tunic
            // rarety 1 and linked 0. The slot is rebuilt without an amount, so the entries picked
            // here should be single items.
            for (byte tier = 1; tier <= 4; tier++)
            {
                var index = player.GetInventoryIndexByName(Carried[2 + tier].Name);
                var item = player.inventory[index].item;
                player.inventory[index] = new ItemSlot(item with { rarety = (byte)(5 - tier), linked = (byte)(tier % 2) });
            }
        });
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Bag_and_equipment()
    {
        // Single throws unless exactly one UIInventory in the scene has a panel.
        var bag = ana.Peer.Scene.FindAll<UIInventory>().Single(found => found.panel is not null);
        ana.Press(Key.B);
        ana.Press(Key.G);
        ana.Do(player => player.CmdUseInventoryItem(player.GetInventoryIndexByName("Large mana potion")));
        ana.Do(player => player.CmdSwapInventoryTrash(player.GetInventoryIndexByName("Red armour dye")));
        // The pointer stays on this slot while the realm runs, so the picture shows the hovered
        // state.
        ana.Hover(SlotOf(bag.content, "Brown Diamond 3"));
        realm.Run(2);
        Shoot("bag-and-equipment");

        ana.Press(Key.G);
        ana.Click(SlotOf(bag.content, "Ember sword"));
        Shoot("bag-item");
        ana.Click(SlotOf(bag.content, "Lucky box"));
        Shoot("bag-loot-box");
        ana.Click(SlotOf(bag.content, "Large health potion"));
        // The split button is clicked only after the potion stack, as Click throws on a hidden
        // widget.
        ana.Click(bag.m_InventoryPop.splitButton!);
        Shoot("bag-split");
    }

    [Fact]
    public void Bank_deliveries_and_barber()
    {
        ana.Do(player => player.CmdUseInventoryItem(player.GetInventoryIndexByName("Feathered wings")));
        ana.DoOnServer(player =>
        {
            // The money goes in before the items, which is why the test later opens child 0 for
            // money and child 3 for an item.
            player.AddItemDelivery(default, 0, 12345);
            // Bag slots 4 to 11 each go to both the bank and the deliveries.
            foreach (var stack in player.inventory.Skip(4).Take(8))
            {
                player.InventoryBankAdd(stack.item, stack.amount);
                player.AddItemDelivery(stack.item, stack.amount, 0);
            }
        });

        ana.Visit("Banker Aldous");
        Shoot("bank");

        ana.Visit("Courier Pip");
        var parcels = ana.Window<UIDelivery>().content.Object.Children;
        ana.Click(parcels[3].Require<Button>());
        Shoot("delivery-item");
        ana.Click(parcels[0].Require<Button>());
        Shoot("delivery-money");

        ana.Visit("Barber Fitz");
        ana.Click<UIHaircut>(barber => barber.hair.previousButton);
        ana.Click<UIHaircut>(barber => barber.beard.nextButton);
        Shoot("barber");
    }

    /// <summary>
    /// Relies on the content's children standing in inventory order, one per slot. The index is
    /// looked up on each call, so it follows items that have moved.
    /// </summary>
    private Button SlotOf(Widget content, string itemName) =>
        content.Object.Children[ana.Read(player => player.GetInventoryIndexByName(itemName))].Require<Button>();

    /// <summary>
    /// The second of running gives the last click's effects time to arrive and show before the
    /// picture.
    /// </summary>
    private void Shoot(string name)
    {
        realm.Run(1);
        ana.ShootAndCheck(name);
    }
}
