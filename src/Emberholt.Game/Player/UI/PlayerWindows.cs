namespace Emberholt.Game.Players;

/// <summary>Adds the windows of the HUD and the character to the scene, one line each.</summary>
internal static class PlayerWindows
{
    public static void Build()
    {
    }
}
