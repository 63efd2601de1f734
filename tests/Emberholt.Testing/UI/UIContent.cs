using Emberholt.Engine.Content;

namespace Emberholt.Testing;

/// <summary>The shipped fonts and sprites without the game's data: enough to build any layout.</summary>
public static class UIContent
{
    public static ContentLibrary Library { get; } = new(Source());

    private static ContentSource Source()
    {
        var shipped = ContentSource.Shipped();
        string[] folders = ["fonts", "sprites/ui", "sprites/icons"];
        return folders
            .SelectMany(folder => shipped.List(folder, ""))
            .Aggregate(ContentSource.Empty, (source, path) => source.WithFile(path, shipped.Read(path)));
    }
}
