namespace Emberholt.LocalServer.Players;

/// <summary>Brings dead players back.</summary>
public static class Respawning
{
    private const float HealthOnReturn = 0.5f;

    /// <summary>Revives the player at the nearest point that suits it, or where it lies when the map has none.</summary>
    public static void Respawn(Player player)
    {
        if (PointFor(player) is { } point)
        {
            player.Teleport(point.Position);
        }

        player.Revive(HealthOnReturn);
        player.lastRespawnTime = NetTime.Now;
    }

    private static Respawner? PointFor(Player player) => NetworkManagerMMO.respawnPositions
        .OrderByDescending(point => point.murdererRespawn == player.IsMurderer())
        .ThenByDescending(point => point.levelMin <= player.level && player.level <= point.levelMax)
        .ThenBy(point => Vector2.DistanceSquared(point.Position, player.Position))
        .FirstOrDefault();
}
