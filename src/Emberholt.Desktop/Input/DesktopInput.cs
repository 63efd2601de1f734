/*
 * Carries the window's keyboard, mouse and clipboard into a peer's input state, once a frame and
 * before the peer steps. Feed drains Raylib's key and character queues, then looks at the present
 * state of each mapped key and button. On Linux an X11 hook also notes button presses in
 * pressedOnX, which the next FeedPointer merges in and clears. The hook needs the window's
 * graphics context, so the window must be open before the constructor runs.
 */
using Emberholt.Engine.Input;
using Raylib_cs;

namespace Emberholt.Desktop.Input;

/// <summary>Feeds a peer with the window's keyboard and mouse.</summary>
internal sealed class DesktopInput : IClipboard
{
    /// <summary>
    /// Built once, when the type initialises. A Key whose name Raylib does not share throws there,
    /// unless Translate has a case for it.
    /// </summary>
    private static readonly (Key Ours, KeyboardKey Theirs)[] Keys =
        [.. Enum.GetValues<Key>().Where(key => key != Key.None).Select(key => (key, Translate(key)))];

    /// <summary>
    /// XNumber is also the button's bit in pressedOnX: the left button sets 1 &lt;&lt; 1 = 2, the
    /// right one 1 &lt;&lt; 3 = 8.
    /// </summary>
    private static readonly (PointerButton Ours, MouseButton Theirs, int XNumber)[] Buttons =
    [
        (PointerButton.Left, MouseButton.Left, 1),
        (PointerButton.Middle, MouseButton.Middle, 2),
        (PointerButton.Right, MouseButton.Right, 3),
    ];

    /// <summary>
    /// Native code holds only a function pointer to this delegate, so the field keeps it from being
    /// collected.
    /// </summary>
    private readonly X11.EventReader? watcher;
    private int pressedOnX;

    // Raylib queues key presses, but shows only a button's last state: a touchpad's tap can fall between two looks.
    public DesktopInput() =>
        watcher = OperatingSystem.IsLinux() ? X11.WatchButtonPresses(number => pressedOnX |= 1 << number) : null;

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Feed(InputState input)
    {
        input.Clipboard = this;
        FeedKeys(input.Feed);
        FeedPointer(input.Feed);
        GC.KeepAlive(watcher);
    }

    /// <summary>
    /// Digits rely on both enums listing them in order: Key.D7 - Key.D0 is 7, which added to Zero
    /// gives Seven.
    /// </summary>
    private static KeyboardKey Translate(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.Backquote => KeyboardKey.Grave,
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };

    private static void FeedKeys(InputFeed feed)
    {
        // The queue comes first and the state second, so a key tapped between two frames still
        // gives a press and then a release.
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            foreach (var (ours, theirs) in Keys)
            {
                if ((int)theirs == pressed)
                {
                    feed.Press(ours);
                }
            }
        }

        foreach (var (ours, theirs) in Keys)
        {
            if (!Raylib.IsKeyDown(theirs))
            {
                feed.Release(ours);
            }
            else if (Raylib.IsKeyPressedRepeat(theirs))
            {
                feed.Repeat(ours);
            }
        }

        while (Raylib.GetCharPressed() is not 0 and var character)
        {
            // A character beyond U+FFFF becomes a surrogate pair, hence a string and not a char.
            feed.Type(char.ConvertFromUtf32(character));
        }
    }

    private void FeedPointer(InputFeed feed)
    {
        feed.Pointer = Raylib.GetMousePosition();
        feed.Wheel += Raylib.GetMouseWheelMove();
        foreach (var (ours, theirs, xNumber) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(theirs) || (pressedOnX & 1 << xNumber) != 0)
            {
                feed.Press(ours);
            }

            if (!Raylib.IsMouseButtonDown(theirs))
            {
                feed.Release(ours);
            }
        }

        // Cleared only after the loop has read it, so each noted press is fed once.
        pressedOnX = 0;
    }
}
