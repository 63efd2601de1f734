namespace Emberholt.Game.Tests.Combat;

/// <summary>What the fighting tests share: a realm without luck, and monsters with round numbers.</summary>
public static class Arena
{
    private const string Data = """
        {
          "Execute": { "kind": "AreaDamageSkill", "damagePct": 0.15, "castRange": { "baseValue": 3 } },
          "Dud": { "kind": "TargetProjectileSkill", "castRange": { "baseValue": 9 } },
          "Bolt": { "kind": "AmmoItem", "category": "Ammo", "maxStack": 9 },
          "Crossbow": { "kind": "WeaponItem", "category": "WeaponBow", "requiredAmmo": "Bolt" }
        }
        """;

    private const string Templates = """
        {
          "Scarecrow": { "base": "Rat", "components": { "Monster": {
            "skillTemplates": [], "_healthMax": { "baseValue": 999, "bonusPerLevel": 0 } } } },
          "Hound": { "base": "Wolf", "components": { "Monster": {
            "level": 1, "skillTemplates": ["Bite"], "followDistance": 6, "respawnTime": 3 } } },
          "Shelter": { "base": "SafeZone", "components": { "BoxCollider": { "size": [2, 2] } } }
        }
        """;

    /// <summary>Every roll is high: nothing misses, is critical or wanders off, and only a sure stun stuns.</summary>
    public static TestRealm Open()
    {
        var realm = new TestRealm(Data, Templates);
        realm.Server.Peer.Random = new ScriptedRandom(0.79);
        return realm;
    }

    /// <summary>A point relative to where players start. They start facing down.</summary>
    public static Vector2 At(float x, float y) => TestRealm.Start + new Vector2(x, y);

    /// <summary>A monster that has no skills, and so never moves.</summary>
    public static Monster Scarecrow(this TestRealm realm, float x, float y) => realm.Spawn<Monster>("Scarecrow", At(x, y));

    /// <summary>Teaches the skill if need be, asks for it as the skillbar does, and waits for the cast to end.</summary>
    public static void Cast(this TestClient client, string skillName)
    {
        client.DoOnServer(player =>
        {
            var skill = new Skill(ContentLibrary.Current.Asset<ScriptableSkill>(skillName)) { level = 1 };
            if (player.GetSkillIndexByName(skillName) is >= 0 and var index)
            {
                player.skills[index] = skill;
            }
            else
            {
                player.skills.Add(skill);
            }
        });
        client.Do(player => player.TryUseSkill(player.GetSkillIndexByName(skillName)));
        while (client.ReadOnServer(player => player.state == EntityState.Casting))
        {
            client.StepTogether();
        }

        client.Settle();
    }

    /// <summary>The health that this client sees an entity short of.</summary>
    public static int SeesWounds(this TestClient client, Entity entity) =>
        client.Read(() => client.CopyOf(entity)!.healthMax - client.CopyOf(entity)!.health);

    public static string[] SeesBuffs(this TestClient client, Entity entity) =>
        client.Read(() => client.CopyOf(entity)!.buffs.Select(buff => buff.name).ToArray());

    public static List<T> Sees<T>(this TestClient client) where T : class => client.Peer.Scene.FindAll<T>();
}
