using System.Runtime.InteropServices;

namespace Emberholt.Desktop.Input;

/// <summary>The two things that Raylib cannot tell us on Linux and the X server can.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;

    /// <summary>Turns an event on the wire into one for the program.</summary>
    public delegate int EventReader(nint display, nint parsed, nint wire);

    /// <summary>Whether there is a display to open a window on. Raylib would crash rather than say no.</summary>
    /// <remarks>The probe stays open: an X server resets when its last client leaves, and turns the next away.</remarks>
    public static bool HasDisplay() => NativeLibrary.TryLoad(Library, out _) && XOpenDisplay(0) != 0;

    /// <summary>Reports each button press of the open window by its X number. Keep the result while it is open.</summary>
    public static EventReader? WatchButtonPresses(Action<int> pressed)
    {
        if (glXGetCurrentDisplay() is not (not 0 and var display))
        {
            return null;
        }

        EventReader? original = null;
        EventReader watcher = (connection, parsed, wire) =>
        {
            pressed(Marshal.ReadByte(wire, 1));
            return original!(connection, parsed, wire);
        };
        original = Marshal.GetDelegateForFunctionPointer<EventReader>(XESetWireToEvent(display, ButtonPress, watcher));
        return watcher;
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern nint XESetWireToEvent(nint display, int eventType, EventReader reader);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();
}
