namespace Emberholt.Game.Items;

/// <summary>Adds the windows of items, crafting and shops to the scene, one line each.</summary>
internal static class ItemsWindows
{
    public static void Build()
    {
    }
}
