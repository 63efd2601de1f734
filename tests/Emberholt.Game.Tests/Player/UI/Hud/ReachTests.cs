/*
 * Stands Ana on four sides of a villager, a chest and a drop in turn and presses the interaction
 * key once per side. Each failure message names the offset, since one test covers all four
 * directions.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>What a hero standing beside a thing reaches with the interaction key.</summary>
public sealed class ReachTests : IDisposable
{
    // A step clear of the other's sprite: two tiles between the feet of two people, a tile and a half to a drop.
    private const float Step = 2;
    private const float DropStep = 1.5f;

    private static readonly Vector2[] Sides = [-Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    private readonly TestRealm realm = new();
    private readonly TestClient ana;

    public ReachTests() => ana = realm.Join("Ana");

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_villager_a_step_away_on_any_side_is_talked_to()
    {
        var elder = realm.Spawn<Npc>("Elder Maren", TestRealm.Start);
        var quests = ana.Window<UINpcQuests>();
        foreach (var side in Sides)
        {
            ana.Place(TestRealm.Start + side * Step);
            ana.Press(Key.E);

            Assert.True(quests.panel.Visible, $"Standing {side * Step} from the villager");
            Assert.Same(elder, ana.ReadOnServer(player => player.target));
            // Window and target are both reset, or the next side would pass on what this one left
            // behind.
            ana.Press(Key.Escape);
            ana.DoOnServer(player => player.target = null);
        }
    }

    [Fact]
    public void A_chest_a_step_away_on_any_side_is_opened()
    {
        foreach (var side in Sides)
        {
            // Every side gets its own chest, 5 units from the start. Ana stands on the inner side:
            // for (1, 0) the chest is at +5 and she is at +3.
            var chest = realm.Spawn<Chest>("Wooden chest", TestRealm.Start + side * 5);
            ana.Place(chest.Position - side * Step);
            ana.Press(Key.E);

            // An opened chest is recognised by its health having dropped to 0.
            Assert.True(realm.Read(() => chest.health) == 0, $"Standing {side * Step} from the chest");
        }
    }

    [Fact]
    public void A_drop_a_step_away_on_any_side_is_picked_up()
    {
        for (var i = 0; i < Sides.Length; i++)
        {
            var spot = TestRealm.Start + Sides[i] * 5;
            // Both positions are the same spot, so the drop lies where the distance is measured
            // from.
            realm.Do(() => AddonItemDrop.Throw(new ItemSlot(TestItems.Named("Cheese")), spot, spot));
            realm.Run(1);
            ana.Place(spot - Sides[i] * DropStep);
            ana.Press(Key.E);

            // The cheese from earlier sides stays in the bag, so the expected count grows from 1
            // to 4.
            Assert.True(ana.Count("Cheese") == i + 1, $"Standing {Sides[i] * DropStep} from the drop");
        }
    }
}
