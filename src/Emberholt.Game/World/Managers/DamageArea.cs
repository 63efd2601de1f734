namespace Emberholt.Game.World;

/// <summary>The game server's values for an area that hurts the players in it.</summary>
public sealed class DamageArea : Component
{
    public List<Player> playerList = [];
    public float timer = 1;
    public float damagePct = 0.1f;
}
