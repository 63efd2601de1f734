namespace Emberholt.Art.Creatures;

/// <summary>One frame's departure from a key drawing. Distances are in pixels.</summary>
/// <param name="Stride">Which legs lead: 1, -1, or 0 for standing.</param>
/// <param name="Sink">How far the body settles onto its legs.</param>
/// <param name="Lift">How far the whole creature is off the ground.</param>
/// <param name="Lunge">How far it has moved the way it faces.</param>
/// <param name="Arms">How far its arms are raised.</param>
public readonly record struct Pose(
    int Stride = 0,
    int Sink = 0,
    int Lift = 0,
    int Lunge = 0,
    int Arms = 0,
    bool WingsDown = false,
    bool Striking = false)
{
    private const int Hover = 6;

    public static Pose[] Idle(Gait gait) => gait == Gait.Fly ? Flight : [new(), new(Sink: 1)];

    public static Pose[] Walk(Gait gait) => gait switch
    {
        Gait.Fly => Flight,
        Gait.Hop => [new(Sink: 2), new(Sink: -2, Lift: 2), new(Lift: 4), new(Sink: -1, Lift: 1)],
        _ => [new(Stride: 1, Sink: 1), new(), new(Stride: -1, Sink: 1), new()],
    };

    public static Pose[] Attack(Gait gait)
    {
        Pose[] poses =
        [
            new(Sink: 1, Lunge: -1, Arms: 2),
            new(Sink: gait == Gait.Hop ? 3 : 0, Lunge: -2, Arms: 5),
            new(Stride: 1, Sink: gait == Gait.Hop ? -2 : 1, Lunge: 4, Arms: -3, WingsDown: true, Striking: true),
            new(Sink: 1, Lunge: 2, Arms: -2, WingsDown: true, Striking: true),
        ];
        return gait == Gait.Fly ? [.. poses.Select(pose => pose with { Sink = 0, Lift = Hover + pose.Arms / 2 })] : poses;
    }

    private static Pose[] Flight =>
    [
        new(Lift: Hover),
        new(Lift: Hover + 1, WingsDown: true),
        new(Lift: Hover + 1),
        new(Lift: Hover + 2, WingsDown: true),
    ];
}
