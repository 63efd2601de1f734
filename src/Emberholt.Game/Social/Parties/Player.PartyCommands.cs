/*
 * Carries out the party commands: each Cmd method is only declared, and the OnCmd method of the
 * same name does the work. An invitation lives in the invited player's partyInviteFrom, which
 * holds the inviter's name. Accepting or declining looks that name up among the online players and
 * then clears it. The remaining commands go to PartySystem with the party id and the caller's
 * name.
 */
namespace Emberholt.Game.Players;

// What a player asks of its party. The registry checks who may do what.
public partial class Player
{
    [Command]
    public partial void CmdPartyInvite(string otherName);

    [Command]
    public partial void CmdPartyInviteAccept();

    [Command]
    public partial void CmdPartyInviteDecline();

    [Command]
    public partial void CmdPartyKick(string member);

    [Command]
    public partial void CmdPartyLeave();

    [Command]
    public partial void CmdPartySureLeave();

    [Command]
    public partial void CmdPartyDismiss();

    [Command]
    public partial void CmdPartySetExperienceShare(bool value);

    [Command]
    public partial void CmdPartySetGoldShare(bool value);

    private void OnCmdPartyInvite(string otherName)
    {
        if (otherName != name && onlinePlayers.TryGetValue(otherName, out var other) && MayActRiskily)
        {
            if (other.IsIgnored(name))
            {
                return;
            }

            if (other.TakesRequestsFrom(this) && !party.IsFull() && !other.InParty())
            {
                other.partyInviteFrom = name;
                Log.Info($"{name} invited {otherName} to party");
            }
        }

        // The wait starts again even when the invitation came to nothing, and also when it was
        // turned down for coming too early. With 3 seconds, a try at 10 allows the next at 13, but
        // a try at 12 moves that to 15. Trade requests are held back by the same time through
        // MayActRiskily.
        nextRiskyActionTime = NetTime.Now + partyInviteWaitSeconds;
    }

    private void OnCmdPartyInviteAccept()
    {
        if (!InParty() && onlinePlayers.TryGetValue(partyInviteFrom, out var inviter))
        {
            // The inviter's party is looked at now, not when the invitation was sent, because it
            // may have formed or ended since.
            if (inviter.InParty())
            {
                PartySystem.AddToParty(inviter.party.partyId, name);
            }
            else
            {
                PartySystem.FormParty(inviter.name, name);
            }
        }

        partyInviteFrom = "";
    }

    private void OnCmdPartyInviteDecline()
    {
        // An inviter who is no longer online is not told, but the invitation is cleared all the
        // same.
        onlinePlayers.GetValueOrDefault(partyInviteFrom)?.Refuse($"{name} refuse your party request");
        partyInviteFrom = "";
    }

    private void OnCmdPartyKick(string member) => PartySystem.KickFromParty(party.partyId, name, member);

    private void OnCmdPartyLeave() => PartyLeave();

    private void OnCmdPartySureLeave() => PartySystem.LeaveSureParty(party.partyId, name);

    private void OnCmdPartyDismiss() => PartyDismiss();

    private void OnCmdPartySetExperienceShare(bool value) =>
        PartySystem.SetPartyExperienceShare(party.partyId, name, value);

    private void OnCmdPartySetGoldShare(bool value) => PartySystem.SetPartyGoldShare(party.partyId, name, value);
}
