namespace Emberholt.Game.Core;

/// <summary>Keeps dropping short-lived objects around itself, which makes a trail behind a buffed entity.</summary>
public sealed class SpawnTemporaryGob : Component
{
    private const float Scatter = 0.5f;
    private const float TrailDistance = 0.5f;

    public Template temporaryGob = null!;

    /// <summary>Seconds between two objects.</summary>
    public float timer;

    private BuffSkillEffect? buffEffect;

    protected override void OnStart()
    {
        buffEffect = Get<BuffSkillEffect>();

        // The trail is only for the eye, and a dedicated server has none.
        if (buffEffect is not { IsClient: false })
        {
            Every(timer, timer, Drop);
        }
    }

    private void Drop()
    {
        var back = (buffEffect?.target?.lookDirection ?? Vector2.Zero) * TrailDistance;
        temporaryGob.Instantiate(Position + Dice.InDisc() * Scatter - back);
    }
}
