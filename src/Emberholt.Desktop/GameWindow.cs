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

    /// <summary>None when there is no display to open it on.</summary>
    public static GameWindow? Open(string title, int width, int height, bool waitForDisplay = true)
    {
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
        {
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (waitForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (waitForDisplay)
        {
            // In case the driver ignores the hint.
            Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        }

        return new GameWindow();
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
