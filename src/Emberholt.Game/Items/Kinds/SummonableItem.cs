namespace Emberholt.Game.Items;

/// <summary>An item that calls up a companion, whose lasting state it keeps.</summary>
public abstract partial class SummonableItem : UsableItem
{
    /// <summary>A template that carries a <see cref="Summonable"/>.</summary>
    public Template? summonPrefab;
    public long revivePrice = 10;
    public bool removeItemIfDied;
}
