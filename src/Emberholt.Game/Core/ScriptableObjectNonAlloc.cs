namespace Emberholt.Game.Core;

/// <summary>The base of the game's data assets.</summary>
public abstract class ScriptableObjectNonAlloc : DataAsset
{
    /// <summary>The name in the content. It never changes, and reading it allocates nothing.</summary>
    public string name => Name;
}
