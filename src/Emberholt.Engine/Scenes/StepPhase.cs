namespace Emberholt.Engine.Scenes;

/// <summary>
/// The places where a subsystem joins a peer's step. The whole order is: continuations, Receive, starts, Input,
/// fixed steps (each followed by Physics), frame steps, timers and routines, Movement, Animation, late steps,
/// destruction, Send.
/// </summary>
public enum StepPhase
{
    Receive,
    Input,
    Physics,
    Movement,
    Animation,
    Send,
}
