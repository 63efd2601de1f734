namespace Emberholt.LocalServer.Players;

/// <summary>Holds one player in a trade for as long as it and its partner name each other.</summary>
public sealed class PlayerTrade(Player player)
{
    private const int OfferSlots = 6;

    /// <summary>In interaction ranges. Only a warp can part traders this far.</summary>
    private const float Leash = 3;

    private bool running;

    /// <returns>Whether a trade holds the player.</returns>
    public bool Step(bool cancels)
    {
        if (cancels || player.EventTradeDone() || PartnerInReach() is not { } partner)
        {
            Interrupt();
            return false;
        }

        while (player.tradeOfferItems.Count < OfferSlots)
        {
            player.tradeOfferItems.Add(Player.NothingOffered);
        }

        (player.target, player.nextTarget) = (partner, null);
        running = true;
        return true;
    }

    /// <summary>Ends a trade that runs or is about to; the partner notices at its own step. A mere request stays.</summary>
    public void Interrupt()
    {
        if (!running && !player.EventTradeStarted())
        {
            return;
        }

        if (player.EventTradeStarted())
        {
            player.FindPlayerFromTradeInvitation()!.tradeRequestFrom = "";
        }

        running = false;
        player.TradeCleanup();
    }

    private Player? PartnerInReach() =>
        player.EventTradeStarted() && player.FindPlayerFromTradeInvitation() is { } partner
        && Utils.ClosestDistance(player.collider, partner.collider) <= Leash * player.interactionRange
            ? partner
            : null;
}
