using System.Reflection;

namespace Emberholt.Game.Connection;

/// <summary>Loads content that names the game's kinds.</summary>
public static class GameContent
{
    private static Assembly[] Kinds => [typeof(NetIdentity).Assembly, typeof(GameContent).Assembly];

    public static ContentLibrary Load(ContentSource source, params Assembly[] moreKinds) =>
        new(source, [.. Kinds, .. moreKinds]);

    /// <summary>Also checks the map, and loads the slowest things that a window needs at its start side by side.</summary>
    public static ContentLibrary LoadForPlay(ContentSource source)
    {
        var library = new ContentLibrary(source, Kinds, [LoadWorld, LoadSprites, LoadFont]);
        library.Load<TileMap>(GameSettings.ShippedMap);
        return library;
    }

    private static void LoadWorld(ContentLibrary library) => _ = library.Load<TileMap>(GameSettings.ShippedMap).Mesh;

    private static void LoadFont(ContentLibrary library) => library.Load<Font>("text");

    private static void LoadSprites(ContentLibrary library)
    {
        foreach (var path in library.Source.List("sprites", ".json"))
        {
            library.Load<SpriteSheet>(path["sprites/".Length..^".json".Length]);
        }
    }
}
