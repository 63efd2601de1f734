namespace Emberholt.Game.Players;

/// <summary>
/// A coloured text that goes away by itself, a while after it was last shown. It keeps off the HUD's boxes, off the
/// title bars, close buttons and tabs of the open windows, and off the notices shown before it: it moves down past
/// them, and where they leave it no room, it waits out of sight until they do.
/// </summary>
public abstract class PassingMessage : Component
{
    private const float SecondsShown = 5;

    private static readonly PeerLocal<List<PassingMessage>> Notices = new(_ => []);

    public required Widget panel;
    public required Label messageText;

    private readonly List<Area> obstacles = [];
    private Routine? hiding;
    private bool waiting;

    // The offset of the panel's own place, which the layout gave it.
    private Vector2? homeOffset;

    /// <summary>Raised with each message, also one that the next replaces at once.</summary>
    public event Action<string>? Shown;

    /// <summary>Whether the notice is up but waits for room, out of sight.</summary>
    public bool IsWaiting => waiting;

    public void Show(string message, Rgba color)
    {
        panel.Visible = true;
        hiding?.Cancel();
        hiding = After(SecondsShown, Hide);
        messageText.Text = message;
        messageText.Color = color;
        panel.RebuildLayout();
        Shown?.Invoke(message);
    }

    protected override void OnEnabled() => Notices.Value.Add(this);

    protected override void OnDisabled() => Notices.Of(Peer).Remove(this);

    // After the windows have been moved and kept in the screen, so that the notice sees where they lie.
    protected override void OnLateFrame()
    {
        if (!panel.IsShown)
        {
            return;
        }

        obstacles.Clear();
        CollectObstacles(obstacles);
        var home = homeOffset ??= panel.Offset;
        var room = FindRoom(obstacles, home);
        if (room is { } shift)
        {
            panel.Offset = home + shift;
        }

        var wasWaiting = waiting;
        waiting = room is null;
        panel.Opacity = waiting ? 0 : 1;

        // A notice is read for its whole time once it is in sight.
        if (waiting)
        {
            hiding?.Cancel();
            hiding = null;
        }
        else if (wasWaiting)
        {
            hiding = After(SecondsShown, Hide);
        }
    }

    private void CollectObstacles(List<Area> list)
    {
        var ui = UISystem.Current;
        ui.RebuildLayout();
        ui.CollectCovers(list, (int)Band.Hud, except: panel);
        WindowFrame.CollectHeads(list);
        foreach (var other in Notices.Value)
        {
            if (other == this)
            {
                break;
            }

            if (other.panel.IsShown && !other.waiting)
            {
                list.Add(other.panel.Rect);
            }
        }
    }

    /// <summary>
    /// How far from its own place the panel meets none of the obstacles, up or down, whichever is nearer; or none where
    /// it finds no room either way.
    /// </summary>
    private Vector2? FindRoom(List<Area> list, Vector2 homeOffset)
    {
        var shifted = panel.Offset - homeOffset;
        var home = panel.Rect with { X = panel.Rect.X - shifted.X, Y = panel.Rect.Y - shifted.Y };
        var (down, up) = (Free(list, home, down: true), Free(list, home, down: false));
        if (down is null || (up is { } above && home.Y - above < down.Value - home.Y))
        {
            down = up;
        }

        return down is { } y ? new Vector2(0, y - home.Y) : null;
    }

    /// <summary>The top of the nearest free place in one direction, or none before the edge of the screen.</summary>
    private static float? Free(List<Area> list, Area place, bool down)
    {
        var bottom = UISystem.Current.ScreenSize.Y - HudLayout.Margin;
        while (place.Y >= HudLayout.Margin && place.Max.Y <= bottom)
        {
            if (FirstUnder(list, place) is not { } obstacle)
            {
                return place.Y;
            }

            place = place with { Y = down ? obstacle.Max.Y + Theme.SmallGap : obstacle.Y - Theme.SmallGap - place.Height };
        }

        return null;
    }

    private static Area? FirstUnder(List<Area> list, Area place)
    {
        foreach (var obstacle in list)
        {
            if (obstacle.Overlaps(place))
            {
                return obstacle;
            }
        }

        return null;
    }

    private void Hide()
    {
        panel.Visible = false;
        hiding = null;
        waiting = false;
        panel.Opacity = 1;
    }
}
