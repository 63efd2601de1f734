namespace Emberholt.Game.Players;

// What a player buys, sells and has done at an NPC. Every refusal is silent.
public partial class Player
{
    /// <summary>The living NPC that the player targets, while it is within reach. Its windows stay open so long.</summary>
    public Npc? NpcInReach => target is Npc { health: > 0 } npc && IsInReach(npc) ? npc : null;

    /// <summary>The gate of every NPC command: the <see cref="NpcInReach"/>, while the player stands idle.</summary>
    public Npc? ServingNpc => state == EntityState.Idle ? NpcInReach : null;

    /// <summary>The bag slot at an index that may be anything; outside the bag it is an empty one.</summary>
    public ItemSlot BagSlot(int index) => index >= 0 && index < inventory.Count ? inventory[index] : default;

    public static bool CanSellToNpc(ItemSlot slot) => slot is { amount: > 0, item: { sellable: true, summoned: null } };

    /// <summary>How many chests and growing plants on this peer are this player's.</summary>
    public int VegetalNumbers() =>
        Chest.onlineChests.Count(chest => chest.ownerName == name)
        + Vegetal.onlineVegetals.Count(plant => plant.ownerName == name);

    [Command]
    public partial void CmdNpcBuyItem(int index, int amount);

    [Command]
    public partial void CmdNpcSellItem(int index, int amount);

    [Command]
    public partial void CmdNpcTeleport();

    [Command]
    public partial void CmdNpcReviveSummonable(int index);

    [Command]
    public partial void CmdOpenPvp(bool isOn);

    [Command]
    public partial void CmdNpcTeleportDungeon();

    private void OnCmdNpcBuyItem(int index, int amount)
    {
        if (ServingNpc?.SaleItemAt(index) is not { } ware || amount < 1 || amount > ware.maxStack)
        {
            return;
        }

        var item = new Item(ware) { rarety = 0 };
        if (item.buyPrice > long.MaxValue / amount)
        {
            return;
        }

        var price = item.buyPrice * amount;
        if (gold >= price && InventoryCanAdd(item, amount))
        {
            gold -= price;
            InventoryAdd(item, amount);
        }
    }

    private void OnCmdNpcSellItem(int index, int amount)
    {
        var slot = BagSlot(index);
        if (ServingNpc is null || amount < 1 || amount > slot.amount || !CanSellToNpc(slot)
            || slot.item.sellPrice > long.MaxValue / amount || !CanReceiveGold(slot.item.sellPrice * amount))
        {
            return;
        }

        gold += slot.item.sellPrice * amount;
        slot.DecreaseAmount(amount);
        inventory[index] = slot;
    }

    private void OnCmdNpcTeleport()
    {
        if (ServingNpc?.teleportTo is { } destination)
        {
            Teleport(destination.Position);
            target = null;
        }
    }

    private void OnCmdNpcReviveSummonable(int index)
    {
        var slot = BagSlot(index);
        if (ServingNpc is not { offersSummonableRevive: true }
            || slot is not { amount: > 0, item: { summonedHealth: 0, data: SummonableItem companion } }
            || companion.summonPrefab?.Read<Entity>() is not { } template
            || gold < companion.revivePrice)
        {
            return;
        }

        gold -= companion.revivePrice;
        slot.item.summonedHealth = template.healthMax;
        inventory[index] = slot;
    }

    private void OnCmdOpenPvp(bool isOn) => GameServer.Rules<INpcRules>()?.SwitchPvp(this, isOn);

    private void OnCmdNpcTeleportDungeon() => GameServer.Rules<INpcRules>()?.EnterDungeon(this);
}
