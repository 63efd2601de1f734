/*
 * Builds a small realm for tests from three parts: Data defines items and quests, Templates
 * defines villagers and other objects, and Create sets them out on an open 80 by 80 map. The parts
 * refer to each other by name, so a renamed entry must be renamed in the others too. Tests use the
 * public points to put players at the portal, the waystone and the well.
 */
namespace Emberholt.Game.Tests.World;

/// <summary>A few villagers, quests and wares on an open field.</summary>
internal static class VillageFixture
{
    /// <summary>
    /// Shared landing point: the portal, the waystone, the Giver's teleport and the Warden's
    /// dungeon entry refer to it through the marker "far".
    /// </summary>
    public static readonly Vector2 Far = new(10, 10);
    public static readonly Vector2 Gate = new(30, 30);
    public static readonly Vector2 Stone = new(26, 30);
    /// <summary>
    /// Centre of the well's area, which Create lays from (21, 29) to (23, 31).
    /// </summary>
    public static readonly Vector2 Well = new(22, 30);

    /// <summary>
    /// Each key is the name by which other entries refer to it. Errand asks for 3 Pebbles and pays
    /// a Relic; Cull names Errand as its predecessor and needs level 2, so the two form a chain.
    /// </summary>
    private const string Data = """
        {
          "Pebble": { "kind": "ScriptableItem", "maxStack": 20, "buyPrice": 10, "sellPrice": 10, "sellable": true },
          "Relic": { "kind": "ScriptableItem", "maxStack": 1, "buyPrice": 10, "sellPrice": 10 },
          "Whistle": { "kind": "PetItem", "maxStack": 1, "summonPrefab": "Critter", "revivePrice": 25 },
          "Errand": {
            "kind": "GatherQuest", "gatherItem": "Pebble", "gatherAmount": 3, "rewardGold": 12345,
            "rewardExperience": 20, "rewardItem": "Relic", "toolTip": "{GATHERED}/{GATHERAMOUNT} {GATHERITEM} {STATUS}"
          },
          "Cull": {
            "kind": "KillQuest", "killTarget": "Rat", "killAmount": 2, "predecessor": "Errand", "requiredLevel": 2,
            "toolTip": "{NAME}: {KILLED}/{KILLAMOUNT} {KILLTARGET} for {REWARDGOLD}{REWARDITEM}", "rewardGold": 7
          },
          "Well": { "kind": "LocationQuest", "toolTip": "{LOCATIONSTATUS}" },
          "Bounty": { "kind": "KillPlayerQuest", "killAmount": 1, "murderers": true },
          "Hatch": { "kind": "CraftPet", "petItem": "Whistle" },
          "Arena": { "kind": "PetArenaQuest", "amount": 2 },
          "Siege": { "kind": "FreeVillageQuest", "amount": 2 },
          "Tower": { "kind": "GuildTower", "amount": 2 },
          "Kick": { "kind": "Fightball", "amount": 2 },
          "Flag": { "kind": "CTFQuest", "amount": 2, "finishWin": true }
        }
        """;

    /// <summary>
    /// The Giver combines many services, while Trader, Healer, Duellist and Post have one each, so
    /// a test can meet a service alone or among others. The quest Well is accepted at the Giver but
    /// not completed there; "Craft 1 rat" is the reverse.
    /// </summary>
    private const string Templates = """
        {
          "Critter": { "components": { "Pet": { "_healthMax": { "baseValue": 77 }, "_stamina": { "baseValue": 0 } } } },
          "Giver": { "base": "Villager", "components": { "Npc": {
            "welcome": "Well met.", "saleItems": ["Pebble", "Relic"], "teleportTo": "far", "warMode": true,
            "offersSummonableRevive": true,
            "quests": [
              { "quest": "Errand" }, { "quest": "Cull" }, { "quest": "Well", "completeHere": false },
              { "quest": "Craft 1 rat", "acceptHere": false }
            ] } } },
          "Trader": { "base": "Villager", "components": { "Npc": { "saleItems": ["Pebble"] } } },
          "Healer": { "base": "Villager", "components": { "Npc": { "offersSummonableRevive": true } } },
          "Duellist": { "base": "Villager", "components": { "Npc": { "warMode": true } } },
          "Post": { "base": "Villager", "components": { "Npc": { "delivery": true } } },
          "Warden": { "base": "Villager", "components": { "Npc": { "entrance": "Dungeon" }, "DungeonManager": { "enterPlayerPoint": "far" } } },
          "Well": { "base": "QuestLocation" },
          "Signpost": { "base": "QuestSign", "components": { "ConditionShower": {
            "questInProgressAndFinish": "Errand", "questDoneNeeded": "Cull", "levelMax": 5 } } }
        }
        """;

    /// <summary>
    /// A tuple sets one field, written as Component.field, for that placement alone. The portal
    /// asks for level 3; the waystone asks for both a finished Errand and a Relic, and says "Not
    /// yet" otherwise.
    /// </summary>
    public static TestRealm Create() => new(Data, Templates, TestMap.Open(80, 80)
        .Mark("far", Far)
        .Place("Giver", new Vector2(36, 40))
        .Place("Trader", new Vector2(40, 40))
        .Place("Healer", new Vector2(44, 40))
        .Place("Duellist", new Vector2(32, 40))
        .Place("Post", new Vector2(48, 40))
        .Place("Warden", new Vector2(28, 40))
        .Place("Signpost", new Vector2(36, 34))
        .Place("Well", new Area(Well - Vector2.One, new Vector2(2)))
        .Place("Portal", Gate, ("Portal.destination", "far"), ("Portal.requiredLevel", 3))
        .Place(
            "Waystone",
            Stone,
            ("Teleporter.teleportPoint", "far"),
            ("Teleporter.questDoneNeeded", "Errand"),
            ("Teleporter.needkey", "Relic"),
            ("Teleporter.errorString", "Not yet")));
}
