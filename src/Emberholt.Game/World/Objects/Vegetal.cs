namespace Emberholt.Game.World;

/// <summary>A plant that a player has set down to grow.</summary>
public partial class Vegetal : Summonable
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
