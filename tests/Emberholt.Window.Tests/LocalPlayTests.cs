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
        using var local = new LocalPlay(profile, port: 0);
        var address = ListedAddress(local.StartOrJoin(() => RealmContent.Shipped));
        using var realm = TestRealm.Remote(new Redirect(local, address));
        var hal = realm.Launch("Hal");
        hal.Do(() => local.PlugRules(hal.Peer));

        hal.Do(() => hal.Manager.StartHost());
        var guest = realm.Join("Gus");
        hal.Do(() => Player.onlinePlayers["Gus"].gold = 777);
        guest.Leave();
        hal.Do(hal.Manager.StopHost);
        realm.Settle();

        Assert.False(hal.Read(() => NetServer.IsActive));
        Assert.Equal(777, realm.Join("Gus").Player.gold);
    }

    private static string ListedAddress(string webHost)
    {
        var request = new HttpWebClient().Get(webHost + LocalSite.ServerListPath);
        return Regex.Match(request.Result.Text, @"[\d.]+:\d+").Value;
    }
}
