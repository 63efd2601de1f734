namespace Emberholt.Game.Combat;

/// <summary>A companion that its owner rides.</summary>
public partial class Mount : Summonable
{
    /// <summary>The seat, where the rider's sprites go.</summary>
    public SceneObject? ownerFollowOffset;

    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
