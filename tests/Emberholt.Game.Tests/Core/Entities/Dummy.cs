namespace Emberholt.Game.Tests.Core;

/// <summary>The least kind of entity: it only knows whether it is dead.</summary>
public sealed class Dummy : Entity
{
    public int ServerSteps { get; private set; }

    protected override string UpdateServer()
    {
        ServerSteps++;
        return health == 0 ? EntityState.Dead : EntityState.Idle;
    }

    protected override void UpdateClient()
    {
    }
}
