/*
 * Decides whether one entity may attack another. CanAttack first settles what holds between two
 * players, by respawn, running fight, area and peace, then team mates, and last the conditions for
 * every remaining pair. AreAtPeace and IsTeamMateOf only answer questions for it and change
 * nothing, so the order of the tests in CanAttack sets which rule wins.
 */
namespace Emberholt.Game.Core;

// Who may attack whom. The first rule that decides gives the answer.
public abstract partial class Entity
{
    public virtual bool CanAttack(Entity target)
    {
        if (target == this)
        {
            return false;
        }

        if (this is Player attacker && target is Player victim)
        {
            if (victim.InRespawnTimer)
            {
                return false;
            }

            // A fight that has begun goes on wherever the two run to.
            if (InPvPTimer && victim.InPvPTimer)
            {
                // Returning here puts a running fight above the area, peace and team rules below.
                return true;
            }

            if (!inPvpArea || AreAtPeace(attacker, victim))
            {
                return false;
            }
        }

        if (this is Player && IsTeamMateOf(target))
        {
            return false;
        }

        // Monsters and other attackers that are not players come straight here.
        return health > 0 && target.health > 0
            && target is not (Mount or Pet or Chest or Vegetal)
            && !inSafeZone && !target.inSafeZone;
    }

    /// <summary>Another entity came into aggro range or hit this one.</summary>
    public virtual void OnAggro(Entity entity)
    {
    }

    private static bool AreAtPeace(Player attacker, Player victim)
    {
        if (attacker.inOpenPvpZone && (victim.IsPeaceDefense() || attacker.IsPeaceAttack()))
        {
            return true;
        }

        // InGuild comes first, so that two players without a guild do not pass as guild mates
        // through equal names.
        return (attacker.inOpenPvpZone || attacker.inPvpGuildZone)
            && attacker.InGuild() && attacker.guild.name == victim.guild.name;
    }

    /// <summary>
    /// Both must be listed in the same team of a match that this entity is in; without a manager
    /// there are no team mates.
    /// </summary>
    private bool IsTeamMateOf(Entity other)
    {
        return (inFootball && NetworkManagerMMO.footballManager is { } football
                && (ListsBoth(football.team1) || ListsBoth(football.team2)))
            || (inCTF && NetworkManagerMMO.ctfManager is { } ctf
                && (ListsBoth(ctf.team1) || ListsBoth(ctf.team2)));

        bool ListsBoth(SyncListUInt32 team) => team.Contains(NetId) && team.Contains(other.NetId);
    }
}
