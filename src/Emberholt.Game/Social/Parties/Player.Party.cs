/*
 * Works out a member's share of a kill, finds the members near this player, and ends its
 * membership. PartySystem does the leaving and dismissing; this class only passes it the party id
 * and the player's name. A party id of 0 or below means no party, and both the proximity list and
 * the logout path test that first.
 */
namespace Emberholt.Game.Players;

// A player's side of its party.
public partial class Player
{
    public float partyInviteWaitSeconds = 3;

    [Replicated(Bit = 32)]
    public partial Party party { get; set; }

    [Replicated(Bit = 33)]
    public partial string partyInviteFrom { get; set; } = "";

    /// <summary>One member's part of a kill, balanced by level and raised for every other member.</summary>
    public static long CalculatePartyExperienceShare(
        long total,
        int memberCount,
        float bonusPercentagePerMember,
        int memberLevel,
        int killedLevel,
        int maxLevelDifference,
        int lvlDiffStop)
    {
        // The cast to float keeps the fraction for rounding up: 100 among 3 members gives 34 each,
        // so shares can add up to more than the total. If balancing leaves 34 and the bonus is 0.1
        // per member, two others add 6.8, rounded to 7, for 41.
        var part = (long)MathF.Ceiling((float)total / memberCount);
        var balanced = BalanceExpReward(part, memberLevel, killedLevel, maxLevelDifference, lvlDiffStop);
        return balanced + Convert.ToInt64((memberCount - 1) * bonusPercentagePerMember * balanced);
    }

    public bool InParty() => party.partyId > 0;

    /// <summary>The members who see this player, itself included.</summary>
    public List<Player> GetPartyMembersInProximity()
    {
        if (!InParty())
        {
            return [];
        }

        var watchers = Identity.Observers.Select(observer => observer.Player?.Get<Player>()).OfType<Player>();
        return [.. watchers.Where(watcher => party.Contains(watcher.name))];
    }

    public void PartyDismiss() => PartySystem.DismissParty(party.partyId, name);

    public void PartyLeave() => PartySystem.LeaveParty(party.partyId, name);

    private void LeavePartyOnLogout()
    {
        if (!InParty())
        {
            return;
        }

        // A master who logs out ends the party for everyone; another member only takes itself out.
        if (party.master == name)
        {
            PartyDismiss();
        }
        else
        {
            PartyLeave();
        }
    }
}
