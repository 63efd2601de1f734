/*
 * Names the asker for the popup, or nobody during a trade, when tradeRequestFrom holds the partner
 * and not a pending request.
 */
namespace Emberholt.Game.Social;

/// <summary>Shows a pending request to trade.</summary>
public sealed class UIPlayerTradeRequest() : InvitationPopup(
    "trade", "would like to trade.", p => p.CmdTradeRequestAccept(), p => p.CmdTradeRequestDecline())
{
    protected override string AskerOf(Player player) => player.state == EntityState.Trading ? "" : player.tradeRequestFrom;
}
