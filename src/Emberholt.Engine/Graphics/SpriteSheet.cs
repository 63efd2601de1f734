/*
 * Cuts a picture into named sprites as a JSON file describes, and groups them into clips by their
 * names. Load checks the entries and builds the sprites; the constructor then indexes them and
 * derives the clips, so that later calls are only lookups. The indexer throws for an unknown
 * frame, while Find and FindClip return null.
 */
using Emberholt.Engine.Content;

namespace Emberholt.Engine.Graphics;

/// <summary>The frames of one animation, and how many of them pass in a second.</summary>
public sealed record SpriteClip(IReadOnlyList<Sprite> Frames, float Rate);

/// <summary>The named frames and clips of one picture under <c>sprites/</c>.</summary>
public sealed class SpriteSheet : INamedContent<SpriteSheet>
{
    private const float DefaultRate = 8;

    private readonly Dictionary<string, Sprite> frames;
    private readonly Dictionary<string, SpriteClip> clips = [];

    private SpriteSheet(string name, IReadOnlyList<Sprite> sprites, Dictionary<string, float> rates)
    {
        Name = name;
        Frames = sprites;
        // Must be filled before the clips are made, since Find reads it. A repeated name throws.
        frames = sprites.ToDictionary(sprite => sprite.Name);
        foreach (var first in sprites.Where(sprite => sprite.Name.EndsWith("_0", StringComparison.Ordinal)))
        {
            var clip = first.Name[..^2];
            // Counts up to the first gap: with walk_0, walk_1 and walk_3, the clip walk holds two
            // frames.
            var run = Enumerable.Range(0, sprites.Count).Select(i => Find($"{clip}_{i}")).TakeWhile(s => s is not null);
            // The clip's own rate wins, then that of the part before its first underscore:
            // walk_left falls back to walk, and then to 8.
            var rate = rates.GetValueOrDefault(clip, rates.GetValueOrDefault(clip.Split('_')[0], DefaultRate));
            clips[clip] = new SpriteClip([.. run.OfType<Sprite>()], rate);
        }

        foreach (var still in sprites)
        {
            // TryAdd lets a run keep its name: a frame called walk does not replace the clip made
            // from walk_0 onwards. The frame walk_0 also becomes a clip of its own.
            clips.TryAdd(still.Name, new SpriteClip([still], DefaultRate));
        }
    }

    public string Name { get; }

    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    public Sprite this[string frame] =>
        Find(frame) ?? throw new ContentException($"sprites/{Name}.json", $"there is no frame '{frame}'");

    public static SpriteSheet Load(ContentLibrary library, string name)
    {
        var path = $"sprites/{name}.json";
        var picture = library.Load<Picture>($"sprites/{name}.png");
        var file = library.ReadJson<SheetFile>(path);
        var sprites = file.Frames.Select(pair => Cut(pair.Key, pair.Value, $"{path}: {pair.Key}"));
        return new SpriteSheet(name, [.. sprites], file.Rates);

        Sprite Cut(string frameName, FrameEntry frame, string where)
        {
            // Clipping changes a rectangle that sticks out: in a picture 64 wide, one at x 56 with
            // a width of 16 keeps only 8.
            if (new Area(0, 0, picture.Width, picture.Height).Intersect(frame.Rect) != frame.Rect)
            {
                throw new ContentException(where + ".rect", "it leaves the picture");
            }

            var border = frame.Border switch
            {
                [] => default,
                [var left, var top, var right, var bottom] => new SpriteBorder(left, top, right, bottom),
                _ => throw new ContentException(where + ".border", "expected 4 numbers"),
            };

            // Interned, so that matching a frame by name across sheets compares no characters.
            var pivot = frame.Pivot ?? file.Pivot ?? frame.Rect.Size / 2;
            return new Sprite(string.Intern(frameName), picture, frame.Rect, pivot, border);
        }
    }

    public Sprite? Find(string frame) => frames.GetValueOrDefault(frame);

    /// <summary>The clip of that name; a single frame counts as a clip too.</summary>
    public SpriteClip? FindClip(string clip) => clips.GetValueOrDefault(clip);

    public override string ToString() => Name;

    private sealed class SheetFile
    {
        /// <summary>
        /// Serves the frames that give no pivot themselves. Without either, the centre of the
        /// rectangle is used, (8, 12) for 16 by 24.
        /// </summary>
        public Vector2? Pivot { get; set; }
        public Dictionary<string, float> Rates { get; set; } = [];
        public Dictionary<string, FrameEntry> Frames { get; set; } = [];
    }

    private sealed class FrameEntry
    {
        public Area Rect { get; set; }
        public Vector2? Pivot { get; set; }
        public int[] Border { get; set; } = [];
    }
}
