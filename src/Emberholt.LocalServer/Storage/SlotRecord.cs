using System.Text.Json;

namespace Emberholt.LocalServer.Storage;

/// <summary>A stored stack of items, with its place in its list. Lists store only their filled slots.</summary>
public readonly record struct SlotRecord(
    int Index,
    int Hash,
    int Amount,
    byte Rarity,
    byte Mode,
    byte Linked,
    int Dye,
    bool Shiny,
    string? CompanionName,
    float CompanionPoints,
    int CompanionHealth,
    int CompanionLevel,
    long CompanionExperience)
{
    public static SlotRecord Of(ItemSlot slot, int index = 0)
    {
        var item = slot.item;
        return slot.amount <= 0
            ? default
            : new SlotRecord(
                index, item.hash, slot.amount, item.rarety, item.mode, item.linked, item.dye, item.shiny,
                item.summonedName, item.summonedCP, item.summonedHealth, item.summonedLevel, item.summonedExperience);
    }

    /// <summary>Reads what <see cref="ToJson"/> wrote.</summary>
    public static SlotRecord FromJson(string json) => JsonSerializer.Deserialize(json, RecordJson.Default.SlotRecord);

    /// <summary>For a column of an area's own table.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, RecordJson.Default.SlotRecord);

    /// <summary>An item that the content no longer has gives an empty slot and a warning.</summary>
    public ItemSlot ToSlot()
    {
        if (Amount <= 0)
        {
            return default;
        }

        if (!ScriptableItem.dict.ContainsKey(Hash))
        {
            Log.Warning($"Dropped {Amount} of the unknown item {Hash}.");
            return default;
        }

        var item = new Item
        {
            hash = Hash,
            rarety = Rarity,
            mode = Mode,
            linked = Linked,
            dye = Dye,
            shiny = Shiny,
            summonedName = CompanionName,
            summonedCP = CompanionPoints,
            summonedHealth = CompanionHealth,
            summonedLevel = CompanionLevel,
            summonedExperience = CompanionExperience,
        };
        return new ItemSlot(item, Amount);
    }
}
