namespace Emberholt.Game.World;

// The adds. A wave stops by itself at its first pass after its steps have ended.
public partial class Quinmog
{
    private const int WaveReach = 5;

    private static readonly Vector2[] PackOfFive = [new(0, 0), new(1, 1), new(-1, -1), new(1, -1), new(-1, 1)];

    public Template? gobStep1;
    public Template? gobStep2;
    public Template? gobStep3;
    public Template? babyQuimog;
    public MapPoint[] babyQuimogSpawn = [];

    public IEnumerable<Wait> Step1Spawn()
    {
        while (step is 1 or 2 or 3)
        {
            Call(gobStep1, RandomSpot());
            yield return Wait.Seconds(2);
        }
    }

    public IEnumerable<Wait> Step2Spawn()
    {
        while (step == 2)
        {
            var center = RandomSpot();
            foreach (var offset in PackOfFive)
            {
                Call(gobStep2, center + offset);
            }

            yield return Wait.Seconds(4);
        }
    }

    /// <summary>Two diagonals that cross at the boss.</summary>
    public IEnumerable<Wait> Step3Spawn()
    {
        while (step == 3)
        {
            CallLine(new Vector2(1, 1));
            CallLine(new Vector2(1, -1));
            yield return Wait.Seconds(8);
        }
    }

    /// <summary>An add whose place is inside a wall stands at the nearest place that can be walked on.</summary>
    private static void Call(Template? add, Vector2 place)
    {
        if (add is not null && NavMesh2D.SamplePosition(place, out var ground, 2 * WaveReach, NavMesh2D.AllAreas))
        {
            NetServer.Spawn(add.Instantiate(ground.position));
        }
    }

    private Vector2 RandomSpot() =>
        Position + new Vector2(Dice.Below(-WaveReach, WaveReach), Dice.Below(-WaveReach, WaveReach));

    private void CallLine(Vector2 direction)
    {
        for (var i = -WaveReach; i < WaveReach; i++)
        {
            Call(gobStep3, Position + i * direction);
        }
    }

    private void CallBrood()
    {
        foreach (var point in babyQuimogSpawn)
        {
            Call(babyQuimog, point.Position);
        }
    }
}
