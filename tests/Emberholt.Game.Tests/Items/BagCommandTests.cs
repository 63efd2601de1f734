/*
 * Sends bag, bank, equipment, trash and delivery commands straight from Ana's client and checks
 * what the server makes of them. Tests lay out stacks as text with Pack or Fill, issue commands
 * through ana.Do, and compare the text of the client's lists. In that text a dash is an empty slot
 * and an asterisk a bound stack. Several commands are meant to be refused, so the order of calls
 * and the slot numbers matter to the expected result.
 */
using Emberholt.LocalServer.Bags;

namespace Emberholt.Game.Tests.Items;

public class BagCommandTests : BagTest
{
    [Fact]
    public void Stacks_merge_split_and_swap()
    {
        Pack("8 Tea*, 15 Tea, 1 Cap");
        // Tea stacks to 20, so 5 of the 8 move onto the 15 and 3 stay bound in slot 0. The next
        // merge, Tea onto Cap, is refused.
        ana.Do(p => p.CmdInventoryMerge(0, 1));
        ana.Do(p => p.CmdInventoryMerge(0, 2));
        Assert.Equal("3 Tea*, 20 Tea, 1 Cap", Bag);

        // Splitting off the whole stack of 3 is refused, and so is splitting into slot 2, which
        // the Cap occupies. The third call moves 2 into the first free slot, since -1 names no
        // target.
        ana.Do(p => p.CmdInventorySplit(0, -1, 3));
        ana.Do(p => p.CmdInventorySplit(0, 2, 1));
        ana.Do(p => p.CmdInventorySplit(0, -1, 2));
        ana.Do(p => p.CmdSwapInventoryInventory(2, 5));
        Assert.Equal("1 Tea*, 20 Tea, -, 2 Tea*, -, 1 Cap", Bag);

        PackFull();
        ana.Do(p => p.CmdInventorySplit(0, -1, 1));
        // The list holds just this one toast, so the refusals above were silent.
        Assert.Equal(["No inventory space"], ana.Toasts);
    }

    [Fact]
    public void The_trash_keeps_only_the_last_stack_and_takes_nothing_indestructible()
    {
        Pack("2 Tea, 3 Pebble, 1 Relic");
        for (var i = 0; i < 3; i++)
        {
            // The Pebbles push the Tea out of the trash for good, and the Relic stays because its
            // data sets destroyable to false.
            ana.Do(p => p.CmdSwapInventoryTrash(i));
        }

        // Slot 2 holds the Relic, so this exchange must be refused too, or the Relic would reach
        // the trash by the back way.
        ana.Do(p => p.CmdSwapTrashInventory(2));
        ana.Do(p => p.CmdSwapTrashInventory(0));
        Assert.Equal(("3 Pebble, -, 1 Relic", 0), (Bag, ana.Player.trash.amount));
    }

    /// <summary>
    /// Both sorts join partial stacks, so 15 and 15 become 20 and 10. Only the bag puts the larger
    /// stack of one item first; the bank leaves 5 before 20.
    /// </summary>
    [Theory]
    [InlineData(
        "1 Pebble, -, 1 Door, 1 Cap, 1 Pony, 1 Tea",
        "1 Tea, 1 Cap, 1 Pony, 1 Door, 1 Pebble",
        "1 Pony, 1 Cap, 1 Tea, 1 Pebble, 1 Door")]
    [InlineData("15 Tea, 1 Pebble, 15 Tea", "20 Tea, 10 Tea, 1 Pebble", "20 Tea, 10 Tea, 1 Pebble")]
    [InlineData("5 Tea, 20 Tea", "20 Tea, 5 Tea", "5 Tea, 20 Tea")]
    public void The_bag_and_the_bank_sort_by_their_own_rules(string stacks, string bag, string bank)
    {
        Pack(stacks);
        ana.DoOnServer(p => Fill(p.inventoryBank, stacks));
        ana.Do(p => p.CmdSortInventory());
        ana.Do(p => p.CmdSortInventoryBank());
        Assert.Equal((bag, bank), (Bag, Bank));
    }

    [Fact]
    public void Equipping_binds_and_exchanges_and_checks_the_slot()
    {
        Pack("1 Cap, 1 Tall cap, 15 Darts, 15 Darts");
        // A Cap does not fit the ammo slot, so it must still be in slot 0 for the next call.
        ana.Do(p => p.CmdSwapInventoryEquip(0, Ammo));
        ana.Do(p => p.CmdSwapInventoryEquip(0, Head));
        // Using the Tall cap exchanges it with the worn Cap, which lands in slot 1 already bound.
        ana.Do(p => p.CmdUseInventoryItem(1));
        ana.Do(p => p.CmdSwapInventoryEquip(2, Ammo));
        // Of the second 15 Darts 5 fill the worn stack to 20, and 10 remain in slot 3.
        ana.Do(p => p.CmdMergeInventoryEquip(3, Ammo));
        Assert.Equal("1 Tall cap*, 20 Darts*", Describe(p => [p.equipment[Head], p.equipment[Ammo]]));

        ana.Do(p => p.CmdUnequip(Head));
        Assert.Equal("1 Tall cap*, 1 Cap*, -, 10 Darts", Bag);

        PackFull();
        ana.Do(p => p.CmdUnequip(Ammo));
        Assert.Equal(20, ana.Player.equipment[Ammo].amount);
    }

    [Fact]
    public void Dyeing_a_worn_stack_keeps_every_unit()
    {
        Pack("20 Darts");
        ana.Do(p => p.CmdSwapInventoryEquip(0, Ammo));
        ana.DoOnServer(p => p.DyeItem("Ammo", new Vector4(1, 0, 0, 1)));
        Assert.Equal(("20 Darts*", 0xff0000), (Describe(p => [p.equipment[Ammo]]), ana.Player.equipment[Ammo].item.dye));
    }

    /// <summary>
    /// The command aims at slot 1 in each case. A freed stack is placed as if newly added: with 18
    /// Darts in slot 0, 2 of the freed 5 top it up and 3 remain, while a freed Cap moves to the
    /// empty slot 0.
    /// </summary>
    [Theory]
    [InlineData("5 Darts*, 5 Darts*, 2 Unbind item", "5 Darts*, 5 Darts, 1 Unbind item")]
    [InlineData("18 Darts, 5 Darts*, 1 Unbind item", "20 Darts, 3 Darts")]
    [InlineData("-, 1 Cap*, 1 Unbind item", "1 Cap")]
    [InlineData("-, 1 Cap, 1 Unbind item", "-, 1 Cap, 1 Unbind item")]
    [InlineData("-, 1 Cap*", "-, 1 Cap*")]
    public void Unbinding_is_paid_for_exactly_when_it_frees_the_stack(string before, string after)
    {
        Pack(before);
        ana.Do(p => p.CmdUnbindItem(1));
        Assert.Equal(after, Bag);
        // A toast is due only when no unbind item is carried; a stack that is not bound is passed
        // over silently.
        Assert.Equal(before.Contains("Unbind") ? 0 : 1, ana.Toasts.Count);
    }

    [Fact]
    public void Stacks_and_deliveries_arrive_whole_or_not_at_all()
    {
        PackFull();
        ana.DoOnServer(p =>
        {
            p.gold = 0;
            Fill(p.inventoryBank, "15 Tea");
            p.AddItemDelivery(Stack("1 Tea").item, 3, 500);
            p.AddItemDelivery(default, 0, 7);
        });
        ana.Do(p => p.CmdBankToInventory(0));
        // The full bag refuses the 3 Tea, and their 500 gold must stay with them. The second
        // delivery holds only gold, so its 7 can be taken.
        ana.Do(p => p.CmdDeliveryToInventory(0));
        ana.Do(p => p.CmdDeliveryToInventory(1));
        Assert.Equal(("15 Tea", 7, 1), (Bank, ana.Player.gold, ana.Player.itemDelivery.Count));

        Pack("8 Tea");
        ana.Do(p => p.CmdInventoryToBank(0));
        ana.Do(p => p.CmdDeliveryToInventory(0));
        Assert.Equal(("20 Tea, 3 Tea", "3 Tea", 507), (Bank, Bag, ana.Player.gold));
    }

    [Fact]
    public void What_is_sent_to_an_absent_player_arrives_exactly_once()
    {
        realm.Do(() => Courier.Send(realm.Rules, "Ana", default, 40));
        ana.Leave();
        realm.Do(() => Courier.Send(realm.Rules, "Ana", Stack("3 Tea"), 2));
        // Two restarts with a visit between them would show a delivery that was lost on saving or
        // handed out again on the next join.
        realm.Restart();
        realm.Join("Ana");
        realm.Restart();
        var deliveries = realm.Join("Ana").Player.itemDelivery;
        Assert.Equal([(0, 40), (3, 2)], deliveries.Select(delivery => (delivery.itemSlot.amount, delivery.gold)));
    }

    [Fact]
    public void Nothing_moves_in_the_bag_during_a_trade()
    {
        // The stacks, the worn item, the bank, the delivery and the barber give the commands below
        // something to act on, so an unchanged bag comes from the trade and not from a lack of
        // goods.
        const string Stacks = "-, 1 Cap*, 1 Unbind item, 5 Juice, 1 HaircutTicket";
        Pack(Stacks);
        Visit("Barber Fitz");
        ana.DoOnServer(p =>
        {
            Fill(p.inventoryBank, "1 Tea");
            p.AddItemDelivery(Stack("1 Tea").item, 1, 0);
            GameServer.Plug<IPlayerRules>(new StuckIn(EntityState.Trading));
        });
        ana.Do(p =>
        {
            p.CmdSortInventory();
            p.CmdUnbindItem(1);
            p.CmdInventoryToBank(3);
            p.CmdBankToInventory(0);
            p.CmdDeliveryToInventory(0);
            p.CmdSwapInventoryInventory(0, 1);
            p.CmdInventorySplit(3, 4, 1);
            p.CmdUseInventoryItem(3);
            p.CmdSwapInventoryTrash(3);
            p.CmdUnequip(0);
            p.CmdUpdateHairDress(0, 0, 0);
        });
        Assert.Equal(Stacks, Bag);
    }

    /// <summary>
    /// Answers each state step with the same state, which keeps the player trading for as long as
    /// these rules are plugged in.
    /// </summary>
    private sealed class StuckIn(string state) : IPlayerRules
    {
        public string Step(Player player) => state;

        public void Greet(Player player)
        {
        }

        public void OnExperienceEarned(Player player, long amount)
        {
        }
    }
}
