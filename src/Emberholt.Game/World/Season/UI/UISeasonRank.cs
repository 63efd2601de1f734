/*
 * Builds one column of the season's track and exposes its changing parts. Build stacks a head with
 * the rank number over two reward cells made by Reward, the free one above the premium one. The
 * column holds no rank or player state: UISeasonPass writes the number, marker, slots and badges.
 */
namespace Emberholt.Game.World;

/// <summary>One column of the season's track: its number, and its free and premium reward.</summary>
public sealed class UISeasonRank : Component
{
    /// <summary>
    /// UISeasonPass gives its row names these same heights, so the names stay level with the cells
    /// beside them.
    /// </summary>
    public const float HeadHeight = 32;
    public const float RewardHeight = 60;

    /// <summary>Shown once the rank is reached.</summary>
    public required Image marker;
    public required Label number;
    public required UIInventorySlot free;
    public required UIInventorySlot prenium;
    public required Image freeBadge;
    public required Image preniumBadge;

    public static UISeasonRank Build()
    {
        // The marker fills the whole head, whose own backing is the disabled frame, so showing or
        // hiding the marker switches the look of the head.
        var marker = Ui.Image(Theme.Frame("button_primary")).Floating(Anchor.Fill);
        var column = Ui.Column(
            Ui.Stack(marker, Ui.Label().Bold().At(Anchor.Center).Out(out var number))
                .Backed("button_disabled", Theme.Light).Tall(HeadHeight),
            Reward("row", out var free, out var freeBadge),
            Reward("row_selected", out var prenium, out var preniumBadge));
        return column.Spaced(Theme.SmallGap).Wide(68).As(new UISeasonRank
        {
            marker = marker,
            number = number,
            free = free,
            prenium = prenium,
            freeBadge = freeBadge,
            preniumBadge = preniumBadge,
        });
    }

    /// <summary>
    /// Returns the finished cell and hands out the slot and badge inside it, which the caller needs
    /// for later updates. The badge floats at the bottom right corner and starts without an icon
    /// name.
    /// </summary>
    private static Widget Reward(string frame, out UIInventorySlot slot, out Image badge)
    {
        slot = UIInventorySlot.Build();
        badge = Ui.Icon().Floating(Anchor.BottomRight, -4, -4);
        return Ui.Stack(slot.button.At(Anchor.Center), badge).Backed(frame, Theme.Ink).Tall(RewardHeight);
    }
}
