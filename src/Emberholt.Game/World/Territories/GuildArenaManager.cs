namespace Emberholt.Game.World;

/// <summary>A point that guilds capture: who holds it, how far a capture has come, and when the next may begin.</summary>
public partial class GuildArenaManager : NetComponent
{
    public const byte FullPoints = 100;

    /// <summary>For the game server: the players on the point.</summary>
    public readonly List<Player> listPlayer = [];

    /// <summary>For the game server: the holder before <see cref="actualGuild"/>.</summary>
    public string oldGuild = "";
    public WorldText? guildNameOverlay;
    public WorldText? timerOverlay;
    public SceneObject? m_FillBar;
    public ScriptableSkill? skillBonusMaster;

    private readonly CountdownText countdown = new();
    private byte cachePoints;

    [Replicated(Bit = 0)]
    public partial byte points { get; set; }

    [Replicated(Bit = 1)]
    public partial string actualGuild { get; set; } = "";

    /// <summary>Network time.</summary>
    [Replicated(Bit = 2)]
    public partial double nextTakenTime { get; set; }

    protected override void OnFrame()
    {
        if (IsServer && !IsClient)
        {
            return;
        }

        guildNameOverlay?.Text = actualGuild;
        timerOverlay?.Text = nextTakenTime > NetTime.Now ? countdown.Until(nextTakenTime) : "";
        if (points != cachePoints)
        {
            m_FillBar?.LocalScale = new Vector2((float)points / FullPoints, 1);
            cachePoints = points;
        }
    }
}
