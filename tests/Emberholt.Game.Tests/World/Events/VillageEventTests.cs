/*
 * Covers the raid on the village stone and the visit of Santa. Most raid tests use the small realm
 * from Village, whose two spawn points bring two raiders, while the hero's walk and Santa need the
 * shipped world. Rule fetches a world event from the server's scene so that a test can begin it at
 * will instead of waiting for its time. The outcome is then read from the stone's lights, the
 * quest and the monsters left.
 */
using Emberholt.LocalServer.Events;

namespace Emberholt.Game.Tests.World;

public sealed class VillageEventTests
{
    [Fact]
    public void A_lost_raid_darkens_the_stone_and_a_won_one_lights_it()
    {
        using var realm = Village();
        var ana = realm.Join("Ana");
        ana.GiveQuest("Hold the Village");
        var village = ana.Window<VillageBonusManager>();

        realm.Do(() => Rule<VillageRaid>().Begin());
        Assert.True(realm.Read(() => NetworkManagerMMO.villageBonusManager!.underAttack));
        // No one fights this raid, so it is lost by time. The raiders must be gone too, or the
        // indexes used in the second raid would meet old ones.
        ana.Until(_ => village.stoneUnLight!.Enabled, seconds: 250);
        Assert.Empty(realm.Read(() => Monster.onlineMonsters));

        realm.Do(() => Rule<VillageRaid>().Begin());
        realm.Do(() => Monster.onlineMonsters[0].health = 0);
        // One of two raiders is dead, so the bar stands at a half. The dead one keeps its place in
        // the list, which is why index 1 is the survivor below.
        Assert.Equal((true, 0.5f), (village.pointIndicator!.Active, village.m_FillBar!.LocalScale.X));
        realm.Do(() => Monster.onlineMonsters[1].health = 0);
        Assert.Equal((false, true), (village.pointIndicator.Active, village.stoneLight!.Enabled));
        Assert.Equal(1, ana.Read(p => p.quests[0].progress));
    }

    [Fact]
    public void A_fallen_guard_stays_down_until_the_raid_is_over()
    {
        using var realm = Village();
        realm.Join("Ana", at: TestRealm.Start - new Vector2(10, 0)).DoOnServer(p => p.invincible = true);
        var post = TestRealm.Start - new Vector2(4, 0);
        var guard = realm.Spawn<Monster>("Guard", post, monster => monster.respawnTime = 1);

        realm.Do(() => Rule<VillageRaid>().Begin());
        realm.Do(() => guard.health = 0);
        // Three seconds is well past the guard's respawn time of 1, so only the raid can be
        // holding it down.
        realm.Run(3);
        Assert.Equal(EntityState.Dead, realm.Read(() => guard.state));

        // FindAll builds a separate list, so deaths may change onlineMonsters during the loop. The
        // guard is left out, as it must rise by itself.
        realm.Do(() => Monster.onlineMonsters.FindAll(raider => raider != guard).ForEach(raider => raider.health = 0));
        realm.Until(() => guard.state != EntityState.Dead, seconds: 1.5f);
    }

    [Fact]
    public void A_hero_walks_from_the_village_to_the_stone_by_the_crossroads_and_wins_it_back()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        // One hero of the quest's level cannot beat six raiders: the others who come at the alarm are left out here.
        ana.DoOnServer(player => (player.level, player.invincible) = (5, true));
        ana.GiveQuest("Hold the Village");
        var village = ana.Window<VillageBonusManager>();
        var play = new Playthrough(realm, ana);

        realm.Do(() => Rule<VillageRaid>().Begin());
        Assert.Contains(ana.Toasts, toast => toast.Contains("by the crossroads", StringComparison.Ordinal));
        // Wolves come first, until none is alive; the raiders are then hunted until the client
        // sees the attack end.
        play.Hunt("Raider's Wolf", "raid_0", _ => realm.Read(() => Living("Raider's Wolf")) == 0);
        play.Hunt("Raider", "raid_0", _ => !village.underAttack);

        Assert.Equal((true, 1), (village.stoneLight!.Enabled, ana.Read(p => p.quests[0].progress)));
    }

    [Fact]
    public void Santa_walks_speaks_gives_each_player_one_gift_and_leaves()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana", at: new Vector2(30, 74));
        realm.Do(() => Rule<SantaVisit>().Begin());
        realm.Run(2);

        var santa = ana.Window<Santa>();
        Assert.NotEmpty(santa.textMesh.Text);
        Assert.True(santa.animator.GetBool("MOVING"));

        realm.Until(() => Scene.Current.Find<Santa>() is null, seconds: 125);
        // Ana stays near Santa until he is gone, and still a single gift message is allowed.
        Assert.Single(ana.Toasts, toast => toast.StartsWith("Santa gives you"));
    }

    private static TestRealm Village() => new(map: TestMap.Open(80, 80)
        .Mark("camp", TestRealm.Start + new Vector2(4, 0))
        .Place("Wardstone", TestRealm.Start, ("VillageBonusManager.spawnPoints", """["camp", "camp"]""")));

    /// <summary>
    /// The health test leaves out bodies still in the scene, and the exact template name keeps a
    /// Raider apart from a Raider's Wolf.
    /// </summary>
    private static int Living(string kind) =>
        Scene.Current.FindAll<Monster>().Count(monster => monster.health > 0 && monster.Object.Template?.Name == kind);

    /// <summary>
    /// Call this inside realm.Do, as the tests here do, because it searches whichever scene is
    /// current.
    /// </summary>
    private static T Rule<T>() where T : IWorldEvent => Scene.Current.Find<EventRules>()!.Find<T>()!;
}
