namespace Emberholt.Game.Items;

/// <summary>An entity that a player opens instead of fighting it.</summary>
public partial class Chest : Entity
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
