namespace Emberholt.Engine.Input;

/// <summary>Gathers what happens to keys and pointer until the next frame takes it.</summary>
public sealed class InputFeed
{
    internal Switches Keys;
    internal Switches Buttons;

    public Vector2 Pointer { get; set; }
    public float Wheel { get; set; }
    public List<Touch> Touches { get; } = [];

    internal string Text { get; private set; } = "";

    public void Press(Key key) => Keys.Press((int)key);

    public void Repeat(Key key) => Keys.Repeat((int)key);

    public void Release(Key key) => Keys.Release((int)key);

    public void Press(PointerButton button) => Buttons.Press((int)button);

    public void Release(PointerButton button) => Buttons.Release((int)button);

    public void Type(string text) => Text += text;

    internal void HandOver(InputFeed frame)
    {
        (frame.Keys, frame.Buttons, frame.Pointer, frame.Wheel, frame.Text) = (Keys, Buttons, Pointer, Wheel, Text);
        frame.Touches.Clear();
        frame.Touches.AddRange(Touches);
        Keys.ForgetChanges();
        Buttons.ForgetChanges();
        (Wheel, Text) = (0, "");
    }

    /// <summary>Up to 128 keys or buttons, a bit each.</summary>
    internal struct Switches
    {
        private UInt128 held, pressed, released, repeated;

        public readonly bool IsDown(int index) => Has(held | pressed, index);

        public readonly bool WasPressed(int index) => Has(pressed, index);

        public readonly bool WasReleased(int index) => Has(released, index);

        public readonly bool WasRepeated(int index) => Has(repeated, index);

        /// <summary>The keys that went down, or repeated, in this frame.</summary>
        public readonly UInt128 Struck => pressed | repeated;

        /// <summary>Those of <paramref name="keys"/> that stayed down, or were let go, without a new press.</summary>
        public readonly UInt128 StillDown(UInt128 keys) => keys & (held | released) & ~pressed;

        public void Press(int index)
        {
            held |= Bit(index);
            pressed |= Bit(index);
        }

        public void Repeat(int index) => repeated |= Bit(index);

        public void Release(int index)
        {
            released |= held & Bit(index);
            held &= ~Bit(index);
        }

        public void ForgetChanges() => pressed = released = repeated = 0;

        public static UInt128 Bit(int index) => UInt128.One << index;

        public static bool Has(UInt128 bits, int index) => (bits & Bit(index)) != 0;
    }
}
