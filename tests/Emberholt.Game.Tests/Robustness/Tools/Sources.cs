namespace Emberholt.Game.Tests.Robustness;

/// <summary>The commands that may bring an item or money into the world. Any other only moves or spends them.</summary>
internal static class Sources
{
    /// <summary>Something is given up for it.</summary>
    public static readonly HashSet<string> Exchanges =
    [
        "CmdNpcBuyItem", "CmdNpcSellItem", "CmdUseInventoryItem", "CmdUpdateHairDress", "CmdUnlockItem", "CmdPurchaseItem",
    ];

    /// <summary>Given once: asking again brings nothing.</summary>
    public static readonly HashSet<string> Rewards =
    [
        "CmdCompleteQuest", "CmdDailyReward", "CmdCollectSeasonLoot", "CmdEnterCoupon",
        "CmdInteractWithInteractable",
    ];

    /// <summary>These pay later, when something dies or the work is done.</summary>
    private static readonly HashSet<string> Deferred =
        ["CmdUseSkill", "CmdChestOpen", "CmdCraft", "CmdDestroyItem", "CmdEquipmentUpgrade"];

    public static bool Excludes(Command command) =>
        !Exchanges.Contains(command.Name) && !Rewards.Contains(command.Name) && !Deferred.Contains(command.Name);
}
