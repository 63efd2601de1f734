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
        newcomer.Position = map.Marker("start").Position;
        peer.Step(2);

        Assert.Equal((true, true, false), (newcomer.inSafeZone, newcomer.inVillage, newcomer.inPvpArea));
    }

    [Theory]
    [InlineData(typeof(PVPZone), "PVP Area")]
    [InlineData(typeof(OpenPVPZone), "Open PVP Area")]
    [InlineData(typeof(PvpGuildZone), "PVP Guild Area")]
    public void Each_kind_of_battleground_warns_whoever_enters_it(Type marker, string warning)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        var zone = realm.Read(() => Scene.Current.FindAll<Component>().First(marker.IsInstanceOfType));

        ana.Place(zone.Object.Require<Collider>().Bounds.Center);

        Assert.Contains(warning, ana.Toasts);
    }
}
