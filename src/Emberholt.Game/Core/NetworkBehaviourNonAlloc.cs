namespace Emberholt.Game.Core;

/// <summary>The base of the game's networked components.</summary>
public abstract class NetworkBehaviourNonAlloc : NetComponent
{
    private string? cachedName;

    /// <summary>The object's name as it was first read. Only a rename through this property changes it.</summary>
    public string name
    {
        get => string.IsNullOrWhiteSpace(cachedName) ? cachedName = Object.Name : cachedName;
        set => cachedName = Object.Name = value;
    }
}
