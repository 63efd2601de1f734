namespace Emberholt.Game.World;

/// <summary>The game server's values for a circle that hurts whoever stands in it.</summary>
public sealed class CircleDamage : Component
{
    public float range;
    public float damagePct;
    public float timer;
    public bool onlyPlayer;
}
