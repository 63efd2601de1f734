/*
 * Sets up the realm that the pet and mount tests share, with small item and monster definitions
 * whose numbers the tests count on. Open must come first; GivePet then writes a pet item into a
 * bag slot, and Summon uses that slot and returns the pet that came out.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>A realm with a test pet, two test mounts and a dummy to hit.</summary>
internal static class Stable
{
    /// <summary>
    /// Mayfly and Mule take over what their base has. Mayfly and the mounts lose a unit when they
    /// die, while Pup does not.
    /// </summary>
    private const string Data = """
        {
          "Pup": { "kind": "PetItem", "maxStack": 1, "destroyable": true, "summonPrefab": "Pup" },
          "Mayfly": { "base": "Pup", "maxStack": 3, "removeItemIfDied": true },
          "Pony": { "kind": "MountItem", "maxStack": 3, "destroyable": true, "summonPrefab": "Pony", "removeItemIfDied": true },
          "Mule": { "base": "Pony" },
          "Howl": { "kind": "TargetBuffSkill", "maxLevel": 0, "cooldown": { "baseValue": 60 } },
          "Growl": { "base": "Howl" },
          "Loyalty": { "kind": "TargetBuffSkill" },
          "Treats": { "kind": "TargetBuffSkill", "bonusPetXP": 0.55 }
        }
        """;

    /// <summary>
    /// The dummy has no skills and does not wander, so it neither strikes on its own nor leaves its
    /// place.
    /// </summary>
    private const string Templates = """
        {
          "Pup": { "base": "Tame rat", "components": { "Pet": {
            "maxLevel": 4, "_strenght": { "baseValue": 20 }, "returnDistance": 5,
            "skillBonus": "Howl", "skillBonus2": "Growl", "levelMinSkillBonus2": 2, "skillPassive": "Loyalty" } } },
          "Pony": { "base": "Horse", "components": { "Mount": { "_speed": { "baseValue": 9 } } } },
          "Dummy": { "base": "Rat", "components": { "Monster": {
            "moveProbability": 0, "skillTemplates": [], "missMin": 0, "_healthMax": { "baseValue": 60 } } } }
        }
        """;

    public static TestRealm Open()
    {
        // In a server's first ten seconds everyone counts as in combat.
        var realm = new TestRealm(Data, Templates);
        realm.Run(10);
        return realm;
    }

    /// <summary>
    /// Replaces the whole slot, whatever it held; an empty name stands for a pet not yet named.
    /// </summary>
    public static void GivePet(this TestClient client, int index, string name, string kind = "Pup", int amount = 1) =>
        client.DoOnServer(p =>
            p.inventoryPet[index] = new ItemSlot(TestItems.Named(kind) with { summonedName = name }, amount));

    /// <summary>Waits out the pause between summonings, and gives the server's pet.</summary>
    public static Pet Summon(this TestClient client, int index = 0)
    {
        client.Until(p => NetTime.Now > p.nextRiskyActionTime + 0.1);
        client.Do(p => p.CmdUseInventoryPetItem(index));
        // Null if the server refused, despite the return type; PetBagTests relies on that.
        return client.ReadOnServer(p => p.activePet)!;
    }
}
