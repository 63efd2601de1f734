/*
 * Looks at loot on its way from chest or carcass to the player, and at fixtures set out in a grid.
 * Chance is removed by rewriting the drop tables before anything is opened or killed, so the
 * expected items must appear. Each test has its own realm and its own Ana, built by the field
 * initialiser and the constructor.
 */
namespace Emberholt.Window.Tests;

/// <summary>Chests, drops and the other fixtures, in the shipped world.</summary>
public sealed class LootScreens : IDisposable
{
    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;

    public LootScreens() => ana = realm.Join("Ana");

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_chest_scatters_its_loot_and_the_label_key_names_it()
    {
        var chest = realm.Read(() => Chest.onlineChests.First(c => c.name == "Wooden chest"));
        chest.dropChances = Certain(chest.dropChances);
        ana.Place(chest.Position - new Vector2(1.2f, 0));
        realm.Run(1);
        // The key is held only briefly and the picture follows at once, while the loot is still in
        // the air.
        ana.Hold(0.04f, Key.E);
        ana.Shoot("loot-flying");

        realm.Run(1);
        ana.Shoot("loot-landed");
        // The key stays down, because the labels of the drops are shown while it is held.
        InputState.Of(ana.Peer).Feed.Press(Key.LeftAlt);
        realm.Settle();
        ana.Shoot("loot-labels");
        Assert.True(ana.Shows("Treasure seed"));
    }

    [Fact]
    public void A_boar_is_searched()
    {
        var boar = realm.Read(() => Monster.onlineMonsters.First(m => m.name == "Boar"));
        // Only the first four rows are kept, each made certain; a table with fewer rows would
        // throw here.
        boar.dropChances = Certain(boar.dropChances[..4]);
        realm.Do(() => boar.health = 0);
        ana.Place(boar.Position - new Vector2(1.4f, 0));
        realm.Run(1);
        ana.Shoot("loot-prompt");

        ana.Hold(0.04f, Key.E);
        ana.ShootAndCheck("loot-window");
        Assert.True(ana.Shows("Boar meat"));
    }

    [Fact]
    public void Both_traps_spring_among_the_other_fixtures()
    {
        string[] kinds =
        [
            "Locked chest", "Iron vein", "Crystal vein", "Jeweler's chest",
            "Shrine of the Grove", "Spike trap", "Fire trap", "Shrine of the Ember",
            "Treasure seedling", "Ripe treasure shrub", "Herb patch", "Wild fireflower",
        ];
        var corner = new Vector2(108.5f, 68);
        ana.Place(corner + new Vector2(4.5f, -3.5f));
        for (var i = 0; i < kinds.Length; i++)
        {
            // Four columns run right and the rows go down, 3 apart: index 5 lands at (3, -3) and
            // index 6 at (6, -3). These are the two traps, and Ana stands between them at (4.5,
            // -3.5).
            realm.Spawn<Entity>(kinds[i], corner + new Vector2(i % 4 * 3, i / 4 * -3));
        }

        ana.Until(_ => ana.Peer.Scene.FindAll<Trap>().Count(trap => trap.stateTrap == 1) >= 2);
        ana.Shoot("loot-fixtures");
    }

    /// <summary>
    /// Builds new rows with the same items at a probability of 1 and leaves the given rows
    /// unchanged.
    /// </summary>
    private static ItemDropChance[] Certain(ItemDropChance[] table) =>
        [.. table.Select(row => new ItemDropChance { item = row.item, probability = 1 })];
}
