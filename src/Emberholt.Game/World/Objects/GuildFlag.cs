namespace Emberholt.Game.World;

/// <summary>The flag that marks a guild's territory.</summary>
public partial class GuildFlag : Entity
{
    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
