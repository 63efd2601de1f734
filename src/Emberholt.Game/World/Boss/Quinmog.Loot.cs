/*
 * Hands out the boss's loot on the server, when StepOnServer finds its health at zero in the last
 * step. SlowAndMarkEnemies fills looters and EndFight empties it, so SpawnLoots has to run before
 * EndFight. For each looter RollFor goes through drops, and MayRoll sorts out unneeded quest items
 * before any dice are thrown.
 */
namespace Emberholt.Game.World;

// The shared loot: each looter rolls the whole table, and its drops are reserved for it.
public partial class Quinmog
{
    private const float SecondRollChance = 0.75f;

    public MapPoint? lootPoint;
    public ItemDropChance[] drops = [];

    /// <summary>The network ids of those who were near when step 2 began.</summary>
    private readonly List<uint> looters = [];

    public void SpawnLoots()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        // OfType drops the ids for which the lookup gives no entity.
        foreach (var looter in looters.Select(Utils.GetEntityWithNetID).OfType<Entity>())
        {
            foreach (var prize in RollFor(looter).Where(item => item is { image: not null } and not (PetItem or MountItem)))
            {
                AddonItemDrop.Scatter(new Item(prize), 1, lootPoint?.Position ?? Position, looter.NetId);
            }
        }
    }

    private static bool MayRoll(Entity looter, ScriptableItem item) =>
        item is not QuestItem questItem || looter is not Player player || StillNeeds(player, questItem);

    private static bool StillNeeds(Player player, QuestItem item) =>
        item.quest is GatherQuest { gatherItem: { } wanted } quest
        && player.HasActiveQuest(quest.name)
        && player.GetItemAmountInInventory(wanted.name) < quest.gatherAmount;

    private List<ScriptableItem> RollFor(Entity looter)
    {
        // With buffs worth 0.5 in sum the factor is 1.5, so a row of 0.2 must roll at most 0.3,
        // and then pass the second roll of 0.75 too.
        var dropFactor = 1 + looter.buffs.Sum(buff => buff.bonusDrop);
        List<ScriptableItem> won = [];
        foreach (var row in drops)
        {
            if (row.item is { } item && MayRoll(looter, item)
                && Dice.Unit() <= dropFactor * row.probability && Dice.Unit() <= SecondRollChance)
            {
                won.Add(item);
            }
        }

        return won;
    }
}
