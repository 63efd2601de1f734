namespace Emberholt.Engine.Content;

/// <summary>A named record of the content, read from <c>data/</c>. Shared between peers: never change one.</summary>
public abstract class DataAsset
{
    public string Name { get; protected internal set; } = "";

    public override string ToString() => Name;

    /// <summary>What is wrong with the asset, if anything. Asked once all content is loaded.</summary>
    protected internal virtual string? FindFault() => null;

    /// <summary>What is wrong with the asset among the others, such as a number that another has too.</summary>
    protected internal virtual string? FindFault(ContentLibrary content) => FindFault();
}
