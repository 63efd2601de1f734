namespace Emberholt.Game.Core;

/// <summary>Orders a sprite by its own rule of height, in place of the stage's: lower objects draw in front.</summary>
public sealed class SortByDepth : Component
{
    public SpriteView? renderer;
    public int precision = 100;
    public int offset;

    protected override void OnStart() => renderer?.ByHeight = false;

    protected override void OnFrame() => renderer?.Order = Convert.ToInt32(-(Position.Y + offset) * precision);
}
