/*
 * Starts the server with dotnet and follows it through its two output streams. The line that
 * announces the addresses completes a task, on which AwaitServing and, through it, NewClient wait.
 * The error stream is collected in Complaints, and its end fails that task if the server was not
 * serving yet. The stream handlers run on other threads than the test, hence the concurrent queue
 * and the interlocked counter.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Emberholt.LocalServer;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>The headless server as a process of its own. Disposing it kills it without warning.</summary>
internal sealed class ServerProcess : IDisposable
{
    /// <summary>
    /// Completed once, by whichever comes first: the line with the addresses or the end of the
    /// error stream. The Try methods make the later one do nothing.
    /// </summary>
    private readonly TaskCompletionSource<(string Address, string WebHost)> serving = new();
    private long written;

    public ServerProcess(string folder, int port = 0)
    {
        string[] arguments = [typeof(LocalRules).Assembly.Location, "--data", folder, "--port", $"{port}"];
        Process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // The handlers are attached before reading begins, so that no early line is missed.
        Process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        Process.ErrorDataReceived += (_, line) => OnComplaint(line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines of its error stream.</summary>
    public ConcurrentQueue<string> Complaints { get; } = new();

    /// <summary>How much it has written to both streams, in bytes of text.</summary>
    public long Written => Interlocked.Read(ref written);

    /// <summary>A headless game client of an account of its own, aimed at this server, and not yet started.</summary>
    public (TestPeer Client, NetworkManagerMMO Manager) NewClient(string account)
    {
        var client = new TestPeer(new Peer(account, RealmContent.Shipped)
        {
            Application = new AppHost { Platform = PlatformKind.Headless },
        });
        var manager = client.Read(() =>
            GameScene.Build(new GameSettings { Account = account, Token = $"the token of {account}" }));
        manager.Address = AwaitServing().Address;
        return (client, manager);
    }

    /// <summary>
    /// Blocks for up to two minutes. If the server ended first, Wait throws an AggregateException
    /// that carries its complaints.
    /// </summary>
    public (string Address, string WebHost) AwaitServing() => serving.Task.Wait(TimeSpan.FromMinutes(2))
        ? serving.Task.Result
        : throw new TimeoutException("The server does not start.");

    public void Dispose()
    {
        // Kill does nothing to a process that has already ended. Waiting for the end means that
        // its files and ports are free again when this returns.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void OnOutput(string? line)
    {
        Interlocked.Add(ref written, (line?.Length ?? 0) + 1);
        // The address runs up to the full stop before a space; full stops inside it are kept, as
        // the pattern wants a space after the last one.
        if (Regex.Match(line ?? "", @"^Serving on (\S+)\. .* --web-host (\S+)") is { Success: true } match)
        {
            serving.TrySetResult((match.Groups[1].Value, match.Groups[2].Value));
        }
    }

    private void OnComplaint(string? line)
    {
        // A null line marks the end of the stream, so the process is ending. After a successful
        // start this changes nothing.
        if (line is null)
        {
            serving.TrySetException(new InvalidOperationException($"The server ended: {string.Join('\n', Complaints)}"));
        }
        else
        {
            Interlocked.Add(ref written, line.Length + 1);
            Complaints.Enqueue(line);
        }
    }
}
