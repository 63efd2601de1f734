/*
 * Loads a small Tiled map from text and checks what becomes of its layers, props, markers and
 * zones, both in the loaded map and in a peer it is placed in. One 16 pixel tile is one world
 * unit, and the file's y points down while the world's points up, so a file y becomes 3 - y / 16
 * on this map of three rows. The fault cases break one spot of the same text and expect the error
 * to name the file and the path to the field.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Maps;
using Emberholt.Engine.Navigation;
using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Tests.Maps;

public sealed class TileMapTests
{
    /// <summary>
    /// The two large ids carry Tiled's flag for a horizontal flip, 2147483648. Without it they are
    /// 2, the animated tile of the first set, and 12, the tree with id 2 in the set that starts at
    /// 10.
    /// </summary>
    private const string Glade = """
        {
          "orientation": "orthogonal", "width": 4, "height": 3, "tilewidth": 16, "tileheight": 16,
          "tilesets": [
            { "firstgid": 1, "image": "../sprites/ground.png", "tilewidth": 16, "tileheight": 16,
              "columns": 2, "tilecount": 4,
              "tiles": [{ "id": 1, "animation": [{ "tileid": 1, "duration": 100 }, { "tileid": 3, "duration": 300 }] }] },
            { "firstgid": 10, "tiles": [{ "id": 2, "image": "tree.png", "imagewidth": 32, "imageheight": 32,
              "properties": [{ "name": "sortOffset", "value": 4 }],
              "objectgroup": { "objects": [{ "x": 0, "y": 24, "width": 8, "height": 8 }] } }] }
          ],
          "layers": [
            { "type": "tilelayer", "name": "roof", "properties": [{ "name": "above", "value": true }],
              "data": [2147483650, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1] },
            { "type": "tilelayer", "name": "collision", "data": [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
            { "type": "objectgroup", "objects": [
              { "id": 1, "gid": 2147483660, "x": 32, "y": 48, "width": 32, "height": 32 },
              { "id": 2, "name": "start", "point": true, "x": 8, "y": 40 },
              { "id": 3, "type": "Zone", "name": "Pond", "x": 0, "y": 48,
                "polygon": [{ "x": 0, "y": 0 }, { "x": 32, "y": 0 }, { "x": 0, "y": -32 }],
                "properties": [{ "name": "BoxCollider.isTrigger", "value": true }] },
              { "id": 4, "type": "Zone", "x": 56, "y": 8 }
            ] }
          ]
        }
        """;

    private static readonly byte[] AnyPicture = ContentSource.Shipped().Read("fonts/text.png");

    [Fact]
    public void Tiles_props_and_markers_are_in_world_units_with_y_up()
    {
        var map = Library(Glade).Load<TileMap>("glade");

        // The collision layer isn't among the drawn layers, so the roof stands alone.
        var roof = Assert.Single(map.Layers);
        // The first entry of the data is the top left tile, which is (0, 2) with y up.
        var water = roof[0, 2].Tile!;
        Assert.True(roof.Above);
        Assert.Equal(TileFlips.Horizontal, roof[0, 2].Flips);
        Assert.Equal((null, 0), (roof[0, 0].Tile, roof[3, 0].Tile!.Source.X));
        // The cycle takes 0.4 s: tile 1 for 0.1, then tile 3, one row lower in the picture, for
        // 0.3. At 0.45 it has begun again.
        Assert.Equal([0, 16, 16, 0], new[] { 0.05, 0.15, 0.39, 0.45 }.Select(time => water.At(time).Source.Y));
        // A tile object hangs from its lower left corner, (32, 48), which is (2, 0) here. Its sort
        // offset of 4 pixels is a quarter of a unit.
        Assert.Equal((new Area(2, 0, 2, 2), 0.25f), (map.Props[0].Bounds, map.Props[0].SortY));
        // The marker at (8, 40) comes to x 0.5 and y 3 - 2.5.
        Assert.Equal(new Vector2(0.5f), map.Marker("start").Position);
    }

    [Fact]
    public void Placing_it_gives_the_peer_its_objects_and_its_ground()
    {
        var library = Library(Glade);
        using var peer = new TestPeer(library);

        library.Load<TileMap>("glade").PlaceIn(peer.Peer);

        var zones = peer.Peer.Scene.FindAll<Collider>();
        // The fourth object has no name and goes by its type. The property on the pond overrides
        // its template's collider.
        Assert.Equal(
            [("Pond", 3, true), ("Zone", 4, false)],
            zones.Select(z => (z.Object.Name, z.Object.SceneId, z.IsTrigger)));
        // The zone without a size gets a box of one unit round its point, (3.5, 2.5).
        Assert.Equal([new Area(0, 0, 2, 2), new Area(3, 2, 1, 1)], zones.Select(zone => zone.Bounds));
        // The pond is a triangle with corners (0, 0), (2, 0) and (0, 2), so (1.5, 1.5) is within
        // its bounds but past its slope.
        Assert.Equal((true, false), (zones[0].Contains(new Vector2(0.5f)), zones[0].Contains(new Vector2(1.5f))));

        // Blocked: a cell of the collision layer, and the foot of the mirrored tree. Free: where the foot is unmirrored.
        Vector2[] points = [new(1.5f, 2.5f), new(3.6f, 0.4f), new(2.25f, 0.4f)];
        var world = NavigationWorld.Of(peer.Peer);
        // The foot is the left 8 of 32 pixels. Mirrored, it covers x 3.5 to 4, and unmirrored it
        // would cover 2 to 2.5. A reach of 0 asks about the point itself.
        Assert.Equal([false, false, true], points.Select(point => world.Sample(point, 0) is not null));
    }

    [Theory]
    [InlineData("0, 0, 0, 1] }", "0, 0, 0, 7] }", "layers[0].data")]
    [InlineData("[1, 1, 0, 0, ", "[", "layers[1].data")]
    [InlineData("tree.png", "oak.png", "tilesets[1].tiles[0].image")]
    [InlineData("\"tileid\": 3", "\"tileid\": 5", "tilesets[0].tiles[0].animation[1].tileid")]
    [InlineData("\"x\": 8", "\"x\": \"8\"", "layers[2].objects[1].x")]
    [InlineData("\"id\": 4", "\"id\": 3", "layers[2].objects[3].id")]
    [InlineData("\"Zone\", \"x\"", "\"Zoo\", \"x\"", "layers[2].objects[3].type")]
    [InlineData("isTrigger", "isTiger", "layers[2].objects[2].BoxCollider.isTiger")]
    public void A_fault_names_the_file_and_the_field(string sound, string broken, string field)
    {
        // The text to replace must occur in `Glade` exactly as written, or the map stays sound and
        // nothing is thrown.
        var library = Library(Glade.Replace(sound, broken));
        using var peer = new TestPeer(library);

        // Some faults may come up on loading and others on placing, so both calls stand inside the
        // assertion.
        var fault = Assert.Throws<ContentException>(() => library.Load<TileMap>("glade").PlaceIn(peer.Peer));

        Assert.Equal($"maps/glade.tmj.{field}", fault.Where);
    }

    private static ContentLibrary Library(string map) => new(ContentSource.Empty
        .WithFile("maps/glade.tmj", map)
        .WithFile("maps/tree.png", AnyPicture)
        .WithFile("sprites/ground.png", AnyPicture)
        .WithFile("templates/zones.json", """{ "Zone": { "components": { "BoxCollider": {} } } }"""));
}
