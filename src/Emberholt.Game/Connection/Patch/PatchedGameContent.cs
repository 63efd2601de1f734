using Emberholt.Engine.Patching;

namespace Emberholt.Game.Connection;

/// <summary>The game's own content, and what it asks of a patch.</summary>
public static class PatchedGameContent
{
    /// <param name="folder">Holds the patch.</param>
    public static PatchedContent In(string folder) =>
        new(folder, ContentSource.Shipped(), GameContent.LoadForPlay) { TryOut = BuildScene };

    /// <summary>The code asks for templates, assets and frames by name, and without them the game could never start.</summary>
    private static void BuildScene(ContentLibrary content)
    {
        using var peer = new Peer("trial", content);
        using var scope = peer.Enter();
        GameScene.Build(new GameSettings());
    }
}
