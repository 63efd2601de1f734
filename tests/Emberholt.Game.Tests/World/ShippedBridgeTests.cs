namespace Emberholt.Game.Tests.World;

/// <summary>The two bridges that cross the water, walked onto by keys from either end.</summary>
public class ShippedBridgeTests
{
    // In world units. The village bridge spans the river from x 53 to 59, its deck between y 73 and 76; the forest
    // bridge spans the stream from y 46 to 52, its deck between x 79 and 82. Each picture reaches a tile onto the bank.
    private static readonly Vector2 VillageBridge = new(56, 74.5f);
    private static readonly Vector2 ForestBridge = new(80.5f, 49);
    private const float FromMiddle = 5;

    // From the middle of the way, a little off it, and with the feet on the drawn rail.
    private static readonly float[] Offsets = [0, 1.1f, -1.9f];

    [Theory]
    [InlineData("village", Key.D)]
    [InlineData("village", Key.A)]
    [InlineData("forest", Key.S)]
    [InlineData("forest", Key.W)]
    public void A_hero_who_walks_at_either_end_a_little_off_its_middle_crosses_it(string bridge, Key key)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.DoOnServer(player => (player.level, player.health) = (player.maxLevel, int.MaxValue));
        var middle = bridge == "village" ? VillageBridge : ForestBridge;
        var ahead = key switch { Key.D => Vector2.UnitX, Key.A => -Vector2.UnitX, Key.W => Vector2.UnitY, _ => -Vector2.UnitY };
        var aside = new Vector2(ahead.Y, ahead.X);

        foreach (var offset in Offsets)
        {
            var start = middle - ahead * FromMiddle + aside * offset;
            ana.Place(start);
            ana.Hold(2 * FromMiddle / ana.Read(player => player.speed), key);

            var across = Vector2.Dot(ana.Player.Position - middle, ahead);
            Assert.True(across > FromMiddle - 1, $"From {start}, {key} held, the hero stopped at {ana.Player.Position}.");
        }
    }
}
