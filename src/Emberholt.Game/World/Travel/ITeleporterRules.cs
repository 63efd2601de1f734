namespace Emberholt.Game.World;

/// <summary>The game server's say on who passes a <see cref="Teleporter"/>.</summary>
public interface ITeleporterRules
{
    void OnEntered(Teleporter teleporter, Player player);
}
