/*
 * Checks that the shipped content hands out each item it defines, apart from three named
 * exceptions. It parses the data and template files as raw JSON, gathers the strings found under
 * the fields in Sources, and subtracts them from the item names.
 */
using System.Text.Json;

namespace Emberholt.Game.Tests.Items;

public sealed class ItemSourceTests
{
    /// <summary>The content fields that hand an item out, rather than ask for it.</summary>
    private static readonly string[] Sources =
    [
        "saleItems", "dropChances", "drops", "itemGifts", "result", "rewardItem", "rewards", "gifts", "items",
        "defaultItem", "defaultItems", "playerBody", "playerBeard", "playerHair",
    ];

    [Fact]
    public void Every_shipped_item_is_handed_out_somewhere()
    {
        var content = RealmContent.Shipped;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var handedOut = content.Source.List("data", ".json").Concat(content.Source.List("templates", ".json"))
            .SelectMany(path => NamesIn(JsonDocument.Parse(content.Source.Read(path), options).RootElement, ""));

        // Money on the ground, and the weapons that only monsters hold.
        Assert.Equal(
            [ItemNames.Gold, "Crooked bow", "Imp's ember"],
            content.All<ScriptableItem>().Select(item => item.name).Except(handedOut));
    }

    /// <summary>
    /// The field name passes down through arrays, and an "item" member keeps the name of its
    /// parent. So "drops": [{ "item": "Tea" }] yields Tea under "drops", while a member with
    /// another name replaces the field and counts only if Sources lists it.
    /// </summary>
    private static IEnumerable<string> NamesIn(JsonElement json, string field) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject()
            .SelectMany(member => NamesIn(member.Value, member.Name == "item" ? field : member.Name)),
        JsonValueKind.Array => json.EnumerateArray().SelectMany(entry => NamesIn(entry, field)),
        JsonValueKind.String when Sources.Contains(field) => [json.GetString()!],
        _ => [],
    };
}
