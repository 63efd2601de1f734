namespace Emberholt.Game.Items;

/// <summary>An entity that a player opens instead of fighting it.</summary>
public partial class Chest : Entity
{
    /// <summary>Opening it takes a cast of the "OpenChest" skill.</summary>
    public bool needCast;

    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
