using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Input;

/// <summary>
/// The keys and the pointer as they stand in a peer's current frame. The window, or a test, tells <see cref="Feed"/>
/// what happens between frames. A key pressed and let go within one frame reads as pressed, down and released.
/// </summary>
/// <remarks>
/// The interface reads the keys first, in its turn of the frame, and takes those that it used: what comes after it
/// in the frame, the game's keys, reads a taken key as untouched, and a taken key that stays down as up until it is let
/// go. So a letter typed into a text field, or the Tab that moved between a window's buttons, does nothing else.
/// </remarks>
public sealed class InputState
{
    private static readonly PeerLocal<InputState> Slot = new(peer => new InputState(peer));

    /// <summary>Held with a key that they change, and read by a text field in later frames: never carried over.</summary>
    private static readonly UInt128 Modifiers = BitsOf(
        Key.LeftShift, Key.RightShift, Key.LeftControl, Key.RightControl, Key.LeftAlt, Key.RightAlt, Key.LeftSuper,
        Key.RightSuper);

    private readonly InputFeed frame = new();

    /// <summary>Keys that the interface used in this frame: hidden from every later read.</summary>
    private UInt128 taken;

    /// <summary>Keys taken in an earlier frame and not let go since: hidden as held, and as let go.</summary>
    private UInt128 carried;

    private bool textTaken;

    private InputState(Peer peer) => peer.Schedule(StepPhase.Receive, Latch);

    public static InputState Current => Slot.Value;

    public InputFeed Feed { get; } = new();

    /// <summary>In screen pixels, from the top left.</summary>
    public Vector2 Pointer => frame.Pointer;

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public float Wheel => frame.Wheel;

    /// <summary>The characters typed in this frame, unless a text field took them.</summary>
    public string Text => textTaken ? "" : frame.Text;

    public IReadOnlyList<Touch> Touches => frame.Touches;
    public bool IsScreenKeyboardVisible { get; set; }

    /// <summary>Reads and writes the system's clipboard; until the window replaces it, it is the peer's own.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The arrow keys and WASD: each axis is -1, 0 or 1, with y up.</summary>
    public Vector2 Axes => new(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S));

    public bool Shift => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    /// <summary>Control, or the command key that stands for it on some systems.</summary>
    public bool Control =>
        IsDown(Key.LeftControl) || IsDown(Key.RightControl) || IsDown(Key.LeftSuper) || IsDown(Key.RightSuper);

    public static InputState Of(Peer peer) => Slot.Of(peer);

    public bool IsDown(Key key) => frame.Keys.IsDown((int)key) && !Hides(taken | carried, key);

    public bool WasPressed(Key key) => frame.Keys.WasPressed((int)key) && !Hides(taken, key);

    public bool WasReleased(Key key) => frame.Keys.WasReleased((int)key) && !Hides(taken | carried, key);

    /// <summary>Pressed, or held long enough to repeat: for editing text.</summary>
    public bool WasTyped(Key key) =>
        (frame.Keys.WasPressed((int)key) || frame.Keys.WasRepeated((int)key)) && !Hides(taken, key);

    /// <summary>The interface used the key in this frame: nothing after it sees the key, until it goes down anew.</summary>
    public void Take(Key key) => taken |= InputFeed.Switches.Bit((int)key);

    /// <summary>
    /// A text field had the keys in this frame: it takes every key that went down or repeated, whatever came first,
    /// and the characters typed.
    /// </summary>
    public void TakeTyping()
    {
        taken |= frame.Keys.Struck;
        textTaken = true;
    }

    public bool IsDown(PointerButton button) => frame.Buttons.IsDown((int)button);

    public bool WasPressed(PointerButton button) => frame.Buttons.WasPressed((int)button);

    public bool WasReleased(PointerButton button) => frame.Buttons.WasReleased((int)button);

    private int Axis(Key arrow, Key letter) => IsDown(arrow) || IsDown(letter) ? 1 : 0;

    private static UInt128 BitsOf(params ReadOnlySpan<Key> keys)
    {
        UInt128 bits = 0;
        foreach (var key in keys)
        {
            bits |= InputFeed.Switches.Bit((int)key);
        }

        return bits;
    }

    private static bool Hides(UInt128 bits, Key key) => InputFeed.Switches.Has(bits, (int)key);

    private void Latch()
    {
        PointerDelta = Feed.Pointer - frame.Pointer;
        var stillTaken = (taken | carried) & ~Modifiers;
        Feed.HandOver(frame);
        carried = frame.Keys.StillDown(stillTaken);
        (taken, textTaken) = (0, false);
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
