using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Emberholt.Desktop;

namespace Emberholt.Window.Tests;

/// <summary>The desktop program, started as a player starts it, on a port of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> output = [];
    private readonly Process process;

    public GameProcess(VirtualDisplay display, string profile)
    {
        var program = typeof(GameWindow).Assembly.Location;
        var start = display.Command("dotnet", program, "--profile", profile, "--port", $"{FreePort()}");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public string Output => string.Join('\n', output);

    /// <summary>Waits for something to happen, and meanwhile repeats what should bring it about.</summary>
    public void Until(string what, Func<bool> happened, Action? meanwhile = null)
    {
        var waited = Stopwatch.StartNew();
        while (!happened())
        {
            Assert.True(waited.Elapsed < Patience, $"Gave up waiting for {what}. The game wrote:\n{Output}");
            meanwhile?.Invoke();
            Thread.Sleep(100);
        }
    }

    /// <summary>Unlike the quit button, the signal works in the middle of a fight.</summary>
    public void AskToQuit() => Process.Start("kill", [$"{process.Id}"]).WaitForExit();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>Free for TCP at the moment of asking.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
