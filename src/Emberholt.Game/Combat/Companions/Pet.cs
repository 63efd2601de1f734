namespace Emberholt.Game.Combat;

/// <summary>A companion that follows its owner and fights at its side.</summary>
public partial class Pet : Summonable
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
