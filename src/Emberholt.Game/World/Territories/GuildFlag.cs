/*
 * A guild's flag that can be damaged but does not fight. The server's frame destroys it at zero
 * health and warns the guild when health falls, and a client's frame scales it to its health. Both
 * compare health with cacheHealth, which holds the value last seen.
 */
namespace Emberholt.Game.World;

/// <summary>The flag that marks a guild's territory. It shrinks as it is beaten down, and warns its guild.</summary>
public partial class GuildFlag : Entity
{
    private const double SecondsBetweenWarnings = 60;

    public WorldText? guildNameOverlay;
    public BoxCollider? colliderTerritory;

    private int cacheHealth;
    private double lastWarning;

    [Replicated(Bit = 11)]
    public partial string guildName { get; set; } = "";

    [Replicated(Bit = 12)]
    public partial int _maxHealth { get; set; }

    public override int healthMax => _maxHealth;

    /// <summary>
    /// The flag attacks nobody, and UpdateServer keeps it in the idle state.
    /// </summary>
    public override bool CanAttack(Entity entity) => false;

    public void UpdateServerIntern()
    {
        if (NetSide.RequireServer() && health <= 0)
        {
            NetServer.Destroy(Object);
        }
    }

    protected override string UpdateServer() => NetSide.RequireServer() ? EntityState.Idle : "";

    protected override void UpdateClient() => NetSide.RequireClient();

    protected override void OnStartClient()
    {
        base.OnStartClient();
        guildNameOverlay?.Text = guildName;
    }

    protected override void OnFrame()
    {
        if (IsServer)
        {
            UpdateServerIntern();
            // Compares with the previous frame, so a new flag, whose cacheHealth is 0, gives no
            // warning as its health fills. After a warning, further hits stay silent for 60
            // seconds.
            if (health < cacheHealth && NetTime.Now - lastWarning > SecondsBetweenWarnings)
            {
                WarnGuild();
            }

            // Updated even when no warning was sent, so a silenced hit is not reported later.
            cacheHealth = health;
        }

        if (IsClient && cacheHealth != health)
        {
            cacheHealth = health;
            // The scale never shrinks to nothing as health runs out: a HealthPercent of 0.5 gives
            // 0.75, and 0 gives 0.5.
            Object.LocalScale = new Vector2(0.5f + 0.5f * HealthPercent);
        }
    }

    private void WarnGuild()
    {
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (player.InGuild() && player.guild.name == guildName)
            {
                player.Refuse("Territory under attack !");
            }
        }

        // Set even if no member was online, so the pause counts from the attempt.
        lastWarning = NetTime.Now;
    }
}
