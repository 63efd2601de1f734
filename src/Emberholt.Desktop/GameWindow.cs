using System.Diagnostics;
using Emberholt.Desktop.Input;
using Emberholt.Desktop.Rendering;
using Emberholt.Desktop.Sound;
using Emberholt.Engine.Audio;
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Input;
using Emberholt.Engine.Scenes;
using Raylib_cs;

namespace Emberholt.Desktop;

/// <summary>The native window. A process has one at most, and uses it from the thread that opened it.</summary>
public sealed class GameWindow : IDisposable
{
    // A longer pause (a dragged window, a breakpoint) must not make the world leap.
    private const float MaxFrameTime = 0.25f;

    private readonly QuadRenderer renderer = new();
    private readonly DesktopInput input = new();

    private GameWindow()
    {
    }

    /// <summary>In pixels.</summary>
    public Vector2 Size => new(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    // What is drawn into, which can lag behind the size that the window was given.
    private static Vector2 RenderSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The size of the screen that it lies on, in pixels.</summary>
    public Vector2 MonitorSize
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>As it opened.</summary>
    public WindowSize Opened { get; private set; }

    /// <summary>As it is now.</summary>
    public WindowSize Current =>
        Raylib.IsWindowMaximized() ? Opened with { Maximized = true } : new WindowSize(Size, Maximized: false);

    /// <summary>None when there is no display to open it on.</summary>
    public static GameWindow? Open(string title, int width, int height, bool waitForDisplay = true) =>
        Open(title, _ => new WindowSize(new Vector2(width, height), Maximized: false), waitForDisplay);

    /// <summary>None when there is no display to open it on.</summary>
    /// <param name="title">The window's caption.</param>
    /// <param name="sizeFor">The size to open at, for the size of the screen.</param>
    /// <param name="waitForDisplay">Whether frames wait for the display's refresh.</param>
    public static GameWindow? Open(string title, Func<Vector2, WindowSize> sizeFor, bool waitForDisplay = true)
    {
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
        {
            return null;
        }

        // Hidden until it has its size, which depends on the screen that only an open window can tell.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (waitForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow((int)WindowSize.Smallest.X, (int)WindowSize.Smallest.Y, title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)WindowSize.Smallest.X, (int)WindowSize.Smallest.Y);
        if (waitForDisplay)
        {
            // In case the driver ignores the hint.
            Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        }

        var window = new GameWindow();
        window.Place(sizeFor(window.MonitorSize));
        return window;
    }

    /// <summary>For <see cref="Engine.Services.AppHost.PictureDecodes"/>.</summary>
    public static bool Decodes(byte[] png) => TextureAtlas.Decodes(png);

    /// <summary>For <see cref="Engine.Services.AppHost.LinkOpener"/>. No shell sees the link.</summary>
    public static void OpenLink(Uri link)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [link.AbsoluteUri]).Dispose();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Console.Error.WriteLine($"Cannot open {link}: {exception.Message}");
        }
    }

    /// <summary>
    /// Steps and shows a peer until it quits, the window is closed or <paramref name="stop"/> is signalled.
    /// </summary>
    public void Run(Peer peer, CancellationToken stop = default)
    {
        using var speakers = new Speakers(SoundListener.Of(peer));
        foreach (var _ in Frames(peer, stop))
        {
            using (peer.Enter())
            {
                speakers.Update();
            }
        }
    }

    /// <summary>Like <see cref="Run"/>, without opening the audio device, and only until it is done.</summary>
    public void RunSilently(Peer peer, Func<bool> isDone, CancellationToken stop = default)
    {
        foreach (var _ in Frames(peer, stop))
        {
            if (isDone())
            {
                return;
            }
        }
    }

    public void Show(DrawList frame)
    {
        Raylib.BeginDrawing();
        renderer.Draw(frame, Size);
        Raylib.EndDrawing();
    }

    /// <summary>Centred on its screen.</summary>
    private void Place(WindowSize size)
    {
        Opened = size;
        var opening = RenderSize;
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor) + (MonitorSize - size.Size) / 2;
        Raylib.SetWindowSize((int)size.Size.X, (int)size.Size.Y);
        Raylib.SetWindowPosition((int)MathF.Max(0, corner.X), (int)MathF.Max(0, corner.Y));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (size.Maximized)
        {
            Raylib.MaximizeWindow();
        }

        // The window system answers in its own time, and until it has, a frame would be drawn into the old size: the
        // whole view shrunk into a corner.
        for (var tries = 0; RenderSize == opening && size.Size != WindowSize.Smallest && tries < 1000; tries++)
        {
            Thread.Sleep(1);
            Show(new DrawList());
        }
    }

    public void Resize(Vector2 size)
    {
        // The window system answers in its own time.
        for (var tries = 0; Size != size && tries < 100; tries++)
        {
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Thread.Sleep(10);
            Show(new DrawList());
            Show(new DrawList());
        }
    }

    /// <summary>Draws a frame and reads it back from the window.</summary>
    public Screenshot Capture(DrawList frame)
    {
        Raylib.BeginDrawing();
        renderer.Draw(frame, Size);
        var shot = Screenshot.Take();
        Raylib.EndDrawing();
        return shot;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
        GC.KeepAlive(input);
    }

    /// <summary>Each move steps the peer and shows its frame.</summary>
    private IEnumerable<long> Frames(Peer peer, CancellationToken stop)
    {
        var last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !peer.Application.QuitRequested && !stop.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            peer.Application.ScreenSize = Size;
            input.Feed(InputState.Of(peer));
            peer.Step(Math.Min((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, MaxFrameTime));
            last = now;
            Show(Screen.Of(peer).Draw());
            yield return peer.Clock.Frame;
        }
    }
}
