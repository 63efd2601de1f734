/*
 * Holds the guild value replicated to a player and the name of its latest inviter, and reports the
 * player's online state to GuildSystem, which broadcasts the updated roster back into guild.
 */
namespace Emberholt.Game.Players;

// A player's side of its guild.
public partial class Player
{
    public float guildInviteWaitSeconds = 3;

    [Replicated(Bit = 30)]
    public partial string guildInviteFrom { get; set; } = "";

    [Replicated(Bit = 31)]
    public partial Guild guild { get; set; }

    public bool InGuild() => !string.IsNullOrWhiteSpace(guild.name);

    public void SetGuildOnline(bool online)
    {
        if (NetSide.RequireServer() && InGuild())
        {
            GuildSystem.SetGuildOnline(guild.name!, name, online);
        }
    }

    public bool IsGuildManagerNear() => target is Npc { offersGuildManagement: true } npc && IsInReach(npc);
}
