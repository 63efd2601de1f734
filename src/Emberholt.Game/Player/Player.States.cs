namespace Emberholt.Game.Players;

// The vocabulary of the player's state machine, which the game server runs.
public partial class Player
{
    private const string RespawnEvent = "Respawn";
    private const string CancelActionEvent = "CancelAction";

    /// <summary>Requests that wait for the state machine. Asking for one consumes it.</summary>
    public readonly HashSet<string> cmdEvents = [];

    public bool InCastingState => state is EntityState.Casting or EntityState.MovingAndCasting;

    /// <summary>Not stunned, trading, crafting or dead.</summary>
    private bool IsFreeToAct => state == EntityState.Idle || InMovingState || InCastingState;

    public bool EventRespawn() => cmdEvents.Remove(RespawnEvent);

    public bool EventCancelAction() => cmdEvents.Remove(CancelActionEvent);

    public void AddCancelAction() => cmdEvents.Add(CancelActionEvent);

    [Command]
    public partial void CmdRespawn();

    [Command]
    public partial void CmdCancelAction();

    protected override string UpdateServer() =>
        NetSide.RequireServer() && GameServer.Rules<IPlayerRules>() is { } rules ? rules.Step(this) : EntityState.Idle;

    private void OnCmdRespawn() => cmdEvents.Add(RespawnEvent);

    private void OnCmdCancelAction() => AddCancelAction();
}
