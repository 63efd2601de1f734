namespace Emberholt.Game.Social;

/// <summary>Shows a pending invitation to a party.</summary>
public sealed class UIPartyInvite() : InvitationPopup(
    "party", "invites you to a party.", p => p.CmdPartyInviteAccept(), p => p.CmdPartyInviteDecline())
{
    protected override string AskerOf(Player player) => player.partyInviteFrom;
}
