/*
 * Runs the local game over real sockets: a background server starts or is joined, its address is
 * read from the web listing, and clients connect to it through a redirect. The tests cover handing
 * over to a host and back, sharing one server between two profiles, avoiding occupied ports, and
 * keeping the account file private. Each test gets its own temporary folder, which is deleted once
 * the test's profiles and servers have been disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Emberholt.Desktop.Launch;
using Emberholt.LocalServer.Web;

namespace Emberholt.Window.Tests;

public sealed class LocalPlayTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("emberholt");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_background_server_makes_way_for_a_host_and_resumes_with_its_saves()
    {
        using var profile = new Profile(folder.FullName);
        // Port 0 settles no number in advance, so the address has to come from the listing.
        using var local = new LocalPlay(profile, port: 0);
        var address = ListedAddress(local.StartOrJoin(() => RealmContent.Shipped));
        using var realm = TestRealm.Remote(new Redirect(local, address));
        var hal = realm.Launch("Hal");
        hal.Do(() => local.PlugRules(hal.Peer));

        hal.Do(() => hal.Manager.StartHost());
        var guest = realm.Join("Gus");
        // The gold is changed only in Hal's hosted game, so finding 777 after the host has stopped
        // shows that it was saved and then loaded by the background server.
        hal.Do(() => Player.onlinePlayers["Gus"].gold = 777);
        guest.Leave();
        hal.Do(hal.Manager.StopHost);
        realm.Settle();

        // Hal's client must no longer serve, or the next join could reach his game instead of the
        // background server.
        Assert.False(hal.Read(() => NetServer.IsActive));
        Assert.Equal(777, realm.Join("Gus").Player.gold);
    }

    [Fact]
    public void A_second_profile_joins_the_game_of_the_first()
    {
        var port = GameProcess.FreePort();
        using var first = new Profile(Subfolder("ana"));
        using var second = new Profile(Subfolder("bob"));
        using var firstPlay = new LocalPlay(first, port);
        using var secondPlay = new LocalPlay(second, port);

        var listing = firstPlay.StartOrJoin(() => RealmContent.Shipped);
        var address = ListedAddress(listing);
        // The second player's content factory throws, so this passes only if the running game is
        // found and the factory is not called.
        Assert.Equal(listing, secondPlay.StartOrJoin(() => throw new InvalidOperationException("A second server")));

        using var realm = TestRealm.Remote(new Redirect(secondPlay, address));
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        // A copy of Ana in Bob's client shows that both stand in one world, beyond having the same
        // address.
        Assert.NotNull(bob.CopyOf(ana.Player));
    }

    [Fact]
    public void Ports_that_another_program_holds_are_left_to_it()
    {
        var port = GameProcess.FreePort();
        using var web = new TcpListener(IPAddress.Loopback, port);
        web.Start();
        // TCP and UDP number their ports separately, so both are occupied to block the web site
        // and the game alike.
        using var game = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        using var profile = new Profile(folder.FullName);
        using var local = new LocalPlay(profile, port);

        var listing = local.StartOrJoin(() => RealmContent.Shipped);
        var address = ListedAddress(listing);

        Assert.NotEqual(port, new Uri(listing).Port);
        // The address has the form host:port, so the part after the colon is the game's port.
        Assert.NotEqual($"{port}", address.Split(':')[1]);
        using var realm = TestRealm.Remote(new Redirect(local, address));
        Assert.Equal("Ana", realm.Join("Ana").Player.name);
    }

    [Fact]
    public void A_profile_keeps_its_account_where_only_its_user_may_read_it()
    {
        var file = Path.Combine(folder.FullName, "account");
        (string Account, string Token) first;
        // The first profile must be closed before the folder is opened again, since an open
        // profile locks others out, as the exception below shows.
        using (var profile = new Profile(folder.FullName))
        {
            first = (profile.Account, profile.Token);
        }

        if (!OperatingSystem.IsWindows())
        {
            // Copied, or written by an earlier version, with the user's usual mode.
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        using var again = new Profile(folder.FullName);

        Assert.Equal(first, (again.Account, again.Token));
        Assert.Matches("^player_[0-9a-f]{9}$", again.Account);
        Assert.Matches("^[0-9A-F]{64}$", again.Token);
        Assert.Contains("in use", Assert.Throws<IOException>(() => new Profile(folder.FullName)).Message);
        if (!OperatingSystem.IsWindows())
        {
            // The mode was widened above, for instance from 600 to 644, so reopening the profile
            // must have narrowed it again.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    private string Subfolder(string name) => folder.CreateSubdirectory(name).FullName;

    private static string ListedAddress(string webHost)
    {
        var request = new HttpWebClient().Get(webHost + LocalSite.ServerListPath);
        return Regex.Match(request.Result.Text, @"[\d.]+:\d+").Value;
    }
}
