using Emberholt.Engine.Input;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.UI;

namespace Emberholt.Testing;

/// <summary>
/// Works a peer's interface as a player does: through the input feed and hit testing, stepping that peer a frame for
/// each movement. Points are in layout units.
/// </summary>
public static class UIDriver
{
    private const int MostWheelSteps = 500;

    /// <summary>Fails when the widget is hidden, covered, scrolled away or off the screen.</summary>
    public static void Click(this TestPeer peer, Widget widget, PointerButton button = PointerButton.Left) =>
        peer.ClickAt(peer.Reach(widget), button);

    /// <summary>Clicks a widget of the scene's first component of a kind.</summary>
    public static void Click<T>(this TestPeer peer, Func<T, Widget> pick)
        where T : class => peer.Click(peer.Read(() => pick(
            Scene.Current.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}."))));

    /// <summary>Clicks the frontmost label that reads exactly so.</summary>
    public static void Click(this TestPeer peer, string text) => peer.Click(
        peer.Labels().LastOrDefault(label => PlainText(label) == text)
        ?? throw new InvalidOperationException($"Nothing reads '{text}'. Shown: {string.Join(" | ", peer.Texts())}"));

    public static void ClickAt(this TestPeer peer, Vector2 point, PointerButton button = PointerButton.Left)
    {
        peer.PointAt(point);
        peer.Hold(button);
        peer.Release(button);
        peer.Settle();
    }

    public static void Hover(this TestPeer peer, Widget widget) => peer.PointAt(peer.Reach(widget));

    public static void PointAt(this TestPeer peer, Vector2 point) =>
        peer.Feed(feed => feed.Pointer = point * UISystem.Of(peer.Peer).Scale);

    public static void Hold(this TestPeer peer, PointerButton button) => peer.Feed(feed => feed.Press(button));

    public static void Release(this TestPeer peer, PointerButton button) => peer.Feed(feed => feed.Release(button));

    public static void Drag(this TestPeer peer, Widget from, Widget onto) => peer.Drag(from, peer.Reach(onto));

    public static void Drag(this TestPeer peer, Widget from, Vector2 to) => peer.Drag(peer.Reach(from), to);

    public static void Drag(this TestPeer peer, Vector2 from, Vector2 to, PointerButton button = PointerButton.Left)
    {
        peer.PointAt(from);
        peer.Hold(button);

        // By a detour, so that a drag back to its own start is still a drag.
        peer.PointAt((from + to) / 2 + new Vector2(0, 20));
        peer.PointAt(to);
        peer.Release(button);
        peer.Settle();
    }

    /// <summary>Turns the wheel where the pointer is; positive scrolls up.</summary>
    public static void Wheel(this TestPeer peer, float steps) => peer.Feed(feed => feed.Wheel = steps);

    /// <summary>Turns the wheel over the widget's scroll view until the widget's middle shows.</summary>
    public static void ScrollTo(this TestPeer peer, Widget widget)
    {
        var view = widget.Object.GetInParents<ScrollView>()
            ?? throw new InvalidOperationException($"{PathOf(widget)} is in no scroll view.");
        peer.Hover(view);
        for (var i = 0; i < MostWheelSteps && !view.Inner.Contains(widget.Rect.Center); i++)
        {
            peer.Wheel(Math.Sign(view.Inner.Center.Y - widget.Rect.Center.Y));
            peer.Do(view.RebuildLayout);
        }
    }

    /// <summary>Presses the keys together for a frame, then lets them go: a key, or modifiers and a key.</summary>
    public static void Press(this TestPeer peer, params Key[] keys)
    {
        peer.Feed(feed => Array.ForEach(keys, feed.Press));
        peer.Feed(feed => Array.ForEach(keys, feed.Release));
        peer.Settle();
    }

    /// <summary>Types into whatever has the keys.</summary>
    public static void Type(this TestPeer peer, string text) => peer.Feed(feed => feed.Type(text));

    /// <summary>Types as a hand does, a character a frame, each with its key going down and up, as Shift for a capital.</summary>
    public static void TypeKeys(this TestPeer peer, string text)
    {
        foreach (var character in text)
        {
            peer.Strike(character.ToString());
        }
    }

    /// <summary>
    /// Strikes the keys of <paramref name="text"/> and <paramref name="keys"/> in one frame, with the characters typed,
    /// and lets them go in the next: a quick hand, as the last letter of a line and the Enter that sends it.
    /// </summary>
    public static void Strike(this TestPeer peer, string text, params Key[] keys)
    {
        Key[] struck = [.. text.SelectMany(KeysOf), .. keys];
        peer.Feed(feed =>
        {
            Array.ForEach(struck, feed.Press);
            feed.Type(text);
        });
        peer.Feed(feed => Array.ForEach(struck, feed.Release));
        peer.Settle();
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public static void Type(this TestPeer peer, TextField field, string text)
    {
        peer.Click(field);
        peer.Press(Key.LeftControl, Key.A);
        peer.Press(Key.Delete);
        peer.Type(text);
    }

    /// <summary>The texts of all visible labels, from back to front, as they read without their markup.</summary>
    public static List<string> Texts(this TestPeer peer) => [.. peer.Labels().Select(PlainText)];

    /// <summary>The frontmost visible label that contains the text.</summary>
    public static Label? FindText(this TestPeer peer, string text) =>
        peer.Labels().LastOrDefault(label => PlainText(label).Contains(text, StringComparison.Ordinal));

    public static bool Shows(this TestPeer peer, string text) => peer.FindText(text) is not null;

    /// <summary>The keys that type a character on a US keyboard; none for those that it lacks a key for here.</summary>
    private static Key[] KeysOf(char character) => character switch
    {
        >= 'a' and <= 'z' => [Key.A + (character - 'a')],
        >= 'A' and <= 'Z' => [Key.LeftShift, Key.A + (character - 'A')],
        >= '0' and <= '9' => [Key.D0 + (character - '0')],
        ' ' => [Key.Space],
        '`' => [Key.Backquote],
        _ => [],
    };

    internal static List<Widget> Widgets(this TestPeer peer) =>
        peer.Read(() => UISystem.Current.VisibleWidgets().ToList());

    internal static string PathOf(Widget widget) =>
        (widget.Container is { } container ? PathOf(container) + "/" : "") + widget.Object.Name;

    private static IEnumerable<Label> Labels(this TestPeer peer) => peer.Widgets()
        .OfType<Label>()
        .Where(label => label.Text.Length > 0 && Outwards(label).All(widget => widget.Opacity > 0));

    private static string PlainText(Label label) =>
        string.Concat(label.Layout.Glyphs.ToArray().Select(placed => placed.Character));

    private static IEnumerable<Widget> Outwards(Widget? widget)
    {
        for (; widget is not null; widget = widget.Container)
        {
            yield return widget;
        }
    }

    private static void Feed(this TestPeer peer, Action<InputFeed> happen)
    {
        happen(InputState.Of(peer.Peer).Feed);
        peer.StepTogether();
    }

    /// <summary>The widget's middle, once it is certain that a player could put the pointer on it there.</summary>
    private static Vector2 Reach(this TestPeer peer, Widget widget) => peer.Read(() =>
    {
        var system = UISystem.Current;
        var shown = system.VisibleWidgets().Contains(widget);
        var point = widget.Rect.Center;
        var hit = system.HitTest(point);
        var obstacle = true switch
        {
            _ when !shown => "is hidden",
            _ when !widget.Surface!.Rect.Contains(point) => "is off the screen",
            _ when Outwards(widget).Any(box => box.Clips && !box.Inner.Contains(point)) => "is scrolled out of view",
            _ when hit is null => "lets the pointer through",
            _ when hit.IsWithin(widget) || (widget is not Control && widget.IsWithin(hit)) => null,
            _ => $"is covered by {PathOf(hit)}",
        };
        return obstacle is null ? point : throw new InvalidOperationException($"{PathOf(widget)} {obstacle}.");
    });
}
