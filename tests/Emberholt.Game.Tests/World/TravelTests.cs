/*
 * Moves players through the portal and the teleporter of VillageFixture, and in and out of a flag
 * field on an open map, checking positions, messages and flags.
 */
namespace Emberholt.Game.Tests.World;

public class TravelTests
{
    [Fact]
    public void A_portal_turns_a_beginner_away_and_tells_everyone_who_sees_it()
    {
        using var realm = VillageFixture.Create();
        var ana = realm.Join("Ana");
        var bob = realm.Join("Bob");
        ana.DoOnServer(player => player.level = 2);
        bob.DoOnServer(player => player.level = 3);

        ana.Place(VillageFixture.Gate);
        // Bob must hold a copy of Ana, or he would not count as someone who sees her.
        Assert.NotNull(bob.CopyOf(ana.Player));
        ana.Press(Key.Enter);
        bob.Press(Key.Enter);
        Assert.Equal(VillageFixture.Gate, ana.Player.Position);
        Assert.Contains(ana.Texts(), text => text.Contains("Portal requires level 3", StringComparison.Ordinal));
        Assert.Contains(bob.Texts(), text => text.Contains("Portal requires level 3", StringComparison.Ordinal));

        // Level 3 meets a requirement of 3, so the limit is inclusive; Ana's 2 fell short.
        bob.Place(VillageFixture.Gate);
        Assert.Equal(VillageFixture.Far, bob.Player.Position);
    }

    [Fact]
    public void A_teleporter_wants_all_of_its_conditions()
    {
        using var realm = VillageFixture.Create();
        var ana = realm.Join("Ana");
        ana.Give("Relic");
        ana.Place(VillageFixture.Stone);
        Assert.Equal(["Not yet"], ana.Toasts);

        // She leaves the stone and gets the quest elsewhere, so that the next Place enters it
        // anew.
        ana.Place(VillageFixture.Well);
        ana.GiveQuest("Errand", completed: true);
        ana.Place(VillageFixture.Stone);
        Assert.Equal(VillageFixture.Far, ana.Player.Position);
    }

    [Fact]
    public void Only_the_server_forgets_that_a_player_left_the_flag_field()
    {
        var field = new Vector2(20, 30);
        using var realm = new TestRealm(map: TestMap.Open(80, 80).Place("CTFZone", new Area(field, new Vector2(4))));
        var ana = realm.Join("Ana");

        // The area is 4 by 4 from its corner, so adding 2 on both axes gives its centre, (22, 32).
        ana.Place(field + new Vector2(2));
        Assert.Equal((true, true), (ana.ReadOnServer(player => player.inCTF), ana.Read(player => player.inCTF)));

        ana.Place(TestRealm.Start);
        Assert.Equal((false, true), (ana.ReadOnServer(player => player.inCTF), ana.Read(player => player.inCTF)));
    }
}
