/*
 * Tests items lying on the ground: how they are thrown, shown, reserved, picked up, labelled and
 * cleared away. Ana mostly drops and Bob mostly finds, so the tests compare the server's drop with
 * the copies that clients hold. Drops lists what lies on the ground, and Ask and Gather make a
 * client try to pick things up. Some tests call AddonItemDrop directly to place a drop with a
 * chosen amount, owner or landing point.
 */
namespace Emberholt.Game.Tests.Items;

public sealed class ItemDropTests : LootTest
{
    [Fact]
    public void A_dropped_stack_arcs_ahead_and_reaches_its_finder_whole_and_once()
    {
        var slot = ana.Give("Pebble", 20);
        // Unusual rarity, mode and dye values show whether the whole item travels with the drop,
        // not just its name and amount.
        ana.DoOnServer(p => p.inventory[slot] = new(p.inventory[slot].item with { rarety = 2, mode = 1, dye = 77 }, 20));
        var stack = ana.ReadOnServer(p => p.inventory[slot]);

        ana.Do(p => p.CmdDropItemFromInventory(slot));
        var seen = bob.CopyOf(Assert.Single(Drops))!;
        // Right after the throw the drop is above its start; half a second later it rests one look
        // direction away from Ana.
        Assert.True(seen.Position.Y > Here.Y);
        realm.Run(0.5f);
        Assert.True(seen.Position.IsAbout(Here + ana.ServerPlayer.lookDirection));

        // Both pickups go out in one frame, before the drop can vanish for Bob, yet the stack may
        // arrive only once.
        bob.Do(p =>
        {
            p.ItemPickup();
            p.ItemPickup();
        });
        Assert.Equal(stack, bob.Read(p => p.inventory.Single(s => s.amount > 0 && s.item.name == "Pebble")));
        Assert.Equal(0, ana.Count("Pebble"));
        Assert.Empty(Drops);
    }

    [Fact]
    public void The_server_builds_a_drop_without_its_look_and_each_client_shows_it()
    {
        var slot = ana.Give("Pebble", 1);
        ana.Do(p => p.CmdDropItemFromInventory(slot));
        var drop = Assert.Single(Drops);
        realm.Run(1);

        // On the server the drop has no child objects or sprite; the parts are built by the
        // clients.
        Assert.Equal((0, null, null), realm.Read(() => (drop.Object.Children.Count, drop.itemSprite, drop.landedLook)));
        var seen = bob.CopyOf(drop)!;
        Assert.Equal(["Icon", "Landed", "Label"], bob.Read(() => seen.Object.Children.Select(part => part.Name).ToList()));
        Assert.True(bob.Read(() => seen.landedLook!.Active));
        Assert.Same(seen.data!.image, bob.Read(() => seen.itemSprite!.Sprite));
        Assert.Equal(1, bob.Read(() => seen.amount));
    }

    [Fact]
    public void An_untradable_drop_stays_its_owners_until_it_decays()
    {
        var slot = ana.Give("Keepsake");
        ana.Do(p => p.CmdDropItemFromInventory(slot));
        var drop = Assert.Single(Drops);
        // Equal times would let an ordinary reservation lapse at once, as the next test does with
        // a Pebble. The untradable item keeps its owner even so, and the four seconds pass within
        // the two waits of 1.5 and 3.
        realm.Do(() => (drop.decayTime, drop.attributionTime) = (4, 4));
        realm.Run(1.5f);

        Ask(bob, drop);
        bob.DoOnServer(p => p.ItemPickup(drop.Object));
        Assert.Equal(0, bob.Count("Keepsake"));
        Assert.True(bob.CopyOf(drop)!.itemSprite!.Color.A < 200);

        realm.Run(3);
        Assert.Empty(Drops);
        Assert.Null(ana.CopyOf(drop));
    }

    [Fact]
    public void A_reservation_lapses_but_distance_and_a_full_bag_still_refuse()
    {
        realm.Do(() => AddonItemDrop.Scatter(TestItems.Named("Pebble"), 1, Here, ana.ServerPlayer.NetId));
        var drop = Assert.Single(Drops);
        // Raising the attribution time to the remaining decay time ends the reservation without a
        // long wait.
        realm.Do(() => drop.attributionTime = drop.decayTime);
        realm.Until(() => drop.playerAttribution == 0, 2);

        bob.Place(Here + new Vector2(5, 0));
        Ask(bob, drop);
        // Fills each free slot, so Ana is refused for lack of room although she stands beside the
        // drop.
        ana.Give("Worn sword", ana.Read(p => p.InventorySlotsFree()));
        Ask(ana, drop);
        Assert.Single(Drops);
        Assert.Contains("Your bag is full", ana.Toasts);

        // Bob is still five units away, but this server-side call succeeds, so the distance rule
        // belongs to the request made by Ask.
        bob.DoOnServer(p => p.ItemPickup(drop.Object));
        Assert.Equal(1, bob.Count("Pebble"));
    }

    [Fact]
    public void Bad_requests_drop_nothing_while_worn_gear_falls_free_for_anyone()
    {
        var heirloom = ana.Give("Heirloom");
        var skin = ana.Read(p => p.equipment.IndexOfName("Fair skin"));
        ana.Do(p =>
        {
            // Covers indices outside the bag, an item that may not be dropped and the slot after
            // it. The next line does the same for equipment, where the skin is worn but can't be
            // taken off.
            Array.ForEach([-1, heirloom, heirloom + 1, int.MaxValue], p.CmdDropItemFromInventory);
            Array.ForEach([int.MinValue, skin, p.equipment.Count], p.CmdDropItemFromEquipment);
            p.CmdItemPickup(null);
            p.CmdItemPickup(p.Object);
            p.CmdChestOpen(null);
            p.CmdChestOpen(p.Identity);
            p.CmdInteractWithInteractable(p.Identity);
        });
        Assert.Empty(Drops);

        ana.Do(p => p.CmdDropItemFromEquipment(0));
        // Bob can collect the sword straight away, so gear dropped by its wearer isn't reserved.
        Gather(bob);
        Assert.Equal(1, bob.Count("Worn sword"));
        Assert.Equal(0, ana.Read(p => p.equipment[0].amount));
    }

    [Fact]
    public void Money_beyond_32_bits_is_split_and_arrives_whole()
    {
        // Two drops of at most 2,147,483,647 hold 4,294,967,294 together, which is less than five
        // billion, so a third is needed.
        const long Fortune = 5_000_000_000;
        var before = ana.Read(p => p.gold);
        realm.Do(() => AddonItemDrop.Scatter(TestItems.Named("Gold"), Fortune, Here, 0));
        Assert.Equal(3, Drops.Count);

        Gather(ana);
        Assert.Equal(before + Fortune, ana.Read(p => p.gold));
    }

    [Fact]
    public void The_label_key_names_the_near_drops_and_a_click_picks_one_up()
    {
        realm.Do(() =>
        {
            // Pebble and Heirloom land on the same spot, so their labels would cover each other if
            // they weren't moved apart. Keepsake lies twelve units off, too far to be named.
            AddonItemDrop.Throw(new(TestItems.Named("Pebble"), 20), Here, Here + Vector2.UnitX);
            AddonItemDrop.Throw(new(TestItems.Named("Heirloom")), Here, Here + Vector2.UnitX);
            AddonItemDrop.Throw(new(TestItems.Named("Keepsake")), Here, Here + new Vector2(12, 0));
        });
        realm.Run(1);
        var keys = InputState.Of(ana.Peer).Feed;
        // The key is pressed through the feed and released by hand, because it must stay down
        // while the label is clicked.
        keys.Press(Key.LeftAlt);
        realm.Settle();
        Assert.False(ana.Shows("Keepsake"));
        Assert.False(ana.FindText("Heirloom")!.Rect.Overlaps(ana.FindText("Pebble x20")!.Rect));

        ana.Click("Pebble x20");
        Assert.Equal(20, ana.Count("Pebble"));

        keys.Release(Key.LeftAlt);
        realm.Settle();
        Assert.False(ana.Shows("Heirloom"));
    }

    [Fact]
    public void A_stack_is_dropped_from_the_bag_window()
    {
        var slot = ana.Give("Pebble", 3);
        ana.Press(Key.B);
        ana.Click<UIInventory>(bag => UIInventorySlot.In(bag.content, slot).button);
        // The delete button of the pop-up throws the whole stack on the ground instead of
        // destroying it.
        ana.Click<UIInventory>(bag => bag.m_InventoryPop.m_DeleteButton!);
        Assert.Equal("Pebble x3", Assert.Single(Drops).Caption);
    }

    [Fact]
    public void Only_an_administrator_clears_the_ground_and_only_of_drops_with_an_id()
    {
        // The three drops come from equipment, bag and Scatter, so the id check covers each of
        // these ways of making one.
        ana.Do(p => p.CmdDropItemFromEquipment(0));
        ana.Do(p => p.CmdDropItemFromInventory(ana.Give("Pebble", 1)));
        realm.Do(() => AddonItemDrop.Scatter(TestItems.Named("Pebble"), 1, Here, 0));
        var drops = Drops;
        var ids = realm.Read(() => drops.Select(drop => drop.uniqueId).ToList());
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out _), id));
        Assert.Equal(3, ids.Distinct().Count());
        // A second read gives the same id, so it isn't made anew each time.
        Assert.Equal(ids[0], realm.Read(() => drops[0].uniqueId));

        ana.Do(p => p.CmdMsgDeleteItems());
        Assert.Equal(3, Drops.Count);

        // With its id blanked, this drop is passed over even when an administrator clears the
        // ground.
        realm.Do(() => drops[1].uniqueId = "");
        ana.DoOnServer(p => p.m_AdminLevel = 1);
        ana.Do(p => p.CmdMsgDeleteItems());
        Assert.Same(drops[1], Assert.Single(Drops));
    }
}
