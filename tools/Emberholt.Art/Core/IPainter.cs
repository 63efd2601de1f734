namespace Emberholt.Art.Core;

/// <summary>Writes some of the content. Every implementation with a parameterless constructor is found and run.</summary>
public interface IPainter
{
    /// <summary>What selects the painter on the command line: "fonts" for a FontsPainter.</summary>
    string Name => GetType().Name.Replace("Painter", "").ToLowerInvariant();

    void Paint();
}
