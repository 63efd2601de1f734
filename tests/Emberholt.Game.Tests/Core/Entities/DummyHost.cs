/*
 * Starts a host on a test network and gives its client a Dummy as player, so that entities spawned
 * later run their server and client steps in one peer. The constructor goes through a fixed order
 * of start, settle, ready, spawn and run, because an entity only steps once the interest grid
 * knows who can see it. Spawn then adds further dummies from the same JSON content, and Dispose
 * ends the network.
 */
namespace Emberholt.Game.Tests.Core;

/// <summary>A host whose one client sees every entity, with a few skills to try on them.</summary>
public sealed class DummyHost : IDisposable
{
    /// <summary>
    /// Built once and shared by all hosts, so a test may change its own entities but must leave
    /// these assets as they are.
    /// </summary>
    private static readonly ContentLibrary Content = FixtureContent.Of(
        """
        {
          "Shield": { "kind": "EquipmentItem", "blockChanceBonus": 0.6 },
          "Tough": {
            "kind": "PassiveSkill", "healthMaxBonus": { "baseValue": 10, "bonusPerLevel": 10 },
            "healthMaxPctBonus": { "baseValue": 900 }, "manaPercentPerSecondBonus": { "baseValue": 0.025 }
          },
          "Giant": {
            "kind": "DummySkill", "healthMaxPctBonus": { "baseValue": 50 }, "defensePctBonus": { "baseValue": 25 },
            "damagePctBonus": { "baseValue": 50 }, "bonusSize": 0.5, "buffTime": { "baseValue": 2 },
            "manaCosts": { "baseValue": 30 }, "castTime": { "baseValue": 1 }, "cooldown": { "baseValue": 5 }
          },
          "Frost": {
            "kind": "DummySkill", "freeze": true, "speedBonus": { "baseValue": 9 }, "buffTime": { "baseValue": 2 }
          },
          "Curse": { "kind": "DummySkill", "remainAfterDeath": true, "buffTime": { "baseValue": -1 } },
          "Poison": { "kind": "DummySkill", "healthPerSecondBonus": { "baseValue": -7 } }
        }
        """,
        """
        {
          "Popup": { "components": { "CurveVelocity": {}, "WorldText": { "color": "#ff0000" } } },
          "Yard": { "components": { "BoxCollider": { "isTrigger": true }, "SafeZone": {}, "OpenPVPZone": {} } },
          "Dummy": {
            "components": {
              "NetIdentity": {}, "NetworkProximityGridChecker": {}, "CircleCollider": {},
              "Dummy": { "levelOverlay": "Level", "damagePopupPrefab": "Popup" }
            },
            "children": { "Level": { "components": { "WorldText": {} } } }
          }
        }
        """);

    private readonly TestNetwork network = new();

    public DummyHost()
    {
        Peer = new TestPeer(Content);
        var manager = Peer.Add(new NetManager());
        network.Add(Peer);
        Peer.Do(() =>
        {
            manager.StartHost();
            // With the clock at 100, a time stamp left at zero lies 100 seconds in the past.
            NetTime.SetOnServer(100);
        });
        // The connection has to be settled first, because the next step takes the client's entry
        // from NetServer.Connections[0].
        network.Settle();
        Peer.Do(() =>
        {
            NetClient.MarkReady();
            NetServer.SpawnPlayer(Content.Template("Dummy").Build(), NetServer.Connections[0]);
        });

        // Long enough for the interest grid to know the client.
        network.Run(1.5f);
    }

    public TestPeer Peer { get; }

    /// <summary>A dummy at full health and mana.</summary>
    public Dummy Spawn(float x = 0) => Peer.Read(() =>
    {
        var dummy = Content.Template("Dummy").Instantiate(new Vector2(x, 0)).Require<Dummy>();
        // The maxima can only be read from the built entity, and both values are set before Spawn
        // so that it enters the network already full.
        dummy.health = dummy.healthMax;
        dummy.mana = dummy.manaMax;
        NetServer.Spawn(dummy.Object);
        return dummy;
    });

    public void Dispose() => network.Dispose();
}
