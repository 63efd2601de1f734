using System.Buffers.Binary;
using System.Diagnostics;
using Emberholt.Desktop;

namespace Emberholt.Window.Tests;

/// <summary>An X display of the game's size for one test alone, with a keyboard, a pointer and a camera.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Long enough for a slow frame to notice a key or a button.</summary>
    private const double PressSeconds = 0.15;

    private readonly TempFolder folder = new();
    private readonly Process server;
    private readonly string name;

    public VirtualDisplay()
    {
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-noreset", "-fbdir", folder.Path];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        name = ":" + server.StandardOutput.ReadLine();
    }

    public ProcessStartInfo Command(string program, params string[] arguments) =>
        new(program, arguments) { Environment = { ["DISPLAY"] = name } };

    public void Press(string key) => Hold(key, PressSeconds);

    public void Hold(string key, double seconds) => Send($"keydown {key} sleep {seconds} keyup {key} sleep {PressSeconds}");

    public void Type(string text) => Send($"type --delay 80 {text}");

    public void Click(Vector2 at) =>
        Send($"mousemove {at.X} {at.Y} sleep {PressSeconds} mousedown 1 sleep {PressSeconds} mouseup 1 sleep {PressSeconds}");

    /// <summary>
    /// Reads the display's memory, which is an XWD file that ends in the pixels as blue, green, red, spare.
    /// </summary>
    public Screenshot Look()
    {
        var dump = File.ReadAllBytes(folder.File("Xvfb_screen0"));
        var start = dump.Length - Width * Height * 4;
        var pixels = new Rgba[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Rgba.FromRgb(BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(start + i * 4)));
        }

        return new Screenshot(pixels, Width);
    }

    public void Dispose()
    {
        // A killed server would leave its socket behind.
        Process.Start("kill", [$"{server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    private void Send(string commands)
    {
        using var tool = Process.Start(Command("xdotool", commands.Split(' ')))!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
