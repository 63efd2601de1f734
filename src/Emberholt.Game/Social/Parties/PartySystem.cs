/*
 * Parties live in a dictionary keyed by id, and each is a struct, so a change means looking one
 * up, checking the request, and passing a modified copy to BroadcastChanges, which writes it to
 * the online members and back into the dictionary. IsLedBy guards what is reserved for the master.
 * The master is whoever stands first in members, so roster edits must keep the order. A party has
 * at least two members; when a departure would leave one, End removes it.
 */
namespace Emberholt.Game.Social;

/// <summary>The server's registry of parties, and the only place that changes one. A refusal is silent.</summary>
public static class PartySystem
{
    private static readonly PeerLocal<Dictionary<int, Party>> Parties = new(_ => []);
    /// <summary>
    /// Starts at 1 because an id of 0 means no party.
    /// </summary>
    private static readonly PeerLocal<int> NextPartyId = new(_ => 1);

    public static Dictionary<int, Party> parties => Parties.Value;

    public static int nextPartyId
    {
        get => NextPartyId.Value;
        private set => NextPartyId.Value = value;
    }

    public static bool PartyExists(int partyId) => parties.ContainsKey(partyId);

    public static void BroadcastTo(string member, Party party) =>
        Player.onlinePlayers.GetValueOrDefault(member)?.party = party;

    /// <summary>
    /// Reaches just the names on the new roster. Whoever was dropped from it keeps the old value
    /// until cleared separately, as LeaveParty does.
    /// </summary>
    public static void BroadcastChanges(Party party)
    {
        foreach (var member in party.members ?? [])
        {
            BroadcastTo(member, party);
        }

        parties[party.partyId] = party;
    }

    /// <summary>The caller makes sure that neither is in a party.</summary>
    public static void FormParty(string creator, string firstMember)
    {
        // The id is taken before the increment: the first party gets 1, the second 2.
        BroadcastChanges(new Party(nextPartyId++, creator, firstMember));
        Log.Info($"{creator} formed a new party with {firstMember}");
    }

    public static void AddToParty(int partyId, string member)
    {
        // A party of four accepts a fifth member, and one of five refuses. No requester is passed,
        // so the right to invite is not checked here.
        if (parties.TryGetValue(partyId, out var party) && !party.IsFull())
        {
            BroadcastChanges(party with { members = [.. party.members!, member] });
            Log.Info($"{member} was added to party {partyId}");
        }
    }

    public static void KickFromParty(int partyId, string requester, string member)
    {
        // A master naming itself passes this check but is refused by LeaveParty.
        if (IsLedBy(partyId, requester, out _))
        {
            LeaveParty(partyId, member);
        }
    }

    /// <summary>The master cannot leave; it dismisses the party instead.</summary>
    public static void LeaveParty(int partyId, string member)
    {
        if (!parties.TryGetValue(partyId, out var party) || party.master == member || !party.Contains(member))
        {
            return;
        }

        var remaining = Array.FindAll(party.members!, name => name != member);
        // From two members, one would remain, so the party ends; End uses the old roster and so
        // clears the leaver as well. From three, the two left get the shorter roster and the
        // leaver is cleared on its own.
        if (remaining.Length < 2)
        {
            End(party);
        }
        else
        {
            BroadcastChanges(party with { members = remaining });
            BroadcastTo(member, Party.Empty);
        }

        Log.Info($"{member} left the party");
    }

    /// <summary>The master dismisses the party; anyone else leaves it.</summary>
    public static void LeaveSureParty(int partyId, string member)
    {
        // An unknown id also takes the else branch, where LeaveParty refuses it.
        if (IsLedBy(partyId, member, out _))
        {
            DismissParty(partyId, member);
        }
        else
        {
            LeaveParty(partyId, member);
        }
    }

    public static void DismissParty(int partyId, string requester)
    {
        if (IsLedBy(partyId, requester, out var party))
        {
            End(party);
            Log.Info($"{requester} dismissed the party");
        }
    }

    public static void SetPartyExperienceShare(int partyId, string requester, bool value)
    {
        if (IsLedBy(partyId, requester, out var party))
        {
            BroadcastChanges(party with { shareExperience = value });
        }
    }

    public static void SetPartyGoldShare(int partyId, string requester, bool value)
    {
        if (IsLedBy(partyId, requester, out var party))
        {
            BroadcastChanges(party with { shareGold = value });
        }
    }

    /// <summary>
    /// When the id is unknown, party is the default value, so callers use it only after a true
    /// result.
    /// </summary>
    private static bool IsLedBy(int partyId, string requester, out Party party) =>
        parties.TryGetValue(partyId, out party) && party.master == requester;

    /// <summary>
    /// Expects the roster as it was before any departure, so that everyone on it is cleared.
    /// </summary>
    private static void End(Party party)
    {
        foreach (var member in party.members!)
        {
            BroadcastTo(member, Party.Empty);
        }

        parties.Remove(party.partyId);
    }
}
