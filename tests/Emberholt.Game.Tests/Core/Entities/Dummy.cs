namespace Emberholt.Game.Tests.Core;

/// <summary>The least kind of entity: it only knows whether it is dead.</summary>
public sealed class Dummy : Entity
{
    public int ServerSteps { get; private set; }

    public int ClientSteps { get; private set; }

    /// <summary>Whether, in the latest frame, the client step ran before the server step.</summary>
    public bool ClientStepCameFirst { get; private set; }

    protected override string UpdateServer()
    {
        ServerSteps++;
        return health == 0 ? EntityState.Dead : EntityState.Idle;
    }

    protected override void UpdateClient()
    {
        ClientSteps++;
        ClientStepCameFirst = ClientSteps > ServerSteps;
    }
}
