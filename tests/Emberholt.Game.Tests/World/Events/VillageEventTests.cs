using Emberholt.LocalServer.Events;

namespace Emberholt.Game.Tests.World;

public sealed class VillageEventTests
{
    [Fact]
    public void A_lost_raid_darkens_the_stone_and_a_won_one_lights_it()
    {
        using var realm = new TestRealm(map: TestMap.Open(80, 80)
            .Mark("camp", TestRealm.Start + new Vector2(4, 0))
            .Place("Wardstone", TestRealm.Start, ("VillageBonusManager.spawnPoints", """["camp", "camp"]""")));
        var ana = realm.Join("Ana");
        ana.GiveQuest("Hold the Village");
        var village = ana.Window<VillageBonusManager>();

        realm.Do(() => Rule<VillageRaid>().Begin());
        Assert.True(realm.Read(() => NetworkManagerMMO.villageBonusManager!.underAttack));
        ana.Until(_ => village.stoneUnLight!.Enabled, seconds: 250);
        Assert.Empty(realm.Read(() => Monster.onlineMonsters));

        realm.Do(() => Rule<VillageRaid>().Begin());
        realm.Do(() => Monster.onlineMonsters[0].health = 0);
        Assert.Equal((true, 0.5f), (village.pointIndicator!.Active, village.m_FillBar!.LocalScale.X));
        realm.Do(() => Monster.onlineMonsters[1].health = 0);
        Assert.Equal((false, true), (village.pointIndicator.Active, village.stoneLight!.Enabled));
        Assert.Equal(1, ana.Read(p => p.quests[0].progress));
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
        Assert.Single(ana.Toasts, toast => toast.StartsWith("Santa gives you"));
    }

    private static T Rule<T>() where T : IWorldEvent => Scene.Current.Find<EventRules>()!.Find<T>()!;
}
