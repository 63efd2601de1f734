/*
 * Takes players through the pet window, a fight with a slime and the riding of mounts, and
 * pictures the result of each stage. The first test sets up state on the server, then works Ana's
 * window by keys and clicks, so the pictures show what her client received. The second joins a
 * separate client for each pairing of mount and direction, and pictures them all from Ana's view.
 */
namespace Emberholt.Window.Tests;

/// <summary>The shipped pets and mounts, and their windows.</summary>
public sealed class CompanionScreens
{
    [Fact]
    public void The_pet_window_and_a_pet_in_a_fight()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        var window = ana.Window<UIInventoryPet>();
        // The slime furthest left is chosen and Ana is placed 3 to its left, so no other slime
        // starts on her side of it.
        var slime = realm.Read(() => Monster.onlineMonsters.Where(m => m.name == "Slime").MinBy(m => m.Position.X)!);
        ana.DoOnServer(player => (player.level, slime.moveProbability) = (6, 0));
        ana.Place(slime.Position - new Vector2(3, 0));
        ana.Click("Got it");
        ana.Press(Key.N);
        ana.Shoot("pets-empty");

        ana.DoOnServer(player =>
        {
            player.InventoryPetAdd(TestItems.Named("Pet rat"), 1);
            // The named item is a record, so `with` makes a changed copy; the drake below goes
            // through two such copies before it is added.
            player.InventoryPetAdd(TestItems.Named("Pet fox") with { summonedName = "Marmalade", summonedLevel = 5 }, 1);
            var drake = TestItems.Named("Pet drake") with { summonedName = "Cinder", shiny = true };
            player.InventoryPetAdd(drake with { summonedLevel = 4, summonedExperience = 57 }, 1);
        });
        ana.ShootAndCheck("pets-newborn");

        // Slots count from 0, so the loop picks the second and third pets and leaves out the
        // first.
        for (var i = 1; i <= 2; i++)
        {
            ana.Click(UIInventorySlot.In(window.content, i).button);
            realm.Run(2);
            ana.Click(window.buttonInvoke);
            realm.Run(0.3f);
            ana.ShootAndCheck($"pets-window-{i}");
        }

        // The whole HUD in a fight: a war cry on the fighter, a foe chosen by key, a lent skill cooling down and
        // potions at hand.
        ana.Press(Key.Escape);
        ana.Give("Small health potion", 3);
        var cry = ana.Read(player => player.GetSkillIndexByName("Battle Cry"));
        // The entry is replaced by a copy at level 1 and written back under the same index, which
        // was read on the client and must mean the same skill on the server.
        ana.DoOnServer(player => player.skills[cry] = player.skills[cry] with { level = 1 });
        ana.Do(player => player.TryUseSkill(cry));
        realm.Run(0.5f);
        ana.Press(Key.Tab);
        Assert.Equal("Slime", ana.Read(player => player.target?.name));
        ana.Hold(0.15f, Key.D);
        ana.Press(Key.D2);
        realm.Until(() => slime.HealthPercent < 0.8f, 10);
        realm.Run(0.5f);
        ana.ShootAndCheck("hud-fight");
    }

    [Fact]
    public void Riders_face_every_way()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.Until(player => !player.InCombatTimer);
        foreach (var (row, mount) in new[] { "Horse", "Strider" }.Index())
        {
            foreach (var (column, key) in new[] { Key.S, Key.D, Key.W, Key.A }.Index())
            {
                // Four columns stand 3.2 apart and two rows 4.4 apart, so the riders don't hide
                // each other: column 1 in row 1 lies at (0.2, -3) from the start.
                var place = TestRealm.Start + new Vector2(column * 3.2f - 3, 1.4f - row * 4.4f);
                var rider = realm.Join($"{mount}{key}", row == 0 ? "Warrior" : "Archer", place);
                rider.DoOnServer(player => player.level = 12);
                var slot = rider.Give(mount);
                rider.Do(player => player.CmdUseInventoryItem(slot));
                rider.Hold(0.1f, key);
                realm.Run(0.5f);
                // The mount is an entity with a direction of its own, which must follow the
                // rider's after the short step.
                Assert.Equal(rider.Player.lookDirection, rider.Read(player => player.activeMount!.lookDirection));
            }
        }

        ana.Shoot("riders");
    }
}
