/*
 * Checks the zones of the shipped map: which flags a newcomer has at the start, that zones of one
 * kind stay apart, and that battlegrounds warn on entry. The first test builds only the zones into
 * a bare TestPeer, the second compares colliders without running anything, and the last places a
 * player in a running realm.
 */
using Emberholt.Game.Tests.Core;

namespace Emberholt.Game.Tests.World;

public class ShippedZoneTests
{
    [Fact]
    public void Newcomers_start_safe_in_the_village()
    {
        var content = new ContentLibrary(ContentSource.Shipped(), typeof(NetIdentity).Assembly, typeof(Entity).Assembly);
        var map = content.Load<TileMap>("orvessa");
        using var peer = new TestPeer(content);
        foreach (var zone in map.Placements.Where(placed => placed.TemplateName.EndsWith("Zone")))
        {
            peer.Add(zone.Build());
        }

        var newcomer = new Dummy();
        peer.Add(new SceneObject(
            "Newcomer", new NetIdentity(), new NetworkProximityGridChecker(), new CircleCollider(), newcomer));
        // Moved onto the start marker once it is in the scene; the steps that follow let the zones
        // notice it.
        newcomer.Position = map.Marker("start").Position;
        peer.Step(2);

        Assert.Equal((true, true, false), (newcomer.inSafeZone, newcomer.inVillage, newcomer.inPvpArea));
    }

    /// <summary>Zone flags are not counted, so leaving one of two overlapping zones of a kind would clear the flag.</summary>
    [Fact]
    public void No_two_zones_of_one_kind_overlap()
    {
        Type[] kinds =
        [
            typeof(SafeZone), typeof(VillageZone), typeof(PVPZone), typeof(OpenPVPZone), typeof(PvpGuildZone),
            typeof(FootballZone), typeof(CTFZone),
        ];
        var map = RealmContent.Shipped.Load<TileMap>(GameSettings.ShippedMap);
        var built = map.Placements.Select(placed => placed.Build()).ToList();

        foreach (var kind in kinds)
        {
            var zones = built.Where(zone => zone.Components.Any(kind.IsInstanceOfType)).ToList();
            // Without this, a kind missing from the map would pass with nothing compared.
            Assert.NotEmpty(zones);
            // Pairs each zone with the later ones only, so three zones give (0,1), (0,2) and
            // (1,2), and none meets itself.
            foreach (var (one, other) in zones.SelectMany((one, i) => zones.Skip(i + 1).Select(other => (one, other))))
            {
                Assert.False(
                    one.Require<Collider>().Bounds.Overlaps(other.Require<Collider>().Bounds),
                    $"The {kind.Name}s '{one.Name}' and '{other.Name}' overlap.");
            }
        }
    }

    [Theory]
    [InlineData(typeof(PVPZone), "PVP Area")]
    [InlineData(typeof(OpenPVPZone), "Open PVP Area")]
    [InlineData(typeof(PvpGuildZone), "PVP Guild Area")]
    public void Each_kind_of_battleground_warns_whoever_enters_it(Type marker, string warning)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        // The first zone found stands for its kind.
        var zone = realm.Read(() => Scene.Current.FindAll<Component>().First(marker.IsInstanceOfType));

        ana.Place(zone.Object.Require<Collider>().Bounds.Center);

        Assert.Contains(warning, ana.Toasts);
    }
}
