namespace Emberholt.Engine.Content;

/// <summary>Content that cannot be used, with the file and the field at fault.</summary>
public sealed class ContentException(string where, string problem) : Exception($"{where}: {problem}")
{
    public string Where { get; } = where;
}
