/*
 * Drives the item windows as a player would, with keys, taps, clicks and drags, and checks the
 * result in the bag, the widgets or another client. Most tests pack stacks on the server, open a
 * window by key or by visiting a villager, then act through Tap, which clicks the button of a
 * numbered slot. A few send the drag messages directly to the player object instead. Window and
 * Popup look the widgets up anew at each use.
 */
namespace Emberholt.Game.Tests.Items;

public class BagWindowTests : BagTest
{
    /// <summary>
    /// Single throws unless exactly one bag has a panel of its own, which keeps the bags embedded
    /// in other windows out of the way.
    /// </summary>
    private UIInventory Window => ana.Peer.Scene.FindAll<UIInventory>().Single(bag => bag.panel is not null);
    private UIInventoryPopup Popup => Window.m_InventoryPop;

    [Fact]
    public void Another_player_sees_what_is_put_on_and_taken_off_by_clicks()
    {
        var bob = realm.Join("Bob");
        // This is the helmet place on Bob's copy of Ana, so the checks below show that her change
        // of clothes travelled through the server to him.
        var helmet = bob.CopyOf(ana.Player)!.equipmentInfo[Head].location!;
        Pack("1 Cap");
        ana.Press(Key.B);
        Tap(Window.content, 0);
        ana.AssertLayout();
        ana.Press(Key.Enter);
        Assert.NotEmpty(helmet.spritesToAnimate!);

        ana.Press(Key.G);
        ana.AssertLayout();
        ana.Click(ana.Window<UIEquipment>().slots.Single(place => place.index == Head).slot.button);
        Assert.Null(helmet.spritesToAnimate);
        // The Cap comes back bound, since wearing it bound it.
        Assert.Equal("1 Cap*", Bag);
    }

    [Fact]
    public void The_popup_splits_unbinds_and_throws_away()
    {
        Pack("3 Darts*, 1 Unbind item");
        ana.Press(Key.B);
        Tap(Window.content, 0);
        ana.Click(Popup.splitButton!);
        // Three clicks ask for more than can be split: the chooser stops at 2, leaving 1 of the 3
        // Darts behind.
        for (var i = 0; i < 3; i++)
        {
            ana.Click(Window.m_InventorySplit.upButton);
        }

        ana.Click(Window.m_InventorySplit.buttonSplit);
        Tap(Window.content, 0);
        // A single Dart cannot be split, so the button is hidden.
        Assert.False(Popup.splitButton!.Visible);
        ana.Click(Popup.unbindButton!);
        ana.Click("Yes");
        Assert.Equal("1 Darts, -, 2 Darts*", Bag);

        Tap(Window.content, 2);
        // The only unbind item was spent on slot 0, so the popup no longer offers to unbind this
        // bound stack.
        Assert.False(Popup.unbindButton!.Visible);
        ana.Click(Popup.trashButton!);
        ana.Drag(Window.trash.button, Slot(Window.content, 1));
        Assert.Equal("1 Darts, 2 Darts*", Bag);
    }

    [Fact]
    public void The_popup_closes_when_its_item_moves_and_escape_closes_it_before_the_bag()
    {
        Pack("1 Pebble, 1 Tea");
        ana.Press(Key.B);
        Tap(Window.content, 0);
        // Sorting puts Tea before Pebble, so slot 0 now holds another item than the one the popup
        // was opened for.
        ana.Click(Window.sortButton);
        Assert.False(Popup.panel.Visible);

        Tap(Window.content, 0);
        Tap(Window.content, 1);
        // The popup is open over the bag here, and one press may close only the topmost of the
        // two.
        ana.Press(Key.Escape);
        Assert.Equal((false, true), (Popup.panel.Visible, Window.panel!.Visible));
    }

    [Fact]
    public void The_popup_chooses_the_mount_of_the_shortcut()
    {
        Pack("1 Tea, 1 Pony");
        ana.Press(Key.B);
        Tap(Window.content, 0);
        Assert.False(Popup.equipMountButton!.Visible);

        Tap(Window.content, 1);
        ana.Click(Popup.equipMountButton);
        ana.Click("Yes");
        Assert.Equal("Pony", ana.Window<UIMountShortcut>().mountName);
        // The choice is also stored under a key that starts with the player's name, which keeps
        // characters on one machine apart.
        Assert.Equal("Pony", ana.Read(() => Preferences.Current.GetString("Ana_mount", "")));
    }

    [Theory]
    [InlineData(SlotKind.Inventory, "Tea x2")]
    [InlineData(SlotKind.Equipment, "Worn sword")]
    public void A_slot_let_go_over_the_world_drops_its_stack_but_not_over_a_window(string kind, string dropped)
    {
        Pack("2 Tea");
        ana.Press(Key.B);
        // The pointer's place decides the outcome: over a window's button the release drops
        // nothing, while at (640, 360) it is over the open world.
        ana.Hover(Window.sortButton);
        Assert.Empty(LetGo());

        ana.PointAt(new Vector2(640, 360));
        Assert.Equal([dropped], LetGo());

        // Sends the release message for slot 0 and returns the captions of the drops lying in the
        // server's scene.
        List<string> LetGo()
        {
            ana.Do(p => p.Object.Send("OnDragAndClear_" + kind, 0));
            return realm.Read(() => Scene.Current.FindAll<ItemDrop>().ConvertAll(drop => drop.Caption));
        }
    }

    [Fact]
    public void A_tap_on_a_loot_box_previews_it_and_opens_one()
    {
        Pack("2 Wooden loot box");
        ana.Press(Key.B);
        Tap(Window.content, 0);
        var contents = ana.Read(p => ((LootBoxItem)p.inventory[0].item.data).items);
        // Empty preview slots have no sprite and OfType skips them, so just the shown pictures are
        // compared, in order.
        Assert.Equal(
            contents.Select(row => row.item!.image),
            Window.m_LootBoxPop.m_InventorySlots.Select(slot => slot.image.Sprite).OfType<Sprite>());

        ana.Click(Window.m_LootBoxPop.m_UseButton);
        // One box is left, and the two occupied slots are that box and the single item won from
        // the other.
        Assert.Equal((1, 2), (ana.Count("Wooden loot box"), ana.Read(p => p.InventorySlotsOccupied())));
    }

    [Fact]
    public void A_tap_beside_an_open_shop_offers_the_stack_for_sale()
    {
        Pack("-, 1 Tea");
        Visit("Smith Torvald");
        // Slot 1 is used rather than 0, so the sell index must really come from the tap.
        Tap(Window.content, 1);
        Assert.Equal((1, false), (ana.Window<UINpcTrading>().sellIndex, Popup.panel.Visible));
    }

    [Fact]
    public void The_bank_pages_and_takes_taps_both_ways()
    {
        ana.DoOnServer(p =>
        {
            // Only index 30 gets a stack. It appears as the first slot of the second page, so a
            // tap there must add the page's offset of 30.
            while (p.inventoryBank.Count < 31)
            {
                p.inventoryBank.Add(p.inventoryBank.Count == 30 ? Stack("4 Tea") : default);
            }
        });
        Visit("Banker Aldous");
        var bank = ana.Window<UIInventoryBank>();
        ana.Click(bank.pager.NextButton);
        Tap(bank.content, 0);
        Assert.Equal(("4 Tea", ""), (Bag, Bank));

        // The Tea returns to the first free bank slot, not to index 30 where it came from.
        Tap(bank.bag.content, 0);
        Assert.Equal(("", "4 Tea"), (Bag, Bank));
        ana.AssertLayout();
    }

    [Fact]
    public void Deliveries_are_counted_and_collected()
    {
        ana.DoOnServer(p =>
        {
            p.gold = 0;
            p.AddItemDelivery(default, 0, 12345);
            p.AddItemDelivery(Stack("1 Tea").item, 3, 5);
        });
        realm.Run(1);
        var badge = ana.Window<UIDeliveryNotif>();
        Assert.Equal((true, "2"), (badge.panel.IsShown, badge.nbDelivery.Text));

        Visit("Courier Pip");
        for (var i = 0; i < 2; i++)
        {
            // Slot 0 is right both times, because the second delivery moves up once the first is
            // collected.
            Tap(ana.Window<UIDelivery>().content, 0);
            ana.AssertLayout();
            ana.Click("Collect");
        }

        realm.Run(1);
        Assert.Equal(("3 Tea", 12350, false), (Bag, ana.Player.gold, badge.panel.IsShown));
    }

    [Fact]
    public void The_barber_takes_a_ticket_for_a_look_that_exists()
    {
        var barber = ana.Window<UIHaircut>();
        Visit("Barber Fitz");
        Assert.False(barber.button.Interactable);

        Pack("2 HaircutTicket");
        // A look that does not exist must not cost a ticket: of the 2 tickets, only the purchase
        // below may take one.
        ana.Do(p => p.CmdUpdateHairDress(0, -1, 99));
        // One step back from the first hair wraps round to the last, which the final check expects
        // to be worn.
        ana.Click(barber.hair.previousButton);
        ana.Click(barber.button);
        ana.Click("Yes");
        Assert.Equal("1 HaircutTicket", Bag);
        Assert.Equal(ana.Manager.playerHair[^1], ana.Read(p => p.equipment[p.SlotOfCategory("Hair")].item.data));
    }

    [Fact]
    public void The_amount_chooser_stays_within_the_stack()
    {
        Pack("3 Tea");
        var chooser = ana.Window<UIPopupIemShare>();
        ana.Do(_ => chooser.Show(0));
        // Five clicks try to pass the 3 Tea in the stack, and the amount must stop at 3.
        for (var i = 0; i < 5; i++)
        {
            ana.Click(chooser.ButtonMore);
        }

        Assert.Equal("3", chooser.m_AmountText.Text);
        ana.Click(chooser.m_UseButton);
        Assert.False(chooser.panel.Visible);
    }

    [Fact]
    public void Open_item_windows_allocate_nothing_while_nothing_changes()
    {
        Pack("3 Tea, 1 Cap*");
        ana.DoOnServer(p => Fill(p.inventoryBank, "5 Darts"));
        Visit("Banker Aldous");
        ana.Press(Key.B);
        ana.Press(Key.G);
        // Opening the windows may allocate, so they get a second to settle before the measurement.
        realm.Run(1);

        Assert.Equal(0, Allocations.Fewest(30, () => ana.Step()));
    }

    /// <summary>
    /// The two kinds in the message choose the command. Dropping 2 Tea on 3 Tea merges them to 5,
    /// whereas Tea on a Cap swaps the two. The last row takes off the sword that a new player wears
    /// in equipment slot 0.
    /// </summary>
    [Theory]
    [InlineData("InventorySlot_InventorySlot", 0, 1, "-, 5 Tea, 1 Cap")]
    [InlineData("InventorySlot_InventorySlot", 0, 2, "1 Cap, 3 Tea, 2 Tea")]
    [InlineData("InventorySlot_TrashSlot", 1, 0, "2 Tea, -, 1 Cap")]
    [InlineData("InventorySlot_EquipmentSlot", 2, Head, "2 Tea, 3 Tea")]
    [InlineData("EquipmentSlot_InventorySlot", 0, 3, "2 Tea, 3 Tea, 1 Cap, 1 Worn sword")]
    public void A_drop_becomes_its_command(string kinds, int from, int to, string after)
    {
        Pack("2 Tea, 3 Tea, 1 Cap");
        ana.Do(p => p.Object.Send("OnDragAndDrop_" + kinds, new[] { from, to }));
        Assert.Equal(after, Bag);
    }

    /// <summary>
    /// Assumes that the content's children are the slots in index order, each with a Button.
    /// </summary>
    private static Button Slot(Widget content, int index) => content.Object.Children[index].Require<Button>();

    private void Tap(Widget content, int index) => ana.Click(Slot(content, index));
}
