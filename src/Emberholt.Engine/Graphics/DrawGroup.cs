namespace Emberholt.Engine.Graphics;

/// <summary>
/// Sorts the drawables of its object and its children as one, so that nothing comes between a body and its clothes.
/// Those on another sorting layer than the group's sort by themselves.
/// </summary>
public sealed class DrawGroup() : Sortable(SortingLayers.Standing)
{
    /// <summary>Tells groups of equal order apart.</summary>
    internal int Serial { get; private set; }

    protected internal override void OnCreate() => Serial = Stage.Current.NextSerial();
}
