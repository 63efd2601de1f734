using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>Shows a map's tiles and props.</summary>
public sealed class MapView : Component
{
    internal void ShowProps(Stage stage, in Viewport view)
    {
    }

    internal void DrawTiles(DrawList list, in Viewport view, bool above)
    {
    }
}
