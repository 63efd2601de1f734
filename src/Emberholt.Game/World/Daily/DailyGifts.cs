namespace Emberholt.Game.World;

/// <summary>The daily rewards, which follow each other day by day and then begin again.</summary>
public sealed class DailyGifts : DataAsset
{
    public ScriptableItemAndAmount[] gifts = [];

    protected override string? FindFault() =>
        gifts.Length == 0 || gifts.Any(gift => gift.item is null) ? "every day needs an item" : null;
}
