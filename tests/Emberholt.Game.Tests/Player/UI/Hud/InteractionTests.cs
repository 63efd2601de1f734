/*
 * Presses the interaction key in the shipped world, first away from the elder, where no quest
 * window may open, and then beside him.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class InteractionTests
{
    [Fact]
    public void The_key_talks_to_a_living_villager_in_reach_and_passes_over_players()
    {
        using var realm = TestRealm.Shipped();
        var elder = realm.Read(() => Scene.Current.FindAll<Npc>().Find(npc => npc.name.Contains("Elder"))!);
        var ana = realm.Join("Ana");
        var quests = ana.Window<UINpcQuests>();
        ana.Press(Key.E);
        Assert.False(quests.panel.Visible);

        var beside = elder.Position - new Vector2(0.9f, 0);
        // Bob stands on the very spot where Ana is placed, nearer to her than the elder, and must
        // still not be chosen.
        realm.Join("Bob", at: beside);
        ana.Place(beside);
        realm.Run(0.5f);
        ana.Press(Key.E);

        Assert.True(quests.panel.Visible);
        Assert.Same(elder, ana.ReadOnServer(player => player.target));
    }
}
