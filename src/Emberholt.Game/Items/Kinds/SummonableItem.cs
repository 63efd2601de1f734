namespace Emberholt.Game.Items;

/// <summary>An item that calls up a companion, whose lasting state it keeps.</summary>
public abstract partial class SummonableItem : UsableItem
{
    private const double SummonPauseSeconds = 1;

    /// <summary>A template that carries a <see cref="Summonable"/>.</summary>
    public Template? summonPrefab;
    public long revivePrice = 10;
    public bool removeItemIfDied;

    public override bool CanUse(Player player, int inventoryIndex) =>
        base.CanUse(player, inventoryIndex)
        && player.state is EntityState.Idle or EntityState.Moving
        && NetTime.Now >= player.nextRiskyActionTime
        && summonPrefab is not null;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        player.nextRiskyActionTime = NetTime.Now + SummonPauseSeconds;
    }
}
