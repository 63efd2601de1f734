namespace Emberholt.Game.World;

/// <summary>A character who offers quests and services.</summary>
public partial class Npc : Entity
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
