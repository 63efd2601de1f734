namespace Emberholt.Game.Combat;

/// <summary>An enemy that the server moves and makes fight.</summary>
public partial class Monster : Entity
{
    public bool isGuard;
    public long rewardExperience = 10;

    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
