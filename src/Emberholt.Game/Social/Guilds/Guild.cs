namespace Emberholt.Game.Social;

/// <summary>A guild, as the value that is copied to each of its members.</summary>
public record struct Guild
{
    /// <summary>Null or blank means no guild.</summary>
    public string? name;
    public string? notice;

    /// <summary>Compared by reference: a change replicates only when it comes in a new array.</summary>
    public GuildMember[]? members;
    public long _experience;
    public int level;

    public Guild(string name, string firstMember, int firstMemberLevel, long exp, int lvl)
    {
        this.name = name;
        notice = "";
        members = [new GuildMember(firstMember, firstMemberLevel, online: true, GuildRank.Master, "")];
        _experience = exp;
        level = lvl;
    }

    public static Guild Empty => default;

    /// <summary>Empty without a roster; null when nobody on it is the master.</summary>
    public readonly string? master =>
        members is null ? "" : Array.Find(members, static member => member.rank == GuildRank.Master).name;

    /// <summary>Setting it raises the level as often as it suffices, and tells the members of each.</summary>
    public long experience
    {
        readonly get => _experience;
        set
        {
            _experience = value;
            while (_experience >= experienceMax)
            {
                _experience -= experienceMax;
                level++;
                AnnounceLevelUp();
            }
        }
    }

    public readonly long experienceMax => (long)MathF.Round(MathF.Pow(1.1f, level) * 10000);

    public readonly int MemberCount => members?.Length ?? 0;

    /// <summary>Each level makes room for one more.</summary>
    public readonly int MemberLimit => Math.Min(GuildSystem.MaxCapacity, level + GuildSystem.Capacity - 1);

    public readonly float ExperiencePercent() =>
        experience == 0 || experienceMax == 0 ? 0 : (float)experience / experienceMax;

    public readonly int GetMemberIndex(string memberName)
    {
        for (var i = 0; i < MemberCount; i++)
        {
            if (members![i].name == memberName)
            {
                return i;
            }
        }

        return -1;
    }

    public readonly bool CanLeave(string requester) => RankOf(requester) < GuildRank.Master;

    public readonly bool CanTerminate(string requester) => MemberCount == 1 && RankOf(requester) == GuildRank.Master;

    public readonly bool CanNotify(string requester) => RankOf(requester) >= GuildSystem.NotifyMinRank;

    public readonly bool CanKick(string requester, string target) =>
        RankOf(requester) >= GuildSystem.KickMinRank && RankOf(target) < RankOf(requester);

    public readonly bool CanInvite(string requester, string target) =>
        MemberCount < MemberLimit && requester != target && RankOf(requester) >= GuildSystem.InviteMinRank;

    public readonly bool CanPromote(string requester, string target) =>
        RankOf(requester) >= GuildSystem.PromoteMinRank && RankOf(target) + 1 < RankOf(requester);

    public readonly bool CanDemote(string requester, string target) =>
        RankOf(requester) >= GuildSystem.PromoteMinRank && requester != target && RankOf(target) > GuildRank.Member;

    /// <summary>This guild with one member's line changed, in a new roster so that the change replicates.</summary>
    public readonly Guild WithMember(string memberName, Func<GuildMember, GuildMember> change) => this with
    {
        members = members?.Select(member => member.name == memberName ? change(member) : member).ToArray(),
    };

    /// <summary>Null for a stranger, which fails every comparison.</summary>
    private readonly GuildRank? RankOf(string memberName) =>
        GetMemberIndex(memberName) is >= 0 and var index ? members![index].rank : null;

    private readonly void AnnounceLevelUp()
    {
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (player.InGuild() && player.guild.name == name && player.OwnerConnection is { } owner)
            {
                player.TargetOnDamageReceived(owner, 0, DamageType.GuildLevelUp);
            }
        }
    }
}
