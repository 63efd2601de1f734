namespace Emberholt.Game.Core;

/// <summary>
/// Rings a world text with eight copies of itself, for an outline measured in screen pixels. It costs eight texts:
/// for anything that comes in numbers, <see cref="WorldText.Outline"/> is enough.
/// </summary>
public sealed class TextOutline : Component
{
    private static readonly Vector2[] Offsets =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public float pixelSize = 1;
    public Rgba outlineColor = Rgba.Black;

    /// <summary>Doubles the width on a screen wider or higher than <see cref="doubleResolution"/>.</summary>
    public bool resolutionDependant;
    public int doubleResolution = 1024;

    private readonly WorldText[] copies = new WorldText[Offsets.Length];
    private WorldText textMesh = null!;

    protected override void OnStart()
    {
        textMesh = Object.Require<WorldText>();
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = new WorldText { Outline = Rgba.Clear };
            Object.AddChild(new SceneObject("outline", copies[i]) { Layer = Object.Layer });
        }
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var screen = Peer.Application.ScreenSize;
        var width = resolutionDependant && Math.Max(screen.X, screen.Y) > doubleResolution ? 2 * pixelSize : pixelSize;
        var center = camera.WorldToScreen(Position);
        for (var i = 0; i < copies.Length; i++)
        {
            Imitate(copies[i]);
            copies[i].Position = camera.ScreenToWorld(center + Offsets[i] * width);
        }
    }

    private void Imitate(WorldText copy)
    {
        var opacity = textMesh.Color.A / 255f;
        copy.Text = textMesh.Text;
        copy.Font = textMesh.Font;
        copy.Face = textMesh.Face;
        copy.Rich = textMesh.Rich;
        copy.PixelSize = textMesh.PixelSize;
        copy.MaxWidth = textMesh.MaxWidth;
        copy.Color = (outlineColor with { A = 255 }).Fade(opacity * opacity);
        copy.SortingLayer = textMesh.SortingLayer;
        copy.ByHeight = textMesh.ByHeight;

        // Far enough back that the copies which stand lower are still behind the text.
        copy.Order = textMesh.Order - Sortable.OrderPerUnit;
    }
}
