/*
 * Replaces the frame that a SpriteView shows with one from another sheet, chosen by the digits in
 * the frame's name. OnStart finds the view and loads the sheet; OnLateFrame then does the swap
 * whenever the view shows a frame that did not come from here. If the name, view or sheet is
 * missing, the first late frame logs why and turns the component off.
 */
namespace Emberholt.Game.Core;

/// <summary>Swaps each numbered frame of the sprite above it for the frame at that place in another sheet.</summary>
public sealed class SpriteSkin : Component
{
    /// <summary>Where a sheet's frames without a coloured outline begin.</summary>
    private const int PlainFramesStart = 32;

    /// <summary>The name of the replacement sheet within <see cref="folderPath"/>.</summary>
    public string? newSprite;

    /// <summary>Under <c>sprites/</c>, with its closing slash.</summary>
    public string folderPath = "";
    public bool useColorOutline = true;
    public SpriteView? parentRenderer;

    private IReadOnlyList<Sprite> newSpritesheet = [];
    private Sprite? shown;

    protected override void OnStart()
    {
        parentRenderer ??= Object.GetInParents<SpriteView>();
        // A sheet that does not exist leaves the list empty, which OnLateFrame reports.
        if (newSprite is not null && Peer.Content.Source.Exists($"sprites/{folderPath}{newSprite}.json"))
        {
            newSpritesheet = Peer.Content.Load<SpriteSheet>(folderPath + newSprite).Frames;
        }
    }

    protected override void OnLateFrame()
    {
        if (newSprite is null || parentRenderer is null || newSpritesheet.Count == 0)
        {
            ReportMissingPart();
            Enabled = false;
            return;
        }

        // The view still holds our own replacement until something else sets a new frame; mapping
        // it again would read the number from the wrong name.
        if (parentRenderer.Sprite is not { } frame || frame == shown)
        {
            return;
        }

        // A frame named "walk_5" takes index 5, or 37 without the coloured outline.
        var frameIndex = NumberIn(frame.Name) + (useColorOutline ? 0 : PlainFramesStart);
        // Past the end of the sheet, the view keeps its own frame.
        if (frameIndex < newSpritesheet.Count)
        {
            parentRenderer.Sprite = shown = newSpritesheet[frameIndex];
        }
    }

    /// <summary>
    /// Joins all digits in the name, so "a2_13" gives 213; a name without digits gives 0.
    /// </summary>
    private static int NumberIn(string frameName)
    {
        var number = 0;
        foreach (var letter in frameName)
        {
            number = char.IsAsciiDigit(letter) ? number * 10 + (letter - '0') : number;
        }

        return number;
    }

    private void ReportMissingPart()
    {
        if (newSprite is null)
        {
            Log.Warning("New Sprite has not been set. Drag and drop your spritesheet texture to the New Sprite field.");
        }
        else if (parentRenderer is null)
        {
            Log.Error("Parent does not contain a Sprite Renderer.");
        }
        else
        {
            Log.Warning("It seems there were too few sprites in the New Sprite. Was it all a ruse?! "
                + "Actually, it might be the wrong Folder Path, too.");
        }
    }
}
