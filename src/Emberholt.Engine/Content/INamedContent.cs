namespace Emberholt.Engine.Content;

/// <summary>Content in files of its own (a sheet, a sound, a map), which fields can refer to by name.</summary>
public interface INamedContent<TSelf> where TSelf : class, INamedContent<TSelf>
{
    /// <summary>Reads it, or throws a <see cref="ContentException"/>. The library keeps the result.</summary>
    static abstract TSelf Load(ContentLibrary library, string name);
}
