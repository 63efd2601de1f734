using System.Runtime.InteropServices;
using Emberholt.Engine.Maps;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>Everything that a peer's cameras can see, and the sorting of it into a draw list.</summary>
public sealed class Stage
{
    private const float SeeThrough = 0.55f;

    private static readonly PeerLocal<Stage> Slot = new(_ => new Stage());

    private readonly List<Drawable> drawables = [];
    private readonly List<Visible> visible = [];
    private readonly List<SortKey> keys = [];
    private readonly List<LabelTurn> labelTurns = [];
    private int serial;

    public static Stage Current => Slot.Value;

    /// <summary>Multiplies what the main camera sees, the overlay aside.</summary>
    public Rgba Ambient { get; set; } = Rgba.White;

    /// <summary>The feet of someone to keep in sight: a tree or a house that would hide them turns translucent.</summary>
    public Vector2? Watched { get; set; }

    internal Lamp? Lamp { get; set; }
    internal MapView? Map { get; set; }

    internal static Stage Of(Peer peer) => Slot.Of(peer);

    internal int NextSerial() => ++serial;

    internal void Add(Drawable drawable)
    {
        drawable.StageIndex = drawables.Count;
        drawables.Add(drawable);
    }

    internal void Remove(Drawable drawable)
    {
        var last = drawables[^1];
        drawables[drawable.StageIndex] = last;
        last.StageIndex = drawable.StageIndex;
        drawables.RemoveAt(drawables.Count - 1);
    }

    /// <summary>Enters one of the map's props into the frame being sorted.</summary>
    internal void Show(Prop prop)
    {
        var rank = prop.Tile.Flat ? SortingLayers.TerrainRank : SortingLayers.StandingRank;
        var order = prop.Tile.Flat ? int.MinValue + 1 : Sortable.OrderAt(prop.SortY);
        keys.Add(new SortKey(rank, order, 0, 0, visible.Count, visible.Count));
        visible.Add(new Visible(null, prop, default));
    }

    internal void Draw(DrawList list, in Viewport view, bool lit)
    {
        var map = Map is { IsRunning: true } && view.Mask.Contains(Map.Object.Layer) ? Map : null;
        if (lit)
        {
            list.Light.Reset(Ambient);
            if (Lamp is { IsRunning: true } lamp)
            {
                list.Light.AddLamp(view, lamp.Position, lamp.Radius);
            }

            map?.ShowLamps(list.Light, view);
        }

        map?.ShowProps(this, view);
        list.ForgetLabels();
        Collect(view);
        var sorted = CollectionsMarshal.AsSpan(keys);
        sorted.Sort();

        list.Lit = lit;
        map?.DrawTiles(list, view, above: false);
        sorted = DrawBelow(SortingLayers.EffectsRank, sorted, list, view);
        map?.DrawTiles(list, view, above: true);
        sorted = DrawBelow(SortingLayers.OverlayRank, sorted, list, view);
        list.Lit = false;
        ArrangeLabels(sorted, list, view);
        DrawBelow(int.MaxValue, sorted, list, view);
        keys.Clear();
        visible.Clear();
    }

    private void Collect(in Viewport view)
    {
        foreach (var drawable in drawables)
        {
            if (!view.Mask.Contains(drawable.Object.Layer) || drawable.Reach is not (> 0 and var reach))
            {
                continue;
            }

            var position = drawable.Position;
            var scale = Vector2.Abs(drawable.Object.Scale);
            if (!view.World.Grow(reach * Math.Max(scale.X, scale.Y)).Contains(position))
            {
                continue;
            }

            keys.Add(drawable.Group is { IsRunning: true } group && group.Rank == drawable.Rank
                ? new SortKey(group.Rank, group.OrderInLayer(group.Position), group.Serial, drawable.Order, drawable.Serial, visible.Count)
                : new SortKey(drawable.Rank, drawable.OrderInLayer(position), drawable.Serial, 0, 0, visible.Count));
            visible.Add(new Visible(drawable, null, position));
        }
    }

    /// <summary>
    /// Places the overlay's texts that keep clear before any of it is drawn: first what stays where it is, then those
    /// texts by importance, the most important first, and in drawing order among equals.
    /// </summary>
    private void ArrangeLabels(Span<SortKey> overlay, DrawList list, scoped in Viewport view)
    {
        // The characters' bodies first, for every label to know whose it reads as.
        foreach (var key in overlay)
        {
            if (visible[key.Index] is { Drawable: WorldText { IsName: true } name, Position: var at })
            {
                name.Stand(list, view, at);
            }
        }

        for (var i = 0; i < overlay.Length; i++)
        {
            var (drawable, _, position) = visible[overlay[i].Index];
            if (drawable is WorldText { KeepsClear: true, IsLed: false } text)
            {
                labelTurns.Add(new LabelTurn(text.Importance, i));
            }
            else
            {
                drawable?.Occupy(list, view, position);
            }
        }

        var turns = CollectionsMarshal.AsSpan(labelTurns);
        turns.Sort();
        foreach (var turn in turns)
        {
            var (drawable, _, position) = visible[overlay[turn.Index].Index];
            ((WorldText)drawable!).Arrange(list, view, position);
        }

        labelTurns.Clear();
    }

    /// <summary>Draws the entries of the sorting layers below a rank, and gives back the rest.</summary>
    private Span<SortKey> DrawBelow(int rank, Span<SortKey> sorted, DrawList list, scoped in Viewport view)
    {
        var count = 0;
        for (; count < sorted.Length && sorted[count].Rank < rank; count++)
        {
            var (drawable, prop, position) = visible[sorted[count].Index];
            if (drawable is not null)
            {
                drawable.Draw(list, view, position);
            }
            else
            {
                var cover = Watched is { } feet ? prop!.CoverOf(feet) : 0;
                Map!.Draw(list, view, prop!.Tile, prop.Flips, prop.Bounds, Rgba.White.Fade(1 - cover * SeeThrough));
            }
        }

        return sorted[count..];
    }

    private readonly record struct Visible(Drawable? Drawable, Prop? Prop, Vector2 Position);

    /// <summary>A label's turn to find its place: the more important first, then in drawing order.</summary>
    private readonly record struct LabelTurn(int Importance, int Index) : IComparable<LabelTurn>
    {
        public int CompareTo(LabelTurn other) =>
            Importance != other.Importance ? other.Importance.CompareTo(Importance) : Index.CompareTo(other.Index);
    }

    /// <summary>Layer, then order, then the group or lone drawable, then the order and the age within a group.</summary>
    private readonly struct SortKey(int rank, int order, int unit, int orderInGroup, int age, int index) : IComparable<SortKey>
    {
        private readonly long outer = ((long)rank << 56) + ((long)order + int.MaxValue << 24) + (unit & 0xFFFFFF);
        private readonly long inner = ((long)orderInGroup << 32) + age;

        public int Rank => (int)(outer >> 56);
        public int Index { get; } = index;

        public int CompareTo(SortKey other) => outer != other.outer ? outer.CompareTo(other.outer) : inner.CompareTo(other.inner);
    }
}
