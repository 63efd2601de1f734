using System.Runtime.CompilerServices;

namespace Emberholt.Game.Players;

/// <summary>
/// Builds themed widgets, dormant, for layouts written in code. A peer must be current. This file has the containers;
/// <see cref="UiModifiers"/> adjusts what is built.
/// </summary>
public static partial class Ui
{
    /// <summary>
    /// The root of a layout, as large as the screen, carrying the component that runs it. It stays active while its
    /// panels are hidden. Add <c>Object</c> of the result to the scene.
    /// </summary>
    public static T Surface<T>(Band band, T owner, params ReadOnlySpan<SceneObject> children)
        where T : Component => Surface(band, children).Named(typeof(T).Name).As(owner);

    /// <summary>The root of a layout that no component runs.</summary>
    [OverloadResolutionPriority(1)] // A widget is a component too, but as an argument it is always a child.
    public static Surface Surface(Band band, params ReadOnlySpan<SceneObject> children) =>
        Widget.Create(new Surface { Order = (int)band, TextColor = Theme.Light, CoversLabels = band is not (Band.Backdrop or Band.Tooltips) }, children);

    /// <summary>A template for <see cref="UIUtils.BalancePrefabs"/>, from a function that builds one instance.</summary>
    public static Template Prefab<T>(Func<T> build)
        where T : Component => Template.Of(typeof(T).Name, () => build().Object);

    public static Widget Row(params ReadOnlySpan<SceneObject> children) =>
        Widget.Create(new Widget { Flow = Flow.Row, Gap = Theme.Gap }, children);

    public static Widget Column(params ReadOnlySpan<SceneObject> children) =>
        Widget.Create(new Widget { Flow = Flow.Column, Gap = Theme.Gap }, children);

    /// <summary>Equal cells. It is as wide as all its columns even with fewer children.</summary>
    public static Widget Grid(int columns, params ReadOnlySpan<SceneObject> children) =>
        Widget.Create(new Widget { Flow = Flow.Grid, Columns = columns, Gap = Theme.SmallGap }, children);

    /// <summary>Children on top of each other, the last in front.</summary>
    public static Widget Stack(params ReadOnlySpan<SceneObject> children) => Widget.Create(new Widget(), children);

    /// <summary>Takes the room left over in a row or column.</summary>
    public static Widget Spacer() => Stack().Grows();

    /// <summary>A centred row, for the buttons at the foot of a window.</summary>
    public static Widget Buttons(params ReadOnlySpan<SceneObject> children) => Row(children).Justified(Align.Center);

    /// <summary>A dark column for the HUD, with light text.</summary>
    public static Widget Panel(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Spaced(Theme.SmallGap).Padded(12, 10).Backed("panel", Theme.Light);

    /// <summary>A sunken column that groups things in a window.</summary>
    public static Widget Inset(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Spaced(Theme.SmallGap).Padded(Theme.Gap).Backed("inset", Theme.Ink);

    /// <summary>A dark column on which the bright colours of item and skill descriptions can be read.</summary>
    public static Widget Card(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Spaced(Theme.SmallGap).Padded(12, 10).Backed("tooltip", Theme.Light);

    /// <summary>A sunken box of a fixed height in which the content scrolls.</summary>
    public static ScrollView Scroll(float height, params ReadOnlySpan<SceneObject> children) =>
        BareScroll(height, children).Padded(6).Backed("inset", Theme.Ink);

    /// <summary>A scrolling box without a background of its own.</summary>
    public static ScrollView BareScroll(float height, params ReadOnlySpan<SceneObject> children)
    {
        var view = new ScrollView
        {
            Track = Theme.Frame("scroll_track"),
            Thumb = Theme.Frame("scroll_thumb"),
            Flow = Flow.Column,
            Gap = Theme.SmallGap,
            Height = height,
        };
        return Widget.Create(view, children);
    }

    /// <summary>A scrolling column, to be filled with rows under <paramref name="content"/>.</summary>
    public static ScrollView List(float height, out Widget content) =>
        Scroll(height, content = Column().Spaced(UIScale.Pixel));

    public static Image Divider() => Image(Theme.Frame("divider"));
}
