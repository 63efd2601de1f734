using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Input;

/// <summary>
/// The keys and the pointer as they stand in a peer's current frame. The window, or a test, tells <see cref="Feed"/>
/// what happens between frames. A key pressed and let go within one frame reads as pressed, down and released.
/// </summary>
public sealed class InputState
{
    private static readonly PeerLocal<InputState> Slot = new(peer => new InputState(peer));

    private readonly InputFeed frame = new();

    private InputState(Peer peer) => peer.Schedule(StepPhase.Receive, Latch);

    public static InputState Current => Slot.Value;

    public InputFeed Feed { get; } = new();

    /// <summary>In screen pixels, from the top left.</summary>
    public Vector2 Pointer => frame.Pointer;

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public float Wheel => frame.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public string Text => frame.Text;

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

    public bool IsDown(Key key) => frame.Keys.IsDown((int)key);

    public bool WasPressed(Key key) => frame.Keys.WasPressed((int)key);

    public bool WasReleased(Key key) => frame.Keys.WasReleased((int)key);

    /// <summary>Pressed, or held long enough to repeat: for editing text.</summary>
    public bool WasTyped(Key key) => frame.Keys.WasPressed((int)key) || frame.Keys.WasRepeated((int)key);

    public bool IsDown(PointerButton button) => frame.Buttons.IsDown((int)button);

    public bool WasPressed(PointerButton button) => frame.Buttons.WasPressed((int)button);

    public bool WasReleased(PointerButton button) => frame.Buttons.WasReleased((int)button);

    private int Axis(Key arrow, Key letter) => IsDown(arrow) || IsDown(letter) ? 1 : 0;

    private void Latch()
    {
        PointerDelta = Feed.Pointer - frame.Pointer;
        Feed.HandOver(frame);
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
