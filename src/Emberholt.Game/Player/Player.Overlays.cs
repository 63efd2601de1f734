/*
 * Redraws what floats above this player as the client's own player should see it. UpdateOverlays
 * lets the base class go first, then sets the markers, the name, its colour and outline, the
 * hiding of admins and the guild line. The colour is worked out on each pass because it depends on
 * the viewer's party, guild and match as well as on this player. Name text, outline, hiding and
 * guild line are compared with cached values and touched only on a change.
 */
namespace Emberholt.Game.Players;

// The texts and markers above a player.
public partial class Player
{
    private static readonly Rgba Red = new(255, 0, 0);

    public WorldText? guildOverlay;
    public string guildOverlayPrefix = "[";
    public string guildOverlaySuffix = "]";
    public Rgba nameOverlayDefaultColor = Rgba.White;
    public Rgba nameOverlayGrade1 = Rgba.White;
    public Rgba nameOverlayGuild = Rgba.White;
    public Rgba nameOverlayOffenderColor = new(255, 0, 255);
    public Rgba nameOverlayMurdererColor = Red;
    public Rgba nameOverlayPartyColor = new(87, 246, 179);
    public SceneObject? m_IsWritingIndicator;
    public SceneObject? m_IsAFKIndicator;

    // What was drawn last, so that nothing is rebuilt without a change.
    private (string? Title, string Name, int Level, byte AdminLevel) nameCache;
    private string? guildCache;
    private bool cachePvpOn;
    private bool cachePeaceOn;
    private bool adminHideCache;

    protected override void UpdateOverlays()
    {
        base.UpdateOverlays();
        UpdateLevelUpOverlay();
        m_IsWritingIndicator?.Active = m_IsWriting;
        m_IsAFKIndicator?.Active = m_IsAFK;
        if (nameOverlay is not null)
        {
            UpdateNameText(nameOverlay);
            // Without a local player there is nobody to compare with, so colour and outline keep
            // their last values.
            if (localPlayer is { } viewer)
            {
                nameOverlay.Color = NameColorFor(viewer);
                UpdateNameOutline(nameOverlay);
            }
        }

        UpdateAdminHide();
        if (guild.name != guildCache)
        {
            guildCache = guild.name;
            guildOverlay?.Text = InGuild() ? guildOverlayPrefix + guild.name + guildOverlaySuffix : "";
        }
    }

    private void UpdateNameText(WorldText line)
    {
        var shown = (currentTitle, name, level, m_AdminLevel);
        if (shown == nameCache)
        {
            return;
        }

        nameCache = shown;
        var title = string.IsNullOrEmpty(currentTitle) ? "" : currentTitle + " ";
        // Admin levels 0 and 1 read like "Knight Bob Lv. 12"; from 2 upwards the level is left
        // out, giving "Knight Bob".
        line.Text = m_AdminLevel <= 1 ? $"{title}{name} Lv. {level}" : title + name;
    }

    /// <summary>
    /// The first match wins, so the order is the priority: a murderer stands out even among team
    /// mates, and during a match the team colour hides grade, guild and party.
    /// </summary>
    private Rgba NameColorFor(Player viewer)
    {
        if (IsMurderer())
        {
            return nameOverlayMurdererColor;
        }

        if (this != viewer && viewer.inFootball && NetworkManagerMMO.footballManager is { } football)
        {
            return TeamColorFor(viewer, football.team1, football.team2);
        }

        if (this != viewer && viewer.inCTF && NetworkManagerMMO.ctfManager is { } ctf)
        {
            return TeamColorFor(viewer, ctf.team1, ctf.team2);
        }

        if (m_Grade != 0)
        {
            return nameOverlayGrade1;
        }

        if (this != viewer && InGuild() && guild.name == viewer.guild.name)
        {
            return nameOverlayGuild;
        }

        return viewer.InParty() && viewer.party.Contains(name) ? nameOverlayPartyColor : nameOverlayDefaultColor;
    }

    private Rgba TeamColorFor(Player viewer, SyncListUInt32 team1, SyncListUInt32 team2)
    {
        // Both must be in the same team; an opponent and a bystander alike get the default colour.
        return HasBoth(team1) || HasBoth(team2) ? nameOverlayPartyColor : nameOverlayDefaultColor;

        bool HasBoth(SyncListUInt32 team) => team.Contains(NetId) && team.Contains(viewer.NetId);
    }

    private void UpdateNameOutline(WorldText line)
    {
        // The cached flag flips only when the state differs from it, so the outline is written
        // once per change. The peace check runs second, and its colour stands when both change in
        // one pass.
        if (IsPvpOn() != cachePvpOn)
        {
            cachePvpOn = !cachePvpOn;
            line.Outline = cachePvpOn ? Red : Rgba.Black;
        }

        if (IsPeaceDefense() != cachePeaceOn)
        {
            cachePeaceOn = !cachePeaceOn;
            line.Outline = cachePeaceOn ? Rgba.White : Rgba.Black;
        }
    }

    private void UpdateAdminHide()
    {
        if (m_AdminHide == adminHideCache)
        {
            return;
        }

        adminHideCache = m_AdminHide;
        var drawables = new List<Drawable>();
        Object.CollectInChildren(drawables);
        foreach (var drawable in drawables)
        {
            // Text is disabled rather than made transparent, since UpdateOverlays keeps writing
            // the name's colour and would overwrite its alpha. Other drawables keep their red,
            // green and blue, and return at full alpha.
            if (drawable is WorldText)
            {
                drawable.Enabled = !m_AdminHide;
            }
            else
            {
                drawable.Color = drawable.Color with { A = m_AdminHide ? byte.MinValue : byte.MaxValue };
            }
        }
    }
}
