namespace Emberholt.Game.World;

/// <summary>On the season's HUD button: blinks from a new season level until it is pressed.</summary>
public sealed class UISeasonButton : Component
{
    private const float BlinkSeconds = 1;

    /// <summary>0 until it has been read.</summary>
    public int seasonLevelCache;
    public Player? player;
    public bool glow;
    public required Image icon;
    public Rgba color = Theme.Focus;

    public void Unglow() => glow = false;

    protected override void OnStart() => Every(0, BlinkSeconds, Blink);

    private void Blink()
    {
        if (player.OrNone() is null)
        {
            // Another character's level is no news.
            seasonLevelCache = player is null ? seasonLevelCache : 0;
            player = Player.localPlayer;
        }

        icon.Color = glow && icon.Color == Rgba.White ? color : Rgba.White;
        if (player?.SeasonLevel() is { } level)
        {
            glow |= seasonLevelCache != 0 && seasonLevelCache != level;
            seasonLevelCache = level;
        }
    }
}
