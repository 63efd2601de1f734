/*
 * Sweeps a grid over the field where the prey is posted, lays a rat tail on each walkable spot and
 * presses E from up to four sides of it. The field is worked out from the monsters' start
 * positions, and CanStand filters both the spots and the places to stand. Misses are collected and
 * asserted at the end, so one run names every bad spot.
 */
namespace Emberholt.Game.Tests.World;

/// <summary>The opening teaches: "stand by the loot and press E". It holds wherever a beginner's prey can drop it.</summary>
public class OpeningLootTests
{
    /// <summary>A step away from the drop, as a person stands who stands by it.</summary>
    private const float Beside = 1.2f;

    /// <summary>How far a monster strays from its post, and then how far its loot flies.</summary>
    private const float Spread = 2 + 1;

    private const float Step = 1.5f;

    [Theory]
    [InlineData("Rat")]
    [InlineData("Slime")]
    public void Loot_anywhere_in_a_beginners_field_is_taken_with_E_from_beside_it(string prey)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        // The sweep stands among live monsters for a long time, and a death would spoil the rest
        // of it.
        ana.DoOnServer(player => player.invincible = true);
        var posts = realm.Read(() => Monster.onlineMonsters.Where(monster => monster.name == prey)
            .Select(monster => monster.startPosition).ToList());
        // The box around all posts, widened by 3 on each side: posts at (10, 4) and (16, 8) give a
        // field from (7, 1) to (19, 11). Aggregate throws if no such prey exists.
        var (low, high) = (posts.Aggregate(Vector2.Min) - new Vector2(Spread), posts.Aggregate(Vector2.Max) + new Vector2(Spread));
        var tail = realm.Read(() => new Item(ScriptableItem.dict["Rat tail".GetStableHashCode()]));
        Vector2[] sides = [new(-Beside, 0), new(Beside, 0), new(0, -Beside), new(0, Beside)];

        var missed = new List<string>();
        var tried = 0;
        for (var x = low.X; x <= high.X; x += Step)
        {
            for (var y = low.Y; y <= high.Y; y += Step)
            {
                var spot = new Vector2(x, y);
                if (!CanStand(ana, spot))
                {
                    continue;
                }

                foreach (var stand in sides.Select(side => spot + side).Where(stand => CanStand(ana, stand)))
                {
                    ana.Place(stand);
                    var drop = realm.Read(() => AddonItemDrop.Throw(new ItemSlot(tail, 1), spot, spot)!);
                    realm.Run(0.2f);
                    ana.Press(Key.E);
                    tried++;
                    // A drop left lying is removed at once; otherwise the next press of E could
                    // take it instead of the new one and blur the result.
                    if (realm.Read(() => drop.OrNone()) is not null)
                    {
                        missed.Add($"{spot} from {stand}");
                        realm.Do(() => NetServer.Destroy(drop.Object));
                    }
                }
            }
        }

        // Guards against an empty sweep: if hardly any spot were walkable, the list of misses
        // would be empty for the wrong reason.
        Assert.InRange(tried, 100, int.MaxValue);
        Assert.Empty(missed);
    }

    private static bool CanStand(TestClient client, Vector2 point) => client.Read(player =>
    {
        var path = new NavMeshPath2D();
        // The last corner must also lie within 0.05 of the point, so a path that ends merely near
        // it does not count as standing there.
        return player.RequiredAgent.CalculatePath(point, path) && path.status == PathStatus.Complete
            && Vector2.Distance(path.corners[^1], point) < 0.05f;
    });
}
