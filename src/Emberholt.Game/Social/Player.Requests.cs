namespace Emberholt.Game.Players;

// What invitations and trade requests have in common.
public partial class Player
{
    private const int SeniorAdminLevel = 2;

    /// <summary>Whether the wait after the last request is over.</summary>
    public bool MayActRiskily => NetTime.Now >= nextRiskyActionTime;

    private bool IsSeniorStaff => m_AdminLevel >= SeniorAdminLevel;

    /// <summary>Senior staff hear only from other staff.</summary>
    public bool TakesRequestsFrom(Player sender) => !IsSeniorStaff || sender.m_AdminLevel != 0;
}
