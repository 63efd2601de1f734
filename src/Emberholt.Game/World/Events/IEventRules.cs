namespace Emberholt.Game.World;

/// <summary>The requests of the events that the game server decides. Nothing has been checked when they come.</summary>
public interface IEventRules
{
    /// <summary>Lets the player in or, when it is inside, out.</summary>
    void EnterPetArena(Player player);

    void EnterFootball(Player player);

    void EnterCaptureTheFlag(Player player);

    void ReachForFlag(Player player, FlagCTF flag);

    /// <summary>The player has finished the cast that takes a flag.</summary>
    void TakeFlag(Player player);

    void ReturnFlag(FlagCTF flag);
}
