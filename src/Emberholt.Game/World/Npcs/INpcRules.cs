namespace Emberholt.Game.World;

/// <summary>The NPC services that the game server decides. Nothing has been checked when they are called.</summary>
public interface INpcRules
{
    void SwitchPvp(Player player, bool isOn);

    void EnterDungeon(Player player);
}
