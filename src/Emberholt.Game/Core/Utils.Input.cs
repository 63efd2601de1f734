namespace Emberholt.Game.Core;

// Questions about this frame's keys, wheel and fingers.
public static partial class Utils
{
    public static bool AnyKeyDown(ReadOnlySpan<Key> keys) => AnyKey(keys, key => InputState.Current.WasPressed(key));

    public static bool AnyKeyPressed(ReadOnlySpan<Key> keys) => AnyKey(keys, key => InputState.Current.IsDown(key));

    public static bool AnyKeyUp(ReadOnlySpan<Key> keys) => AnyKey(keys, key => InputState.Current.WasReleased(key));

    /// <summary>-1, 0 or 1, however far the device says that its wheel turned.</summary>
    public static float GetAxisRawScrollUniversal() => Math.Sign(InputState.Current.Wheel);

    /// <summary>The pixels by which two fingers moved apart in this frame; 0 unless exactly two are down.</summary>
    public static float GetPinch() => InputState.Current.Touches is [var a, var b]
        ? Vector2.Distance(a.Position, b.Position) - Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta)
        : 0;

    /// <summary>Whether the pointer, or any finger, is over a widget.</summary>
    public static bool IsCursorOverUserInterface()
    {
        var ui = UISystem.Current;
        var touches = InputState.Current.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (ui.HitTest(touches[i].Position / ui.Scale) is not null)
            {
                return true;
            }
        }

        return ui.IsPointerOverUI;
    }

    private static bool AnyKey(ReadOnlySpan<Key> keys, Predicate<Key> test)
    {
        foreach (var key in keys)
        {
            if (test(key))
            {
                return true;
            }
        }

        return false;
    }
}
