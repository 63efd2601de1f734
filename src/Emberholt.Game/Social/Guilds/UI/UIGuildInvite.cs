namespace Emberholt.Game.Social;

/// <summary>Shows a pending invitation to a guild.</summary>
public sealed class UIGuildInvite() : InvitationPopup(
    "guild", "invites you to a guild.", p => p.CmdGuildInviteAccept(), p => p.CmdGuildInviteDecline())
{
    protected override string AskerOf(Player player) => player.guildInviteFrom;
}
