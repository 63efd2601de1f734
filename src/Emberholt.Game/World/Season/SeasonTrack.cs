/*
 * Holds the season's rewards as one named asset, whose check reports a fault if an entry has no
 * item.
 */
namespace Emberholt.Game.World;

/// <summary>The rewards of the season.</summary>
public sealed class SeasonTrack : DataAsset
{
    public ScriptableItemSeasonPass[] rewards = [];

    public static SeasonTrack Current => ContentLibrary.Current.Asset<SeasonTrack>("Season track");

    protected override string? FindFault() => rewards.Any(reward => reward.item is null) ? "a reward names no item" : null;
}
