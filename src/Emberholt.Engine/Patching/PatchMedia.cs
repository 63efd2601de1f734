using Emberholt.Engine.Audio;
using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Maps;

namespace Emberholt.Engine.Patching;

/// <summary>Checks the files of a patch that are otherwise read on first use, long after it was installed.</summary>
internal static class PatchMedia
{
    /// <exception cref="ContentException">The file, or the sheet or font that it belongs to, does not load.</exception>
    public static void Check(ContentLibrary library, string path)
    {
        var name = Path.ChangeExtension(path[(path.IndexOf('/') + 1)..], null);
        _ = (path.Split('/')[0], Path.GetExtension(path)) switch
        {
            ("sprites", _) => library.Load<SpriteSheet>(name),
            ("fonts", _) => library.Load<Font>(name),
            ("sounds", _) => library.Load<SoundClip>(name),
            ("maps", ".tmj") => library.Load<TileMap>(name),
            (_, ".png") => library.Load<Picture>(path),
            _ => (object?)null,
        };
    }
}
