namespace Emberholt.Game.Combat;

/// <summary>A companion that its owner rides.</summary>
public partial class Mount : Summonable
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
