namespace Emberholt.Game.Players;

/// <summary>
/// A coloured text that goes away by itself, a while after it was last shown. It keeps off the HUD's boxes, off the
/// dialogs, off the title bars, close buttons and tabs of the open windows, and off the notices shown before it: it
/// moves up, down or aside past them, to the nearest free place. It keeps off the whole of the window in front too,
/// which the player is working in and which most notices answer, wherever the screen leaves it room beside that
/// window. Where they leave it no room at all, it waits out of sight until they do, and is dropped once it is stale.
/// </summary>
public abstract class PassingMessage : Component
{
    private const float SecondsShown = 5;

    // Seconds after it was shown in which a notice that found no room may still come into sight. Later, what it
    // answers lies in the past: it would have been gone by then, had it found room at once.
    private const float SecondsFresh = SecondsShown;

    private static readonly PeerLocal<List<PassingMessage>> Notices = new(_ => []);

    // Down first: where two places are as near, the notice stays in the middle of the screen.
    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    public required Widget panel;
    public required Label messageText;

    private readonly List<Area> obstacles = [];
    private Routine? hiding;
    private bool waiting;
    private double shownAt;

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
        shownAt = Clock.Now;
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
        var room = FindRoomBeside(WindowFrame.Frontmost, home) ?? FindRoom(obstacles, home);
        if (room is { } shift)
        {
            panel.Offset = home + shift;
        }
        else if (Clock.Now - shownAt > SecondsFresh)
        {
            Hide();
            return;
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
        ui.CollectCovers(list, (int)Band.Dialogs);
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

    /// <summary>How far from its own place the panel meets neither the obstacles nor the window; or none.</summary>
    private Vector2? FindRoomBeside(WindowFrame? window, Vector2 homeOffset)
    {
        if (window is null)
        {
            return null;
        }

        obstacles.Add(window.Bounds);
        var room = FindRoom(obstacles, homeOffset);
        obstacles.RemoveAt(obstacles.Count - 1);
        return room;
    }

    /// <summary>
    /// How far from its own place the panel meets none of the obstacles, up, down, left or right, whichever is nearest;
    /// or none where it finds no room in any of them.
    /// </summary>
    private Vector2? FindRoom(List<Area> list, Vector2 homeOffset)
    {
        var shifted = panel.Offset - homeOffset;
        var home = panel.Rect with { X = panel.Rect.X - shifted.X, Y = panel.Rect.Y - shifted.Y };
        Vector2? nearest = null;
        foreach (var direction in Directions)
        {
            if (Free(list, home, direction) is { } place)
            {
                var shift = place - home.Min;
                if (nearest is null || shift.LengthSquared() < nearest.Value.LengthSquared())
                {
                    nearest = shift;
                }
            }
        }

        return nearest;
    }

    /// <summary>The corner of the nearest free place in one direction, or none before the edge of the screen.</summary>
    private static Vector2? Free(List<Area> list, Area place, Vector2 direction)
    {
        var min = new Vector2(HudLayout.Margin);
        var max = UISystem.Current.ScreenSize - min;
        while (place.X >= min.X && place.Y >= min.Y && place.Max.X <= max.X && place.Max.Y <= max.Y)
        {
            if (FirstUnder(list, place) is not { } obstacle)
            {
                return place.Min;
            }

            place = direction switch
            {
                { Y: > 0 } => place with { Y = obstacle.Max.Y + Theme.SmallGap },
                { Y: < 0 } => place with { Y = obstacle.Y - Theme.SmallGap - place.Height },
                { X: < 0 } => place with { X = obstacle.X - Theme.SmallGap - place.Width },
                _ => place with { X = obstacle.Max.X + Theme.SmallGap },
            };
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
        hiding?.Cancel();
        hiding = null;
        waiting = false;
        panel.Opacity = 1;
    }
}
