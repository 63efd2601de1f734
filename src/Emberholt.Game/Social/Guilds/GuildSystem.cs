/*
 * Guilds live in a dictionary keyed by name, and each is a struct, so editing a looked-up guild
 * changes a local copy. A change therefore runs in one pattern: look the guild up, let the Guild
 * value judge the requester's rank where there is a requester, build a changed copy and hand it to
 * BroadcastChanges. That method writes the copy to the online members' players, puts it back in
 * the dictionary and informs IGuildRules.
 */
using System.Text.RegularExpressions;

namespace Emberholt.Game.Social;

/// <summary>The server's registry of guilds, and their limits. A refusal is silent.</summary>
public static partial class GuildSystem
{
    /// <summary>The member limit at level 1.</summary>
    public const int Capacity = 10;
    /// <summary>
    /// Guild.MemberLimit grows by one per level from 10 and meets this cap at level 41, since 41 +
    /// 10 - 1 = 50.
    /// </summary>
    public const int MaxCapacity = 50;
    public const int NoticeMaxLength = 30;
    public const int NoticeWaitSeconds = 5;

    /// <summary>In gold pieces.</summary>
    public const int CreationPrice = 15;

    /// <summary><see cref="CreationPrice"/> in the smallest unit of money.</summary>
    public const long CreationCost = CreationPrice * MoneyDisplay.BronzePerGold;

    /// <summary>The character level from which a guild can be founded or dissolved.</summary>
    public const int ManagementLevel = 50;
    public const int NameMaxLength = 16;
    public const GuildRank InviteMinRank = GuildRank.Vice;
    public const GuildRank KickMinRank = GuildRank.Vice;
    public const GuildRank PromoteMinRank = GuildRank.Master;
    public const GuildRank NotifyMinRank = GuildRank.Vice;

    private static readonly PeerLocal<Dictionary<string, Guild>> Guilds = new(_ => []);

    /// <summary>The game server loads, founds and removes them.</summary>
    public static Dictionary<string, Guild> guilds => Guilds.Value;

    // \z, because $ would let a line break at the end pass.
    [GeneratedRegex(@"^[a-zA-Z0-9_]+\z")]
    private static partial Regex NamePattern { get; }

    /// <summary>
    /// The pattern needs at least one character, so an empty name fails; 16 characters pass and 17
    /// do not.
    /// </summary>
    public static bool IsValidGuildName(string guildName) =>
        guildName.Length <= NameMaxLength && NamePattern.IsMatch(guildName);

    /// <summary>
    /// A member who is not online is skipped.
    /// </summary>
    public static void BroadcastTo(string member, Guild guild) =>
        Player.onlinePlayers.GetValueOrDefault(member)?.guild = guild;

    public static void BroadcastChanges(Guild guild)
    {
        foreach (var member in guild.members ?? [])
        {
            BroadcastTo(member.name, guild);
        }

        // Stored before the rules are told, so OnChanged finds the new value in the registry. The
        // name must not be null, as it is the key.
        guilds[guild.name!] = guild;
        GameServer.Rules<IGuildRules>()?.OnChanged(guild);
    }

    /// <summary>The caller makes sure that the new member is in no guild.</summary>
    public static bool AddToGuild(string guildName, string requester, string member, int memberLevel)
    {
        if (!guilds.TryGetValue(guildName, out var guild) || !guild.CanInvite(requester, member))
        {
            return false;
        }

        var recruit = new GuildMember(member, memberLevel, online: true, GuildRank.Member, "");
        // CanInvite passes only for a requester on the roster, so members cannot be null here.
        BroadcastChanges(guild with { members = [.. guild.members!, recruit] });
        Log.Info($"{requester} added {member} to guild: {guildName}");
        return true;
    }

    public static bool AddExpGuild(string guildName, long addExp)
    {
        if (!guilds.TryGetValue(guildName, out var guild))
        {
            return false;
        }

        // The setter handles level-ups on the local copy. At level 1 the threshold is 11,000, so
        // 10,500 plus 1,000 gives level 2 with 500 left over.
        guild.experience += addExp;
        BroadcastChanges(guild);
        return true;
    }

    public static void SetGuildOnline(string guildName, string member, bool online)
    {
        // Without the membership check, a stranger's name would still yield a new array and a
        // needless broadcast.
        if (guilds.TryGetValue(guildName, out var guild) && guild.GetMemberIndex(member) >= 0)
        {
            BroadcastChanges(guild.WithMember(member, line => line with { online = online }));
        }
    }

    public static void PromoteMember(string guildName, string requester, string member)
    {
        if (guilds.TryGetValue(guildName, out var guild) && guild.CanPromote(requester, member))
        {
            // CanPromote requires the target to end up below the requester, so this turns a Member
            // into a Vice and cannot make a second Master.
            BroadcastChanges(guild.WithMember(member, line => line with { rank = line.rank + 1 }));
            Log.Info($"{requester} promoted {member} in guild: {guildName}");
        }
    }

    public static void DemoteMember(string guildName, string requester, string member)
    {
        if (guilds.TryGetValue(guildName, out var guild) && guild.CanDemote(requester, member))
        {
            // CanDemote demands a rank above Member, so the subtraction cannot drop below 0.
            BroadcastChanges(guild.WithMember(member, line => line with { rank = line.rank - 1 }));
            Log.Info($"{requester} demoted {member} in guild: {guildName}");
        }
    }
}
