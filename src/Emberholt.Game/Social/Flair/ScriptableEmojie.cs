namespace Emberholt.Game.Social;

/// <summary>An emoji. The ids run from 1 without gaps, because the picker shows them by position.</summary>
public sealed class ScriptableEmojie : ScriptableObjectNonAlloc
{
    private static readonly PeerLocal<Dictionary<int, Sprite?>> ById =
        new(peer => peer.Content.All<ScriptableEmojie>().ToDictionary(emoji => emoji.id, emoji => emoji.sprite));

    public int id;
    public Sprite? sprite;

    public static IReadOnlyDictionary<int, Sprite?> dict => ById.Value;

    protected override string? FindFault(ContentLibrary content) =>
        content.All<ScriptableEmojie>().First(emoji => emoji.id == id) is var first && first != this
            ? $"id: {id} is the id of '{first.Name}' too"
            : base.FindFault(content);
}
