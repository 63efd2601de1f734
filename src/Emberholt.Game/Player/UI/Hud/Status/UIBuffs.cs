/*
 * Draws one slot for each of the player's buffs: Redraw first matches the number of slots to the
 * buffs, then fills slot i from buff i.
 */
namespace Emberholt.Game.Players;

/// <summary>The player's own buffs. Their timers fill as they run out.</summary>
public sealed class UIBuffs : PlayerWidget
{
    public Template slotPrefab = UIBuffSlot.Prefab;

    public static UIBuffs Build()
    {
        var panel = Ui.Grid(columns: 7);
        return Ui.Stack(panel.At(Anchor.TopLeft)).As(new UIBuffs { panel = panel });
    }

    protected override void Redraw(Player player)
    {
        UIUtils.BalancePrefabs(slotPrefab, player.buffs.Count, panel);
        for (var i = 0; i < player.buffs.Count; i++)
        {
            var buff = player.buffs[i];
            var remaining = buff.BuffTimeRemaining();
            // With 30 of 120 left this gives 1 - 0.25 = 0.75; a permanent buff stays at 0.
            var elapsed = remaining == Buff.Permanent ? 0 : 1 - remaining / buff.buffTime;
            panel.Object.Children[i].Require<UIBuffSlot>().Show(buff, elapsed);
        }
    }
}
