/*
 * Runs the handshake that opens a trade and the ways to end it, all through tradeRequestFrom. A
 * request writes the sender's name into the other player, and accepting writes the accepter's name
 * into the sender. When the two name each other, EventTradeStarted holds. Clearing the name during
 * a trade makes EventTradeDone true, and TradeCleanup then also empties the offer.
 */
namespace Emberholt.Game.Players;

// Asking another player to trade, and ending a trade. The game server takes both into "TRADING" and out again.
public partial class Player
{
    /// <summary>Whose request is pending, or with whom the trade runs.</summary>
    [Replicated(Bit = 25)]
    public partial string tradeRequestFrom { get; set; } = "";

    public bool CanStartTrade() => health > 0 && state != EntityState.Trading && !InCombatTimer;

    public bool CanStartTradeWith(Entity? entity) =>
        entity is Player other && other != this && CanStartTrade() && other.CanStartTrade() && IsInReach(other);

    /// <summary>
    /// Gives null off the server, without a pending name, or when the named player is not online,
    /// so callers treat all three alike.
    /// </summary>
    public Player? FindPlayerFromTradeInvitation() =>
        NetSide.RequireServer() && tradeRequestFrom != "" ? onlinePlayers.GetValueOrDefault(tradeRequestFrom) : null;

    /// <summary>Whether this player and another name each other.</summary>
    public bool EventTradeStarted() => FindPlayerFromTradeInvitation()?.tradeRequestFrom == name;

    public bool EventTradeDone() => state == EntityState.Trading && tradeRequestFrom == "";

    public void TradeCleanup()
    {
        if (NetSide.RequireServer())
        {
            WithdrawTradeOffer();
            tradeRequestFrom = "";
        }
    }

    [Command]
    public partial void CmdTradeRequestSend(string otherName);

    [Command]
    public partial void CmdTradeRequestAccept();

    [Command]
    public partial void CmdTradeRequestDecline();

    [Command]
    public partial void CmdTradeCancel();

    private void OnCmdTradeRequestSend(string otherName)
    {
        if (otherName == name
            || !onlinePlayers.TryGetValue(otherName, out var other)
            || !MayActRiskily
            || other.IsIgnored(name)
            || !other.TakesRequestsFrom(this))
        {
            return;
        }

        // Combat and PvP are tested ahead of CanStartTradeWith so that the sender hears the
        // reason. Other failures, such as distance or the sender's own combat, pass without a
        // message.
        if (other.InCombatTimer)
        {
            Refuse("Can't trade with player in combat");
        }
        else if (inPvpArea || other.inPvpArea)
        {
            Refuse("Can't trade with player in pvp");
        }
        else if (CanStartTradeWith(other))
        {
            other.tradeRequestFrom = name;
            Log.Info($"{name} invited {other.name} to trade");
        }
    }

    private void OnCmdTradeRequestAccept()
    {
        // Either player may have moved away, died or begun another trade since the request, so the
        // conditions are tested again.
        if (FindPlayerFromTradeInvitation() is { } inviter && CanStartTradeWith(inviter))
        {
            inviter.tradeRequestFrom = name;
            Log.Info($"{name} accepted {inviter.name}'s trade request");
        }
    }

    private void OnCmdTradeRequestDecline()
    {
        FindPlayerFromTradeInvitation()?.Refuse($"{name} refuse your trade request");
        tradeRequestFrom = "";
    }

    private void OnCmdTradeCancel()
    {
        if (state == EntityState.Trading)
        {
            // The partner is found through this player's own tradeRequestFrom, so the partner's
            // name has to be cleared first. With both empty, the trade is done for both sides.
            FindPlayerFromTradeInvitation()?.tradeRequestFrom = "";
            tradeRequestFrom = "";
        }
    }
}
