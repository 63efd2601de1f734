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
            if (!ShareGoldWithParty(corpse.gold))
            {
                return;
            }
        }
        else if (CanReceiveGold(corpse.gold))
        {
            gold += corpse.gold;
        }
        else
        {
            return;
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
    /// <returns>False, with nothing shared, when a member's purse cannot take the share.</returns>
    private bool ShareGoldWithParty(long total)
    {
        var members = GetPartyMembersInProximity();
        var share = (long)MathF.Ceiling((float)total / members.Count);
        if (!members.TrueForAll(member => member.CanReceiveGold(share)))
        {
            return false;
        }

        foreach (var member in members)
        {
            member.gold += share;
        }

        return true;
    }
}
