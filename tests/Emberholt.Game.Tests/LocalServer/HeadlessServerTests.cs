/*
 * Runs the headless server as a separate process and checks from outside how it serves, ends and
 * refuses to start. Processes are started through Launch, which lists them so that Dispose can
 * kill them. The long test takes the path of a real player: the server list over HTTP, a login
 * over UDP, a new character, the world, one change. Then it sends a signal, waits for the process
 * to end and opens the data folder itself to see what was kept.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>The server as a process of its own, with real sockets and files.</summary>
[Collection(Floods.Name)]
public sealed class HeadlessServerTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly List<ServerProcess> servers = [];

    /// <summary>
    /// The servers go first: disposing one kills it and waits for its end, so that none still uses
    /// the folder when it is removed.
    /// </summary>
    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        data.Dispose();
    }

    [Theory]
    [InlineData("-INT")]
    [InlineData("-TERM")]
    [InlineData("-KILL")]
    public async Task It_lists_itself_serves_and_keeps_its_characters_however_it_ends(string signal)
    {
        // The test ends its server through the kill command and its signals, so on Windows it
        // returns early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var launched = Launch(data.Path);
        var (server, webHost) = (launched.Process, launched.AwaitServing().WebHost);
        var web = new HttpWebClient();
        var list = JsonNode.Parse((await web.Get(webHost + "/serverlist.json")).Text)!;
        // A PNG file starts with a byte that is no letter, followed by the three letters of its
        // name, hence characters 1 to 3.
        Assert.Equal("PNG", (await web.Get((string)list["pub"]![0]!["link"]!)).Text[1..4]);
        // %2F is an encoded slash, so this asks for a file one folder above adverts.
        Assert.Contains("404", (await web.Get(webHost + "/adverts/..%2Flayers.json")).Error);

        using var network = new TestNetwork(new UdpTransport());
        var headless = new AppHost { Platform = PlatformKind.Headless };
        var client = new TestPeer(new Peer("ana", RealmContent.Shipped) { Application = headless });
        var manager = client.Read(() =>
            GameScene.Build(new GameSettings { Account = "ana", Token = "a token of some length" }));
        manager.Address = (string)list["server"]![0]!["ip"]!;
        LogIn(network, network.Add(client), manager, launched);
        client.Do(() =>
        {
            NetClient.Send(new CharacterCreateMsg { name = "Ana" });
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        network.RunUntil(() => manager.state == NetworkState.World, 300);

        // Most likely between two checkpoints, so that only a stop that saves keeps it.
        client.Do(() => Player.localPlayer!.CmdIncreaseStrength());
        network.RunUntil(() => client.Read(() => Player.localPlayer!.strengthBase) == 1, 300);
        Process.Start("kill", [signal, $"{server.Id}"]).Dispose();
        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        // A process cannot catch KILL, so it gets no chance of a last save and its exit code is
        // not 0. The character must be there after each of the three signals, the point of
        // strength only after INT or TERM.
        var stopped = signal != "-KILL";
        Assert.Equal(stopped, server.ExitCode == 0);
        using var store = Store.Open(data.Path);
        Assert.Equal(NetworkManagerMMO.LocalServerName, (string)list["server"]![0]!["name"]!);
        Assert.Equal(ServerNameTable.Of(store), (string)list["server"]![0]!["id"]!);
        var saved = store.Read(sql => CharacterTable.Find(sql, "Ana"));
        Assert.Equal("ana", saved?.Account);
        if (stopped)
        {
            Assert.Equal(1, saved!.Strength);
        }
    }

    [Fact]
    public async Task A_folder_or_port_in_use_ends_in_one_line()
    {
        // Waiting until the first server serves makes sure that it holds its folder and port
        // before the rivals start. The first rival shares the folder, the second has a folder of
        // its own but the same web port.
        var webHost = Launch(data.Path).AwaitServing().WebHost;
        using var other = new TempFolder();

        foreach (var second in new[] { Launch(data.Path), Launch(other.Path, new Uri(webHost).Port) })
        {
            // This also waits until the redirected streams are read to their end, so Complaints is
            // complete when it is counted.
            await second.Process.WaitForExitAsync();
            Assert.Equal(1, second.Process.ExitCode);
            Assert.Contains("in use", Assert.Single(second.Complaints));
        }
    }

    /// <summary>A crowded machine may let an attempt lapse, and a player would then press the button again.</summary>
    private static void LogIn(TestNetwork network, TestPeer client, NetworkManagerMMO manager, ServerProcess server)
    {
        // A round ends in the lobby or with a dropped connection. After a drop the next round
        // starts the client again, up to three times; a round that ends in neither fails the test
        // at once.
        for (var attempt = 1; manager.state != NetworkState.Lobby; attempt++)
        {
            Assert.True(attempt <= 3, $"Three logins failed:\n{Told()}");
            client.Do(manager.StartClient);
            try
            {
                network.RunUntil(
                    () => manager.state == NetworkState.Lobby || !client.Read(() => NetClient.IsActive), 300);
            }
            catch (TimeoutException)
            {
                Assert.Fail($"The login has no answer:\n{Told()}");
            }
        }

        string Told() => string.Join('\n', [.. client.Logged.Select(entry => $"{entry}"), .. server.Complaints]);
    }

    private ServerProcess Launch(string folder, int port = 0)
    {
        servers.Add(new ServerProcess(folder, port));
        return servers[^1];
    }
}
