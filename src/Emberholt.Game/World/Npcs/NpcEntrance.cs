namespace Emberholt.Game.World;

/// <summary>The ground to which an NPC admits players.</summary>
public enum NpcEntrance
{
    None,
    PetArena,
    Dungeon,
    Football,
    CaptureTheFlag,
}
