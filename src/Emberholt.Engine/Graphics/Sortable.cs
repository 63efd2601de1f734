using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>Something with a place in the world's drawing order.</summary>
public abstract class Sortable(string sortingLayer) : Component
{
    /// <summary>Steps of <see cref="Order"/> to a world unit of height.</summary>
    public const int OrderPerUnit = 100;

    /// <summary>One of <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            Rank = SortingLayers.RankOf(value);
            field = value;
        }
    } = sortingLayer;

    /// <summary>Within a sorting layer or a group, a higher order draws in front.</summary>
    public int Order { get; set; }

    /// <summary>Whether standing lower in the world adds to <see cref="Order"/>. It never does within a group.</summary>
    public bool ByHeight { get; set; } = true;

    internal int Rank { get; private set; } = SortingLayers.RankOf(sortingLayer);

    internal static int OrderAt(float y) => (int)MathF.Round(-y * OrderPerUnit);

    internal int OrderInLayer(Vector2 position) => ByHeight ? Order + OrderAt(position.Y) : Order;
}
