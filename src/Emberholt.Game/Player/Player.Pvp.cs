namespace Emberholt.Game.Players;

// The marks of fights between players. Each is an ordinary buff; one that the template leaves out never applies.
public partial class Player
{
    public BuffSkill? pvpBuff;
    public BuffSkill? offenderBuff;
    public BuffSkill? murdererBuff;
    public BuffSkill? peaceTonic;
    public BuffSkill? peaceTonicSuper;

    /// <summary>Protects a player who was murdered, until that player attacks another.</summary>
    public BuffSkill? peaceRespawn;

    public bool IsPvpOn() => HasBuff(pvpBuff);

    public bool IsOffender() => HasBuff(offenderBuff);

    public bool IsMurderer() => HasBuff(murdererBuff);

    /// <summary>Whether it may not attack players in an open-PvP zone.</summary>
    public bool IsPeaceAttack() =>
        peaceTonic is not null && peaceTonicSuper is not null && (HasBuff(peaceTonic) || HasBuff(peaceTonicSuper));

    /// <summary>Whether players may not attack it in an open-PvP zone.</summary>
    public bool IsPeaceDefense() =>
        peaceTonic is not null && peaceTonicSuper is not null && peaceRespawn is not null
        && (IsPeaceAttack() || HasBuff(peaceRespawn));

    public void StartPvp() => Mark(pvpBuff);

    public void StartOffender() => Mark(offenderBuff);

    public void StartMurderer() => Mark(murdererBuff);

    public void StartPeaceRespawn() => Mark(peaceRespawn);

    /// <summary>A fight on the territory of either side's guild marks nobody.</summary>
    public bool isLegitPvp(Player playerTarget) =>
        NetSide.RequireServer()
        && !string.IsNullOrEmpty(inGuildTerritory)
        && (inGuildTerritory == playerTarget.guild.name || inGuildTerritory == guild.name);

    /// <summary>Follows every hit of this player, or of its pet, on another player.</summary>
    public void OnDamageDealtToPlayer(Player player)
    {
        if (!NetSide.RequireServer() || !player.inOpenPvpZone)
        {
            return;
        }

        if (peaceRespawn is not null)
        {
            RemoveBuff(peaceRespawn.name);
        }

        if (isLegitPvp(player) || player.IsOffender() || player.IsMurderer())
        {
            return;
        }

        if (player.health == 0)
        {
            StartMurderer();
            player.StartPeaceRespawn();
        }
        else if (!IsMurderer())
        {
            StartOffender();
        }
    }

    private void Mark(BuffSkill? mark)
    {
        if (mark is not null)
        {
            AddOrRefreshBuff(new Buff(null, mark, 1));
        }
    }
}
