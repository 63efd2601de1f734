namespace Emberholt.Game.World;

/// <summary>Links a territory's trigger area to its flag.</summary>
public sealed class GuildFlagTrigger : Component
{
    public GuildFlag? guildFlag;
}
