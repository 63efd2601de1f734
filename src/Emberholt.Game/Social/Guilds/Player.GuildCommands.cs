/*
 * Declares the guild commands a player can send, each with an OnCmd method as its body. An
 * invitation is a name stored in the invited player's guildInviteFrom, which accepting uses to
 * find the inviter and declining clears. Promotion and demotion go to GuildSystem, which checks
 * ranks; the remaining requests go to IGuildRules and do nothing when no rules are present.
 */
namespace Emberholt.Game.Players;

// What a player asks of its guild.
public partial class Player
{
    public const int GuildJoinLevel = 20;

    [Command]
    public partial void CmdGuildInvite(string playername);

    [Command]
    public partial void CmdGuildInviteAccept();

    [Command]
    public partial void CmdGuildInviteDecline();

    [Command]
    public partial void CmdGuildKick(string memberName);

    [Command]
    public partial void CmdGuildPromote(string memberName);

    [Command]
    public partial void CmdGuildDemote(string memberName);

    [Command]
    public partial void CmdSetGuildNotice(string notice);

    [Command]
    public partial void CmdTerminateGuild();

    [Command]
    public partial void CmdCreateGuild(string guildName);

    [Command]
    public partial void CmdLeaveGuild();

    private void OnCmdGuildInvite(string playername)
    {
        if (!onlinePlayers.TryGetValue(playername, out var other) || other.IsIgnored(name))
        {
            return;
        }

        // Level is tested after these conditions because it is the one refusal here that sends the
        // inviter a message; the others stay silent.
        if (InGuild() && !other.InGuild() && guild.CanInvite(name, playername) && MayActRiskily
            && IsInReach(other) && other.TakesRequestsFrom(this))
        {
            if (other.level < GuildJoinLevel)
            {
                Refuse($"lvl {GuildJoinLevel} minimum to join a guild");
            }
            else
            {
                other.guildInviteFrom = name;
                Log.Info($"{name} invited {playername} to guild");
            }
        }

        // A request that failed the checks above starts the wait too; only the early return for an
        // absent or ignoring target skips it.
        nextRiskyActionTime = NetTime.Now + guildInviteWaitSeconds;
    }

    private void OnCmdGuildInviteAccept()
    {
        // Either side may have changed guild since the invitation, so both are tested again. The
        // inviter's current guild counts, and AddToGuild rechecks its rank and the free room.
        if (!InGuild() && onlinePlayers.TryGetValue(guildInviteFrom, out var inviter) && inviter.InGuild())
        {
            GuildSystem.AddToGuild(inviter.guild.name!, inviter.name, name, level);
        }

        // Cleared whatever the outcome, so a failed acceptance needs a fresh invitation.
        guildInviteFrom = "";
    }

    private void OnCmdGuildInviteDecline() => guildInviteFrom = "";

    private void OnCmdGuildPromote(string memberName)
    {
        if (InGuild())
        {
            GuildSystem.PromoteMember(guild.name!, name, memberName);
        }
    }

    private void OnCmdGuildDemote(string memberName)
    {
        if (InGuild())
        {
            GuildSystem.DemoteMember(guild.name!, name, memberName);
        }
    }

    private void OnCmdGuildKick(string memberName) => GameServer.Rules<IGuildRules>()?.Kick(this, memberName);

    private void OnCmdSetGuildNotice(string notice) => GameServer.Rules<IGuildRules>()?.SetNotice(this, notice);

    private void OnCmdTerminateGuild() => GameServer.Rules<IGuildRules>()?.Dissolve(this);

    private void OnCmdCreateGuild(string guildName) => GameServer.Rules<IGuildRules>()?.Found(this, guildName);

    private void OnCmdLeaveGuild() => GameServer.Rules<IGuildRules>()?.Leave(this);
}
