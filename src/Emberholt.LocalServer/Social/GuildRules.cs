/*
 * Checks each guild request against level, state, place and rank, and carries it out if it is
 * allowed. Departures of every kind go through GuildKeeper.RemoveMember, which also settles
 * succession and the end of a guild. Other changes are sent out through GuildSystem, and OnChanged
 * marks a guild for the keeper's next save. Requests that fail the rank or place checks are
 * dropped without a message.
 */
namespace Emberholt.LocalServer.Social;

/// <summary>Founding, dissolving, leaving, kicking and notices, by the rank rules of <see cref="Guild"/>.</summary>
internal sealed class GuildRules(GuildKeeper keeper) : IGuildRules
{
    public void Found(Player founder, string guildName)
    {
        if (!MayManage(founder) || founder.InGuild() || !GuildSystem.IsValidGuildName(guildName))
        {
            return;
        }

        if (founder.gold < GuildSystem.CreationCost)
        {
            founder.Refuse($"A charter costs {GuildSystem.CreationPrice} gold.");
        }
        else if (GuildSystem.guilds.Keys.Contains(guildName, StringComparer.OrdinalIgnoreCase))
        {
            // Case is ignored because the guilds table treats "Wolves" and "wolves" as one key:
            // saving the second would delete the first one's row.
            founder.Refuse("A guild already bears that name.");
        }
        else
        {
            founder.gold -= GuildSystem.CreationCost;
            GuildSystem.BroadcastChanges(new Guild(guildName, founder.name, founder.level, exp: 0, lvl: 1));
            // Saving at once puts the new guild into the same checkpoint as the fee, instead of
            // waiting for the next upkeep.
            keeper.SaveChanges();
            founder.Congratulate($"The banner of {guildName} is raised!");
        }
    }

    public void Dissolve(Player master)
    {
        if (MayManage(master) && master.guild.CanTerminate(master.name))
        {
            // The master is removed like any member; the guild itself ends only because that
            // leaves the roster empty.
            keeper.RemoveMember(master.guild, master.name);
        }
    }

    public void Kick(Player requester, string memberName)
    {
        if (requester.guild.CanKick(requester.name, memberName))
        {
            keeper.RemoveMember(requester.guild, memberName);
            // A member who is offline is removed all the same, but gets no message.
            Player.onlinePlayers.GetValueOrDefault(memberName)?.Refuse($"{requester.name} removed you from the guild.");
        }
    }

    public void Leave(Player member)
    {
        if (member.guild.CanLeave(member.name))
        {
            keeper.RemoveMember(member.guild, member.name);
        }
    }

    public void SetNotice(Player requester, string notice)
    {
        if (requester.guild.CanNotify(requester.name) && requester.MayActRiskily
            && TypedText.Accept(notice, GuildSystem.NoticeMaxLength) is { } line)
        {
            // The wait starts only when a notice is accepted, so a rejected text does not use it
            // up.
            requester.nextRiskyActionTime = NetTime.Now + GuildSystem.NoticeWaitSeconds;
            GuildSystem.BroadcastChanges(requester.guild with { notice = line });
        }
    }

    public void OnChanged(Guild guild) => keeper.MarkChanged(guild);

    /// <summary>A trade holds the offered gold in the purse, so nothing is paid during one.</summary>
    private static bool MayManage(Player player) => player.level >= GuildSystem.ManagementLevel
        && player.state is not (EntityState.Dead or EntityState.Trading)
        && player.IsGuildManagerNear();
}
