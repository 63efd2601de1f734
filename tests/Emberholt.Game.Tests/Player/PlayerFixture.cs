/*
 * Supplies the content and the shortcuts that the player tests share. NewRealm hands two JSON
 * texts to the realm, one with skills and items, one with the Tester class and the Scarecrow, and
 * the extension methods then join players, spawn victims, kill and dress. Expected values in the
 * tests are computed from these numbers, so changing one means recomputing them.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>A realm with a class of round numbers, and a monster that stands still and never fights back.</summary>
internal static class PlayerFixture
{
    /// <summary>
    /// The three constants are positions in the Tester's skillTemplates and must follow the order
    /// of that list.
    /// </summary>
    public const int Strike = 0;
    public const int Ritual = 1;
    /// <summary>
    /// This skill sets learnDefault to false, so a new Tester has it in the list without knowing
    /// it.
    /// </summary>
    public const int Unlearned = 2;

    /// <summary>
    /// The charm gives each bonus its own value where possible, so that a stat fed from the wrong
    /// one stands out.
    /// </summary>
    private const string Data = """
        {
          "Test strike": {
            "kind": "TargetDamageSkill", "learnDefault": true,
            "castTime": { "baseValue": 0.3 }, "cooldown": { "baseValue": 0.3 }, "castRange": { "baseValue": 1.2 }
          },
          "Test ritual": {
            "kind": "AreaDamageSkill", "learnDefault": true, "showCastBar": true, "manaCosts": { "baseValue": 40 },
            "castTime": { "baseValue": 2 }, "cooldown": { "baseValue": 30 }, "castRange": { "baseValue": 3 }
          },
          "Test secret": { "base": "Test strike", "learnDefault": false },
          "Test wisdom": { "kind": "TargetBuffSkill", "bonusXP": 0.5 },
          "Test vigour": { "kind": "PassiveSkill", "healthMaxBonus": { "baseValue": 10, "bonusPerLevel": 5 } },
          "Test bulk": {
            "kind": "TargetBuffSkill", "healthMaxBonus": { "baseValue": 30 }, "healthMaxPctBonus": { "baseValue": 15 },
            "speedBonus": { "baseValue": 1.5 }
          },
          "Test ring": { "kind": "EquipmentItem", "category": "Ring", "healthBonus": 7, "staminaBonus": 2, "defenseBonus": 1 },
          "Test charm": {
            "kind": "EquipmentItem", "category": "Ring", "healthBonus": 3, "manaBonus": 4, "damageBonus": 5,
            "staminaBonus": 1, "strenghtBonus": 2, "agilityBonus": 3, "defenseBonus": 4, "blockChanceBonus": 0.1,
            "criticalChanceBonus": 0.2
          },
          "Test helm": { "kind": "EquipmentItem", "category": "Head", "hideHair": true, "sprites": "characters/helm_1" },
          "Test crown": { "kind": "EquipmentItem", "category": "HeadVisual", "sprites": "characters/crown" }
        }
        """;

    /// <summary>
    /// Health and mana do not grow with level and do not recover, so a changed value comes from the
    /// test itself. The scarecrow has no speed and pays 40, which halves evenly for a party of two.
    /// </summary>
    private const string Templates = """
        {
          "Tester": {
            "base": "Warrior",
            "components": { "Player": {
              "className": "Tester", "maxLevel": 10, "experiencesMax": [100, 100, 100, 100, 100],
              "skillTemplates": ["Test strike", "Test ritual", "Test secret"],
              "_healthMax": { "baseValue": 250, "bonusPerLevel": 0 }, "_manaMax": { "baseValue": 100, "bonusPerLevel": 0 },
              "manaRecovery": false, "healthRecovery": false
            } }
          },
          "Scarecrow": {
            "base": "Monster",
            "components": {
              "Animator": { "sheet": "monsters/rat" },
              "Monster": { "rewardExperience": 40, "moveProbability": 0, "missMin": 0, "_speed": { "baseValue": 0 } }
            }
          }
        }
        """;

    public static TestRealm NewRealm(TestMap? map = null) => new(Data, Templates, map);

    /// <summary>
    /// Joining through this method gives the Tester class. A plain Join without a class gives the
    /// realm's default, whose numbers differ.
    /// </summary>
    public static TestClient JoinTester(this TestRealm realm, string name = "Ana") => realm.Join(name, "Tester");

    /// <summary>
    /// The position is an offset from the point where players start, so x = 1 puts the scarecrow
    /// one unit beside a newcomer.
    /// </summary>
    public static Monster SpawnScarecrow(this TestRealm realm, float x, float y = 0) =>
        realm.Spawn<Monster>("Scarecrow", TestRealm.Start + new Vector2(x, y));

    /// <summary>Hits until the victim has no health left, whatever the dice say.</summary>
    public static void Slay(this TestClient killer, Entity victim) =>
        killer.DoOnServer(player => player.DealDamageAt(victim, 1_000_000, fromDot: true));

    /// <summary>Puts an item straight into the slot of a category; none empties it.</summary>
    public static void Wear(this TestClient client, string category, string? itemName) => client.DoOnServer(player =>
        player.equipment[player.SlotOfCategory(category)] =
            itemName is null ? default : new ItemSlot(TestItems.Named(itemName)));
}
