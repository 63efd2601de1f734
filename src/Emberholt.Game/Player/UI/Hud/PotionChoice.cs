namespace Emberholt.Game.Players;

/// <summary>The potions among which the <see cref="UIPotionsBar"/> chooses.</summary>
public sealed class PotionChoice : DataAsset
{
    public UsableItem[] potions = [];
}
