namespace Emberholt.Game.Players;

/// <summary>When the target frame and the inspect window offer their invitations.</summary>
internal static class InviteRules
{
    /// <summary>Whether the other is near enough, and the pause after the last request is over.</summary>
    public static bool MayApproach(this Player player, Player other) =>
        player.MayActRiskily && player.IsInReach(other);

    public static bool MayOfferParty(this Player player, Player other) =>
        (!player.InParty() || !player.party.IsFull()) && !other.InParty() && player.MayApproach(other);

    public static bool MayOfferGuild(this Player player, Player other) =>
        player.InGuild() && !other.InGuild() && player.guild.CanInvite(player.name, other.name);
}
