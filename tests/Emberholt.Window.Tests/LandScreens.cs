/*
 * Visits each land in turn and checks the frame as drawn, not the map's data: the ground must use
 * enough different tiles, and at least one creature from the land's picture folder must be in
 * view.
 */
namespace Emberholt.Window.Tests;

/// <summary>The four lands that a new player walks through, each seen from where its creatures live.</summary>
public sealed class LandScreens
{
    private const int LeastTiles = 24;

    [Theory]
    [InlineData("village", "start", "villagers/")]
    [InlineData("meadow", "hunt_meadow_0", "monsters/")]
    [InlineData("forest", "hunt_forest_1", "monsters/")]
    [InlineData("cave", "hunt_cave_0", "monsters/")]
    public void Each_land_has_ground_of_many_tiles_and_creatures_of_its_own(string land, string marker, string dwellers)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.Place(RealmContent.Shipped.Load<TileMap>(GameSettings.ShippedMap).Marker(marker).Position);
        // The huge health keeps Ana alive beside the creatures while the frame is taken.
        ana.DoOnServer(player => (player.level, player.health) = (40, int.MaxValue));
        realm.Run(0.5f);

        ana.Shoot($"land-{land}");

        var quads = Screen.Of(ana.Peer).Draw().Quads.ToArray();
        // Tiles are told apart by their source rectangle, so a tile drawn many times counts once:
        // 500 quads cut from 10 tiles count as 10 and fail.
        var tiles = quads.Where(quad => quad.Picture?.Name.Contains("terrain") == true).Select(quad => quad.A.Source);
        Assert.InRange(tiles.Distinct().Count(), LeastTiles, int.MaxValue);
        Assert.Contains(quads, quad => quad.Picture?.Name.Contains(dwellers) == true);
    }
}
