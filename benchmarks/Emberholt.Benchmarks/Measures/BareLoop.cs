/*
 * Replays one frame's rectangles with as little code as possible, as a yardstick for the game's
 * own renderer. The constructor turns the quads into rectangles once, so Show spends its time on
 * drawing alone. A Raylib window must be open from construction until Dispose, because the texture
 * lives in its graphics context.
 */
using Raylib_cs;

namespace Emberholt.Benchmarks.Measures;

/// <summary>The floor for drawing: a frame's rectangles, drawn by Raylib alone from one texture.</summary>
internal sealed class BareLoop : IDisposable
{
    private const int TextureSide = 1024;

    private readonly (Rectangle Source, Rectangle Target)[] quads;
    private readonly Texture2D texture;

    public BareLoop(DrawList frame)
    {
        // Sources keep their size but all start at the texture's origin.
        quads = [.. frame.Quads.ToArray().Select(quad => (
            new Rectangle(Vector2.Zero, Vector2.Abs(quad.C.Source - quad.A.Source)),
            new Rectangle(Vector2.Min(quad.A.Screen, quad.C.Screen), SizeOnScreen(quad))))];
        var image = Raylib.GenImageChecked(TextureSide, TextureSide, 4, 4, Color.Brown, Color.Blank);
        texture = Raylib.LoadTextureFromImage(image);
        // The texture has its own copy of the pixels by now.
        Raylib.UnloadImage(image);
    }

    public void Show()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (var (source, target) in quads)
        {
            Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0, Color.White);
        }

        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    /// <summary>
    /// Edge lengths, so a rotated quad keeps its true size, though it is drawn upright.
    /// </summary>
    private static Vector2 SizeOnScreen(Quad quad) =>
        new(Vector2.Distance(quad.A.Screen, quad.D.Screen), Vector2.Distance(quad.A.Screen, quad.B.Screen));
}
