namespace Emberholt.Game.World;

/// <summary>Adds the windows of quests, villagers and events to the scene, one line each.</summary>
internal static class WorldWindows
{
    public static void Build()
    {
    }
}
