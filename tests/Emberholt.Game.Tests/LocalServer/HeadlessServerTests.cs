using System.Diagnostics;
using System.Text.Json.Nodes;
using Emberholt.LocalServer;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>The server as a process of its own, with real sockets and files.</summary>
public sealed class HeadlessServerTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        data.Dispose();
    }

    [Theory]
    [InlineData("-TERM")]
    [InlineData("-KILL")]
    public async Task It_lists_itself_serves_and_keeps_its_characters_however_it_ends(string signal)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var (server, webHost) = await Serve();
        var web = new HttpWebClient();
        var list = JsonNode.Parse((await web.Get(webHost + "/serverlist.json")).Text)!;
        Assert.Equal("PNG", (await web.Get((string)list["pub"]![0]!["link"]!)).Text[1..4]);
        Assert.Contains("404", (await web.Get(webHost + "/adverts/..%2Flayers.json")).Error);

        using var network = new TestNetwork(new UdpTransport());
        var headless = new AppHost { Platform = PlatformKind.Headless };
        var client = new TestPeer(new Peer("ana", RealmContent.Shipped) { Application = headless });
        var manager = client.Read(() =>
            GameScene.Build(new GameSettings { Account = "ana", Token = "a token of some length" }));
        manager.Address = (string)list["server"]![0]!["ip"]!;
        network.Add(client).Do(manager.StartClient);
        network.RunUntil(() => manager.state == NetworkState.Lobby, 300);
        client.Do(() =>
        {
            NetClient.Send(new CharacterCreateMsg { name = "Ana" });
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        network.RunUntil(() => manager.state == NetworkState.World, 300);

        Process.Start("kill", [signal, $"{server.Id}"]).Dispose();
        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(signal == "-TERM", server.ExitCode == 0);
        using var store = Store.Open(data.Path);
        Assert.Equal("ana", store.Read(sql => CharacterTable.Find(sql, "Ana"))?.Account);
    }

    [Fact]
    public async Task A_folder_or_port_in_use_ends_in_one_line()
    {
        var (_, webHost) = await Serve();
        using var other = new TempFolder();

        foreach (var second in new[] { Launch(data.Path, 0), Launch(other.Path, new Uri(webHost).Port) })
        {
            var complaint = await second.StandardError.ReadToEndAsync();
            await second.WaitForExitAsync();
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("in use", Assert.Single(complaint.Trim().Split('\n')));
        }
    }

    private async Task<(Process Server, string WebHost)> Serve()
    {
        var server = Launch(data.Path, port: 0);
        while (await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) is { } line)
        {
            if (line.Split("--web-host ") is [_, var url])
            {
                return (server, url);
            }
        }

        throw new InvalidOperationException(await server.StandardError.ReadToEndAsync());
    }

    private Process Launch(string folder, int port)
    {
        string[] arguments = [typeof(LocalRules).Assembly.Location, "--data", folder, "--port", $"{port}"];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
