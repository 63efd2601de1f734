namespace Emberholt.Engine.Scenes;

/// <summary>The names of the layers; an object is on layer 0 unless it says otherwise.</summary>
public sealed class LayerTable(string[] names)
{
    public const int Capacity = 32;

    /// <summary>The layer's index, or -1.</summary>
    public int Find(string name) => Array.IndexOf(names, name);

    public int IndexOf(string name) =>
        Find(name) is >= 0 and var layer ? layer : throw new KeyNotFoundException($"There is no layer '{name}'.");

    public LayerMask Mask(params ReadOnlySpan<string> layers)
    {
        var mask = LayerMask.None;
        foreach (var name in layers)
        {
            mask |= LayerMask.Of(IndexOf(name));
        }

        return mask;
    }
}
