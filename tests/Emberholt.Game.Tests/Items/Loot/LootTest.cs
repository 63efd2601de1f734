namespace Emberholt.Game.Tests.Items;

/// <summary>Ana and Bob on an open field, with loot that always drops.</summary>
public abstract class LootTest : IDisposable
{
    private const string Data = """
        {
          "Pebble": { "base": "Material", "image": "icons/items:ore" },
          "Keepsake": { "base": "Pebble", "tradable": false },
          "Heirloom": { "base": "Pebble", "destroyable": false },
          "Old brew": { "kind": "PotionItem", "maxStack": 1, "minLevel": 75 },
          "Test table": { "kind": "ScriptableLoots", "dropChances": [{ "item": "Old brew" }, { "item": "Pebble" }, {}] }
        }
        """;

    private const string Templates = """
        {
          "Box": { "base": "Chest", "components": { "Chest": {
            "lootGoldMin": 5, "lootGoldMax": 5, "deathTime": 2, "respawnTime": 2,
            "dropChances": [{ "item": "Pebble", "probability": 1 }, { "item": "Keepsake", "probability": 0 }] } } },
          "Mole": { "base": "Monster", "components": { "Monster": {
            "level": 50, "moveProbability": 0, "lootGoldMin": 10, "lootGoldMax": 10,
            "dropChances": [{ "item": "Pebble", "probability": 1 }] } } },
          "Hoarding mole": { "base": "Mole", "components": { "Monster": { "keepsLoot": true } } },
          "Well": { "base": "Shrine of the Wind", "components": { "Interactable": {
            "dropChances": [{ "item": "Pebble", "probability": 1 }] } } }
        }
        """;

    protected readonly TestRealm realm = new(Data, Templates);
    protected readonly TestClient ana;
    protected readonly TestClient bob;

    protected LootTest()
    {
        ana = realm.Join("Ana", at: Here);
        bob = realm.Join("Bob", at: Here);
    }

    protected static Vector2 Here => TestRealm.Start;

    protected List<ItemDrop> Drops => realm.Read(() => Scene.Current.FindAll<ItemDrop>());

    public void Dispose()
    {
        realm.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Ask(TestClient client, ItemDrop drop) => client.Do(p => p.CmdItemPickup(client.CopyOf(drop)?.Object));

    /// <summary>Walks up to each drop and presses the interaction key.</summary>
    protected void Gather(TestClient client)
    {
        realm.Run(0.6f);
        foreach (var drop in Drops)
        {
            client.Place(drop.Position);
            client.Hold(0.04f, Key.E);
        }
    }
}
