/*
 * Acts on the NPC that is serving the player at the moment of the call; without one, or when that
 * NPC lacks the service, both methods return without a message.
 */
namespace Emberholt.LocalServer.Villagers;

/// <summary>Switches PvP mode, and lets ticket holders into the dungeon. A portal leads out of it.</summary>
public sealed class NpcRules : INpcRules
{
    public void SwitchPvp(Player player, bool isOn)
    {
        if (player.ServingNpc is not { warMode: true } || player.pvpBuff is not { } mark)
        {
            return;
        }

        if (isOn)
        {
            player.StartPvp();
        }
        else
        {
            // PvP mode ends by taking away the buff named by pvpBuff.
            player.RemoveBuff(mark.name);
        }
    }

    public void EnterDungeon(Player player)
    {
        if (player.ServingNpc?.dungeonManager?.enterPlayerPoint is not { } entry)
        {
            return;
        }

        // A negative index means that no ticket is held. Only this refusal is told to the player;
        // an entry costs one ticket.
        var index = player.GetInventoryIndexByName(ItemNames.DungeonTicket);
        if (index < 0)
        {
            player.Refuse("You need a dungeon ticket");
            return;
        }

        player.Teleport(entry.Position);
        player.InventoryRemove(player.inventory[index].item, 1);
        player.target = null;
    }
}
