/*
 * Plays random runs of bag commands as one player and checks that no item name gains or loses a
 * unit. CsCheck generates the steps, Run lays out a known set of stacks, and Census totals the
 * units by name before the first burst and again after each. The totals cover the places a unit
 * can move to: bag, equipment, bank, trash, deliveries and drops on the ground. Run therefore has
 * to reset those places before it takes its first census.
 */
using CsCheck;

namespace Emberholt.Game.Tests.Items;

public class ItemConservationTests : BagTest
{
    private const string Stacks =
        "15 Tea, 9 Tea*, 20 Tea, 1 Cap, -, 1 Cap, 12 Darts, 17 Darts, 1 Pony, 3 Relic, 7 Pebble, 2 Door, 4 Juice";

    private static readonly Action<Player, int, int, int>[] Commands =
    [
        (p, a, b, _) => p.CmdSwapInventoryInventory(a, b),
        (p, a, b, _) => p.CmdInventoryMerge(a, b),
        (p, a, b, n) => p.CmdInventorySplit(a, b, n),
        (p, a, _, n) => p.CmdInventorySplit(a, -1, n),
        (p, a, _, _) => p.CmdSwapTrashInventory(a),
        (p, a, b, _) => p.CmdSwapInventoryEquip(a, b),
        (p, a, _, _) => p.CmdSwapInventoryEquip(a, Ammo),
        (p, a, _, _) => p.CmdMergeInventoryEquip(a, Ammo),
        (p, a, b, _) => p.CmdMergeEquipInventory(a, b),
        (p, a, _, _) => p.CmdMergeEquipInventory(Ammo, a),
        (p, a, _, _) => p.CmdUnequip(a),
        (p, a, _, _) => p.CmdInventoryToBank(a),
        (p, a, _, _) => p.CmdBankToInventory(a),
        (p, a, _, _) => p.CmdDeliveryToInventory(a),
        (p, _, _, _) => p.CmdSortInventory(),
        (p, _, _, _) => p.CmdSortInventoryBank(),
        (p, a, _, _) => p.CmdDropItemFromInventory(a),
        (p, a, _, _) => p.CmdDropItemFromEquipment(a),
        (p, a, _, _) => PickUp(p, a),
    ];

    /// <summary>
    /// Twelve draws in sixteen fall on 0 to 12, the thirteen entries of Stacks; the others probe
    /// just outside that range or take an unrestricted integer.
    /// </summary>
    private static readonly Gen<int> Number = Gen.Frequency(
        (12, Gen.Int[0, 12]), (3, Gen.Int[-2, 32]), (1, Gen.Int));

    [Fact]
    public void No_run_of_commands_makes_or_loses_a_unit()
    {
        var runs = Gen.Select(Gen.Int[0, Commands.Length - 1], Number, Number, Number).Array[150];
        // The runs share one player and one scene, so they must not run in parallel.
        runs.Sample(Run, iter: 15, threads: 1);
    }

    private static void PickUp(Player player, int choice)
    {
        // The remainder is -1, 0 or 1, and a negative or missing index yields null, so nothing is
        // picked up.
        if (Scene.Current.FindAll<ItemDrop>().ElementAtOrDefault(choice % 2) is { } drop)
        {
            player.CmdItemPickup(drop.Object);
        }
    }

    /// <summary>
    /// Filtering on a non-zero amount keeps a negative stack in its sum, where it shows up as a
    /// loss.
    /// </summary>
    private static string[] Census(Player player) =>
    [
        .. player.inventory.Concat(player.equipment).Concat(player.inventoryBank).Append(player.trash)
            .Concat(player.itemDelivery.Select(delivery => delivery.itemSlot))
            .Concat(Scene.Current.FindAll<ItemDrop>().Select(drop => new ItemSlot(new Item(drop.data!), drop.amount)))
            .Where(slot => slot.amount != 0)
            .GroupBy(slot => slot.item.name, (name, slots) => $"{name}: {slots.Sum(slot => slot.amount)}")
            .Order(),
    ];

    private void Run((int Command, int A, int B, int Amount)[] steps)
    {
        Pack(Stacks);
        ana.DoOnServer(p =>
        {
            // Drops left by the previous run would otherwise enter this run's census.
            Scene.Current.FindAll<ItemDrop>().ForEach(drop => NetServer.Destroy(drop.Object));
            Fill(p.inventoryBank, "-, 5 Tea, 1 Pony");
            Fill(p.equipment, "1 Worn sword");
            p.trash = Stack("2 Tea");
            p.itemDelivery.Clear();
            p.AddItemDelivery(Stack("1 Pebble").item, 45, 0);
        });
        var before = ana.ReadOnServer(Census);

        // Several commands share a frame, as a hostile client's would.
        foreach (var burst in steps.Chunk(5))
        {
            ana.Do(p => Array.ForEach(burst, step => Commands[step.Command](p, step.A, step.B, step.Amount)));
            Assert.Equal(before, ana.ReadOnServer(Census));
            // Equal totals could hide a negative stack balanced by an oversized one, so the slots
            // are checked one by one too.
            Assert.True(ana.ReadOnServer(p => p.inventory.Concat(p.inventoryBank).Concat(p.equipment)
                .All(slot => slot.amount == 0 || (slot.amount > 0 && slot.amount <= slot.item.maxStack))));
        }

        Assert.Equal(ana.ReadOnServer(p => p.inventory.ToArray()), ana.Player.inventory);
    }
}
