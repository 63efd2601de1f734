namespace Emberholt.Game.Testing;

/// <summary>Makes items from the current peer's content.</summary>
public static class TestItems
{
    public static Item Named(string name) => new(ContentLibrary.Current.Asset<ScriptableItem>(name));
}
