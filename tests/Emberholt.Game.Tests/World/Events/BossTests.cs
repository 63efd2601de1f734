/*
 * Plays a boss fight in a small test realm whose map holds one Quinmog at Post. BeatTo lowers the
 * server's boss to a chosen share of its health, and the checks read mostly Ana's copy through
 * Seen, so they also cover what reaches a client. Adds counts the summoned monsters on the server.
 * A last test needs no fight and checks that content with an unsuitable quest item is rejected.
 */
namespace Emberholt.Game.Tests.World;

public sealed class BossTests : IDisposable
{
    private const string Templates = """
        {
          "Boss": {
            "base": "Quinmog",
            "components": {
              "Quinmog": {
                "babyQuimogSpawn": ["nest", "nest"], "lootPoint": "nest",
                "drops": [
                  { "item": "Ember heart", "probability": 1 },
                  { "item": "Cheese", "probability": 0.6 },
                  { "item": "Apple", "probability": 0.4 },
                  { "item": "Pet rat", "probability": 1 }
                ]
              }
            }
          }
        }
        """;

    private static readonly Vector2 Post = TestRealm.Start + new Vector2(3, 0);

    private readonly TestRealm realm = new(
        templates: Templates, map: TestMap.Open(80, 80).Mark("nest", TestRealm.Start).Place("Boss", Post));

    private readonly TestClient ana;
    private readonly Quinmog quinmog;

    public BossTests()
    {
        ana = Join("Ana");
        quinmog = realm.Read(() => Scene.Current.Find<Quinmog>()!);
    }

    private Quinmog Seen => ana.CopyOf(quinmog)!;

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Five_steps_lead_to_loot_for_those_who_were_there_in_time()
    {
        var bob = Join("Bob");
        ana.GiveQuest("The Heart of the Ember");
        // Ana now has two colliders, yet the loot expected below names her once per item: a second
        // body must not earn a second share.
        ana.DoOnServer(p => p.Object.AddChild(new SceneObject("Second body", new CircleCollider())));

        BeatTo(0.91f);
        Assert.Equal(0, Seen.step);
        BeatTo(0.9f);
        Assert.Equal((1.2f, 1), (Seen.Object.LocalScale.X, Adds("Lair Imp")));
        BeatTo(0.7f);
        Assert.Equal((1.6f, 5, true), (Seen.Object.LocalScale.X, Adds("Lair Spider"), Seen.defenseIndicator!.Active));
        Assert.True(bob.Read(p => p.HasBuff(quinmog.speedDeBuff)));
        // Cyd arrives after the step at 0.7 and is missing from the expected loot, unlike Bob, who
        // was there from the start.
        Join("Cyd");
        BeatTo(0.5f);
        Assert.Equal((2.4f, 20, 3), (Seen.Object.LocalScale.X, Adds("Lair Bat"), Seen.boss.skills.Count));
        BeatTo(0.3f);
        Assert.Equal((3, 2, true), (Seen.Object.LocalScale.X, Adds("Quinmog Whelp"), Seen.attackIndicator!.Active));
        Assert.Equal(new Rgba(255, 0, 0), Seen.boss.spritEntityRO!.Color);

        // With 0.5 as the scripted roll, Cheese at 0.6 drops and Apple at 0.4 does not.
        realm.Server.Peer.Random = new ScriptedRandom(0.5);
        BeatTo(0);

        var loot = realm.Read(() => Scene.Current.FindAll<ItemDrop>()
            .Where(drop => drop.data is QuestItem || drop.Object.Name is "Cheese" or "Apple" or "Pet rat")
            .Select(drop => $"{drop.Object.Name} for {Utils.GetEntityWithNetID(drop.playerAttribution)!.name}")
            .Order().ToList());
        Assert.Equal(["Cheese for Ana", "Cheese for Bob", "Ember heart for Ana"], loot);
        Assert.Equal((0, 2, Rgba.White), (Seen.step, Seen.boss.skills.Count, Seen.boss.spritEntityRO.Color));
    }

    [Fact]
    public void Left_alone_it_goes_home_whole_and_its_adds_stop()
    {
        ana.Target(quinmog.boss);
        // A share of 0.4 lies below the marks at 0.9, 0.7 and 0.5 but above 0.3, hence step 3
        // further down. That step still holds 17 seconds after Ana has gone; 20 more seconds bring
        // the reset.
        BeatTo(0.4f);
        realm.Run(8);
        ana.Place(new Vector2(5, 5));
        realm.Run(17);
        Assert.Equal(3, quinmog.step);

        realm.Run(20);
        ana.Place(TestRealm.Start);
        realm.Run(1.5f);

        Assert.Equal((0, 100, 2), (Seen.step, Seen.boss.healthPct, Seen.boss.skills.Count));
        Assert.Equal((Post, Rgba.White), (Seen.Position, Seen.boss.spritEntityRO!.Color));
        Assert.Single(realm.Read(() => Monster.onlineMonsters));
    }

    [Fact]
    public void A_quest_item_needs_a_gather_quest()
    {
        var failure = Assert.Throws<ContentException>(() =>
            RealmContent.With("""{ "Trophy": { "kind": "QuestItem", "quest": "Hold the Village" } }"""));
        Assert.Contains("not a gather quest", failure.Message);
    }

    private TestClient Join(string name)
    {
        var client = realm.Join(name);
        // Without this the boss or its adds could kill a player before the last step is reached.
        client.DoOnServer(p => p.invincible = true);
        return client;
    }

    /// <summary>Ana strikes the boss down to that share of its health, past its armour and without luck.</summary>
    private void BeatTo(float fraction) => ana.DoOnServer(p =>
    {
        // The blow is the gap between present health and the wanted share, cut to a whole number:
        // at 700 of 1000, BeatTo(0.5f) strikes for 200.
        var blow = quinmog.boss.health - (int)(fraction * quinmog.boss.healthMax);
        p.DealDamageAt(quinmog.boss, blow, fromDot: true, fromPctDamage: true);
    });

    private int Adds(string name) => realm.Read(() => Monster.onlineMonsters.Count(add => add.name.StartsWith(name)));
}
