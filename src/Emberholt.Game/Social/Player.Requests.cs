namespace Emberholt.Game.Players;

// What invitations and trade requests have in common.
public partial class Player
{
    private const int ShieldedAdminLevel = 2;

    /// <summary>Whether the wait after the last request is over.</summary>
    public bool MayActRiskily => NetTime.Now >= nextRiskyActionTime;

    /// <summary>Senior staff hear only from other staff.</summary>
    public bool TakesRequestsFrom(Player sender) => m_AdminLevel < ShieldedAdminLevel || sender.m_AdminLevel != 0;
}
