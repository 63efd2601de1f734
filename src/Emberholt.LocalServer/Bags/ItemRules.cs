/*
 * Routes a used item to the helper for its type, which applies the effect and returns whether the
 * item is spent. Use takes one item from the slot only after a true result, so a refused use costs
 * nothing. Refused tells the player the reason and supplies the false. Placing objects is left to
 * Territories, and opening loot boxes to LootBoxes.
 */
using Emberholt.LocalServer.Events;
using Emberholt.LocalServer.Shops;

namespace Emberholt.LocalServer.Bags;

/// <summary>The effects of the items that the server decides. An item that would change nothing is not used up.</summary>
public sealed class ItemRules : IItemRules
{
    public const int LargestBank = 120;

    public void Use(Player player, ServerDecidedItem item, int inventoryIndex)
    {
        // An item type without a case, or a summon item with no object set, falls to the last arm
        // and stays in the bag. A placed object uses up its item only if consumeObject is set.
        var isSpent = item switch
        {
            ExtendBankItem extension => ExtendBank(player, extension.extendValue),
            LearnEmojiItem emoji => Learn(player, player.emojieList, emoji.id, "emoji"),
            LearnTitleItem title => Learn(player, player.inventoryTitle, title.title, "title"),
            MoneyItem money => Pay(player, money),
            PlayerGradeItem grade => Promote(player, grade.grade),
            DyeItem dye => Dye(player, dye),
            SummonObjectItem { gobToSpawn: { } placed } summon =>
                GameServer.Rules<Territories>()?.Place(player, placed) == true && summon.consumeObject,
            LootBoxItem box => LootBoxes.Open(player, box),
            _ => false,
        };

        if (isSpent)
        {
            player.inventory.TakeOneAt(inventoryIndex);
        }
    }

    private static bool ExtendBank(Player player, int slots)
    {
        // Reaching the limit exactly is allowed: a bank of 100 may grow by 20 but not by 21.
        if (player.inventoryBankSize + slots > LargestBank)
        {
            return Refused(player, "Your bank cannot grow any larger");
        }

        player.inventoryBankSize += slots;
        // Fills the list with empty slots up to the new size, which also makes up for a list that
        // was shorter than the old size.
        while (player.inventoryBank.Count < player.inventoryBankSize)
        {
            player.inventoryBank.Add(default);
        }

        player.Congratulate($"Your bank now has {player.inventoryBankSize} slots");
        return true;
    }

    private static bool Learn<T>(Player player, ReplicatedList<T> known, T entry, string what)
    {
        if (known.Contains(entry))
        {
            return Refused(player, $"You already have this {what}");
        }

        known.Add(entry);
        player.Congratulate($"You have a new {what}");
        return true;
    }

    private static bool Pay(Player player, MoneyItem money)
    {
        // Only gold has to pass CanReceiveGold; when it does not, the item is kept.
        if (money.type == MoneyItem.Coins)
        {
            player.coins += money.value;
        }
        else if (player.CanReceiveGold(money.value))
        {
            player.gold += money.value;
        }
        else
        {
            return false;
        }

        return true;
    }

    private static bool Promote(Player player, byte grade)
    {
        if (player.m_Grade >= grade)
        {
            return Refused(player, "You already hold this grade");
        }

        player.m_Grade = grade;
        return true;
    }

    private static bool Dye(Player player, DyeItem dye)
    {
        // Scales each channel from 0-255 to 0-1, so 51 becomes 0.2.
        var (red, green, blue, alpha) = dye.colorDye;
        return player.DyeItem(dye.category, new Vector4(red, green, blue, alpha) / byte.MaxValue)
            || Refused(player, "You wear nothing that this dye is for");
    }

    private static bool Refused(Player player, string reason)
    {
        player.Refuse(reason);
        return false;
    }
}
