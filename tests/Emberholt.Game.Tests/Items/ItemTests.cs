/*
 * Tests items, slots and inventory arithmetic against a small content library written inline, so
 * the expected numbers can be worked out from the JSON here. Most tests run inside the peer
 * through Do or Read, where item names resolve to assets of that library. The inventory tests
 * build a bare entity with Holding instead of joining a player to a realm. The duplicate-name test
 * needs broken content and therefore makes a second peer of its own.
 */
using static Emberholt.Game.Tests.Core.FixtureContent;

namespace Emberholt.Game.Tests.Items;

public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// Bargain sells for more than it costs, and Pony shares Fox's template; both oddities are what
    /// particular tests measure.
    /// </summary>
    private static readonly ContentLibrary Content = Of(
        """
        {
          "Arrow": { "kind": "AmmoItem", "maxStack": 10 },
          "Bow": {
            "kind": "WeaponItem", "maxStack": 1, "category": "WeaponBow", "minLevel": 59, "color": "#ff0000",
            "sellPrice": 100, "buyPrice": 400, "sellable": true, "requiredAmmo": "Arrow", "blockChanceBonus": 0.125,
            "defenseBonus": 5, "agilityBonus": 5, "strenghtBonus": 3,
            "toolTip": "{NAME} x{AMOUNT} {SELLABLE}/{TRADABLE} {SELLPRICE} L{MINLEVEL} {BLOCKCHANCEBONUS} {REQUIREDAMMO}"
          },
          "Bargain": { "kind": "ScriptableItem", "sellPrice": 90, "buyPrice": 30 },
          "Green Diamond 3": { "kind": "ScriptableItem" },
          "Green Diamond 4": { "kind": "ScriptableItem" },
          "Fox": { "kind": "PetItem", "summonPrefab": "Fox" },
          "Pony": { "kind": "MountItem", "summonPrefab": "Fox" }
        }
        """,
        """{ "Fox": { "components": { "Pet": { "_healthMax": { "baseValue": 40 } } } } }""");

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own peer while the content
    /// is shared.
    /// </summary>
    private readonly TestPeer peer = new(Content);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_companion_item_starts_with_its_templates_health_and_rolls_points_then_shine() => peer.Do(() =>
    {
        // The rolls are used up in order: 0.75 becomes the pet's 7.5 points and 0.09 makes it
        // shiny. Fox must therefore be created first.
        peer.Peer.Random = new ScriptedRandom(0.75, 0.09, 0.1, 0);

        var (pet, mount, arrow) = (TestItems.Named("Fox"), TestItems.Named("Pony"), TestItems.Named("Arrow"));

        Assert.Equal((50, 1, 7.5f, true), (pet.summonedHealth, pet.summonedLevel, pet.summonedCP, pet.shiny));
        Assert.Equal((50, 1, 0f, false), (mount.summonedHealth, mount.summonedLevel, mount.summonedCP, mount.shiny));
        Assert.Equal((0, 0, false), (arrow.summonedHealth, arrow.summonedLevel, arrow.shiny));
    });

    [Fact]
    public void Items_stack_whatever_their_looks_but_slots_tell_them_apart() => peer.Do(() =>
    {
        var plain = TestItems.Named("Bow");
        // Dye, link and mode are left out of item equality, which lets such items stack, but slot
        // equality sees them. Rarity counts in both, so it keeps stacks apart.
        Item[] alike = [plain with { dye = 7 }, plain with { linked = 1 }, plain with { mode = 1 }];

        Assert.All(alike, item => Assert.True(item.Equals(plain)));
        Assert.All(alike, item => Assert.False(new ItemSlot(item).Equals(new ItemSlot(plain))));
        Assert.False(plain.Equals(plain with { rarety = 1 }));
    });

    [Fact]
    public void A_tooltip_is_filled_by_every_kind_and_coloured_by_rarity() => peer.Do(() =>
    {
        // The block chance of 0.125 is shown as the whole percentage 12, and TRADABLE reads No
        // because the content doesn't set it. The outer colour comes from rarity 2, the inner one
        // from the item's own colour.
        Assert.Equal(
            "<color=#859AE5ff><color=#FF0000FF>Bow</color> x1 Yes/No 100 L59 12 Arrow</color>",
            new ItemSlot(TestItems.Named("Bow") with { rarety = 2 }).ToolTip());
        Assert.StartsWith("<color=#ffffffff>", new ItemSlot(TestItems.Named("Bow")).ToolTip());
        Assert.Equal("", new ItemSlot(TestItems.Named("Bow"), 0).ToolTip());
    });

    /// <summary>
    /// The price is capped at the purchase price before it is divided by three: Bargain goes from
    /// 90 to 30 and then to 10, while Bow's 100 lies under its cap of 400 and gives 33.
    /// </summary>
    [Fact]
    public void A_sale_pays_a_third_and_never_more_than_the_purchase() =>
        peer.Do(() => Assert.Equal((33, 10), (TestItems.Named("Bow").sellPrice, TestItems.Named("Bargain").sellPrice)));

    /// <summary>
    /// Rarity 3 lifts the main stat, defense, from 5 to 11. Mode 1 then moves the values round:
    /// strength takes the 11, agility takes strength's 3, stamina takes agility's 5 and defense
    /// takes stamina's 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 5, 3, 0)]
    [InlineData(3, 0, 11, 5, 3, 0)]
    [InlineData(3, 1, 0, 3, 11, 5)]
    public void Rarity_raises_only_the_main_stat_and_mode_rotates_it(
        byte rarety, byte mode, int defense, int agility, int strength, int stamina)
    {
        var bow = Content.Asset<EquipmentItem>("Bow");

        Assert.Equal(
            (defense, agility, strength, stamina),
            (bow.GetDefenseBonus(rarety, mode), bow.GetAgilityBonus(rarety, mode),
                bow.GetStrenghtBonus(rarety, mode), bow.GetStaminaBonus(rarety, mode)));
    }

    /// <summary>
    /// The diamond's number is the rarity plus one. Rarity 3 has Green Diamond 4 in the content,
    /// yet it is returned only when forCraft is set.
    /// </summary>
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(2, false, "Green Diamond 3")]
    [InlineData(3, false, null)]
    [InlineData(3, true, "Green Diamond 4")]
    [InlineData(4, true, null)]
    public void The_diamond_goes_by_level_and_tier(byte rarety, bool forCraft, string? diamond) =>
        Assert.Equal(
            diamond,
            peer.Read(() => (TestItems.Named("Bow") with { rarety = rarety }).GetDiamondDestroy(forCraft)?.name));

    /// <summary>
    /// Creating the item with a bad hash succeeds; the lookup, and with it the exception, comes
    /// when name is read.
    /// </summary>
    [Fact]
    public void An_unknown_hash_is_named_in_the_error() => peer.Do(() => Assert.StartsWith(
        "There is no ScriptableItem with hash=5.",
        Assert.Throws<KeyNotFoundException>(() => new Item { hash = 5 }.name).Message));

    [Fact]
    public void Two_assets_of_one_name_leave_the_dictionary_unbuilt()
    {
        const string Ring = """{ "Ring": { "kind": "ScriptableItem" } }""";
        var source = ContentSource.Empty.WithFile("data/a.json", Ring).WithFile("data/b.json", Ring);
        using var twins = new TestPeer(new ContentLibrary(source, typeof(Entity).Assembly));
        // The error has to be announced before the dictionary is read below.
        twins.ExpectError("multiple ScriptableItems with the name Ring.");

        Assert.Empty(twins.Read(() => ScriptableItem.dict));
        Assert.Single(twins.Logged);
    }

    [Fact]
    public void Adding_tops_up_stacks_before_it_opens_slots() => peer.Do(() =>
    {
        var arrow = TestItems.Named("Arrow");
        // With stacks of 10, there is room for 2 arrows in the third slot and 10 in each empty
        // one, 22 in all; the rarity 2 arrow can't be joined. Adding 23 therefore fails and
        // changes nothing. Adding 15 puts 2 on the third slot, 10 in the first and 3 in the last.
        var holder = Holding(default, new(arrow with { rarety = 2 }), new(arrow with { linked = 1 }, 8), default);

        Assert.False(holder.InventoryAdd(arrow, 23));
        Assert.Equal([0, 1, 8, 0], holder.inventory.Select(slot => slot.amount));

        Assert.True(holder.InventoryAdd(arrow, 15));
        Assert.Equal([10, 1, 10, 3], holder.inventory.Select(slot => slot.amount));
        Assert.Equal(1, holder.inventory[2].item.linked);
        Assert.Equal(23, holder.InventoryCount(arrow));
        Assert.Equal((0, -1), (holder.InventorySlotsFree(), holder.FirstInventorySpace()));
    });

    [Fact]
    public void Removing_takes_what_it_finds_even_when_that_falls_short() => peer.Do(() =>
    {
        var arrow = TestItems.Named("Arrow");
        // Removing 3 empties the first slot and takes 1 from the third, so the name search skips
        // to index 2. Removing 5 from the 3 left returns false but still takes them, so a caller
        // that needs all or nothing must count first.
        var holder = Holding(new(arrow, 2), new(TestItems.Named("Bow")), new(arrow, 4));

        Assert.True(holder.InventoryRemove(arrow, 3));
        Assert.Equal(2, holder.GetInventoryIndexByName("Arrow"));
        Assert.False(holder.InventoryRemove(arrow, 5));
        Assert.Equal([0, 1, 0], holder.inventory.Select(slot => slot.amount));
    });

    [Fact]
    public void Ammunition_is_neither_a_weapon_nor_a_random_piece() => peer.Do(() =>
    {
        var holder = Holding();
        holder.equipment.Add(new ItemSlot(TestItems.Named("Arrow"), 5));
        // A slot with amount 0 still names the bow but counts as empty. Once a real bow is added
        // it is the single candidate, which makes the random pick predictable.
        holder.equipment.Add(new ItemSlot(TestItems.Named("Bow"), 0));
        Assert.Equal(("", -1), (holder.GetEquippedWeaponCategory(), holder.GetRandomEquipmentIndex()));

        holder.equipment.Add(new ItemSlot(TestItems.Named("Bow")));
        Assert.Equal(("WeaponBow", 2), (holder.GetEquippedWeaponCategory(), holder.GetRandomEquipmentIndex()));
    });

    /// <summary>
    /// The entity has exactly the slots given, so the tests control how much free space there is.
    /// </summary>
    private static Entity Holding(params ItemSlot[] slots)
    {
        var holder = new Core.Dummy();
        Array.ForEach(slots, holder.inventory.Add);
        return holder;
    }
}
