namespace Emberholt.Game.Players;

// Taking loot from a monster's corpse.
public partial class Player
{
    /// <summary>The target, while it is a dead monster within reach.</summary>
    public Monster? TargetedCorpse => target is Monster monster && IsAtCorpse(monster) ? monster : null;

    public bool IsAtCorpse(Monster monster) =>
        monster.health == 0 && IsInReach(monster);

    [Command]
    public partial void CmdTakeLootGold();

    [Command]
    public partial void CmdTakeLootItem(int index);

    private void OnCmdTakeLootGold()
    {
        if (!IsFreeToAct || TargetedCorpse is not { gold: > 0 } corpse)
        {
            return;
        }

        if (InParty() && party.shareGold)
        {
            ShareGoldWithParty(corpse.gold);
        }
        else
        {
            gold += corpse.gold;
        }

        corpse.gold = 0;
        TargetCoinsSound();
    }

    private void OnCmdTakeLootItem(int index)
    {
        if (!IsFreeToAct || TargetedCorpse?.inventory is not { } loot || !loot.IsOccupied(index))
        {
            return;
        }

        var slot = loot[index];
        if (InventoryAdd(slot.item, slot.amount))
        {
            loot[index] = slot with { amount = 0 };
            TargetLootSound();
        }
    }

    /// <summary>The share is rounded up, so the members together may get a little more than there was.</summary>
    private void ShareGoldWithParty(long total)
    {
        var members = GetPartyMembersInProximity();
        foreach (var member in members)
        {
            member.gold += (long)MathF.Ceiling((float)total / members.Count);
        }
    }
}
