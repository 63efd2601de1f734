/*
 * Keeps a claim for each guild flag: the ones that belong to the map and the ones that guilds have
 * placed, which are also rows in a table. Load must run before the first Tick and rebuilds the
 * claims from the scene and that table. Place adds a claim and its row, and Strike removes both
 * again when a guild's flag falls or its guild is gone. Tick looks after the flags first and then
 * writes to each online player whose land he stands on, so that a flag struck in the same tick no
 * longer counts.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>
/// The guilds' flags and who stands on whose land. A guild has one flag, which is saved. The map's own flags belong to
/// no real guild, and rise again.
/// </summary>
public sealed class Territories(Realm realm) : IWorldEvent
{
    private const float SecondsUntilRaisedAgain = 120;

    private readonly List<Claim> claims = [];

    public void Load()
    {
        claims.Clear();
        Scene.Current.FindAll<GuildFlag>().ForEach(Track);
        realm.Store.Define(
            "CREATE TABLE IF NOT EXISTS guild_flags (guild TEXT PRIMARY KEY, template TEXT NOT NULL, x REAL, y REAL)");
        var saved = realm.Store.Read(sql => sql.Query(
            "SELECT guild, template, x, y FROM guild_flags",
            row => (row.GetString(0), row.GetString(1), new Vector2(row.GetFloat(2), row.GetFloat(3)))));
        foreach (var (guild, templateName, place) in saved)
        {
            // A saved flag whose template is not found is skipped, but its row stays in the table.
            if (ContentLibrary.Current.FindTemplate(templateName) is { } template)
            {
                Raise(template, guild, place);
            }
        }
    }

    /// <summary>Puts the item's object where the player stands.</summary>
    /// <returns>Whether it was placed.</returns>
    public bool Place(Player player, Template template)
    {
        var place = player.Position;
        // An object that is no guild flag needs no land: it gets no claim and no row.
        if (template.Read<GuildFlag>() is not { } model)
        {
            NetServer.Spawn(template.Instantiate(place));
            return true;
        }

        var guild = player.guild.name!;
        var land = Area.Around(place, model.colliderTerritory?.Size ?? default);
        // A single search covers both rules, one flag per guild and no overlapping land. The
        // message depends on which rule the first claim found breaks.
        if (claims.Find(claim => claim.Flag.guildName == guild || claim.Land.Overlaps(land)) is { } rival)
        {
            player.Refuse(rival.Flag.guildName == guild ? "Your guild already has a flag" : "Too near another guild's flag");
            return false;
        }

        Raise(template, guild, place);
        realm.Checkpoints.Commit(sql => sql.Execute(
            "INSERT OR REPLACE INTO guild_flags VALUES (?1, ?2, ?3, ?4)", guild, template.Name, place.X, place.Y));
        return true;
    }

    public void Tick()
    {
        if (claims.Count == 0)
        {
            return;
        }

        // Goes backwards because Strike may remove the claim at this index.
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            var claim = claims[i];
            // A guild's flag is struck as soon as it has fallen. A map flag is struck only while
            // RisesAt is null, so once per fall: fallen at second 1000, it waits until 1120 and
            // then rises. For a standing flag RisesAt is null, and the comparison below is false.
            if (claim.HasFallen ? !claim.IsTheMaps || claim.RisesAt is null : claim.IsOrphaned)
            {
                Strike(claim);
            }
            else if (NetTime.Now >= claim.RisesAt)
            {
                // RisesAt has to be null again, or the next fall would not be struck and its
                // attackers would get no credit.
                claim.RisesAt = null;
                claim.Flag.health = claim.Flag.healthMax;
                NetServer.Spawn(claim.Flag.Object);
            }
        }

        // This still runs in the tick that strikes the last claim, which clears the land of the
        // players on it. After that the early return skips it.
        foreach (var player in Player.onlinePlayers.Values)
        {
            player.inGuildTerritory = HolderAt(player.Position);
        }
    }

    /// <summary>
    /// Gives the first standing flag whose land holds the place, or an empty string on free land. A
    /// fallen map flag holds no land until it rises.
    /// </summary>
    private string HolderAt(Vector2 place)
    {
        foreach (var claim in claims)
        {
            if (!claim.HasFallen && claim.Land.Contains(place))
            {
                return claim.Flag.guildName;
            }
        }

        return "";
    }

    private void Raise(Template template, string guild, Vector2 place)
    {
        var flag = template.Instantiate(place).Require<GuildFlag>();
        // The name must be set before Track, which copies it to rewardOwner.
        flag.guildName = guild;
        Track(flag);
        NetServer.Spawn(flag.Object);
    }

    private void Track(GuildFlag flag)
    {
        flag.rewardOwner = flag.guildName;
        flag.health = flag.healthMax;
        claims.Add(new Claim(flag));
    }

    private void Strike(Claim claim)
    {
        var guild = claim.Flag.guildName;
        if (claim.HasFallen)
        {
            CreditAttackers(claim);
        }
        else
        {
            // An orphaned flag is still standing, so it has to be taken out of the world here.
            NetServer.Destroy(claim.Flag.Object);
        }

        if (claim.IsTheMaps)
        {
            // The claim stays in the list, so its land remains closed to other guilds' flags while
            // the map flag is down.
            claim.RisesAt = NetTime.Now + SecondsUntilRaisedAgain;
            return;
        }

        claims.Remove(claim);
        realm.Checkpoints.Commit(sql => sql.Execute("DELETE FROM guild_flags WHERE guild = ?1", guild));
    }

    private static void CreditAttackers(Claim claim)
    {
        foreach (var player in Player.onlinePlayers.Values)
        {
            // The flag's own guild is checked first, so a defender on the land gets the bad news
            // and no credit. The killer is credited even from outside the land.
            if (player.guild.name == claim.Flag.guildName)
            {
                player.Refuse("Your guild's flag has fallen");
            }
            else if (claim.Land.Contains(player.Position) || player.NetId == claim.Flag.killerNetID)
            {
                player.QuestsOnGuildTower();
                player.Congratulate("The flag has fallen!");
            }
        }
    }

    private sealed class Claim(GuildFlag flag)
    {
        public GuildFlag Flag => flag;
        /// <summary>
        /// Measured once, when the claim is made. Without a territory collider the size is the
        /// default one.
        /// </summary>
        public Area Land { get; } = Area.Around(flag.Position, flag.colliderTerritory?.Size ?? default);
        public double? RisesAt { get; set; }

        /// <summary>
        /// Decides how a fall is handled: a flag with a scene id rises again, the others lose claim
        /// and row.
        /// </summary>
        public bool IsTheMaps => flag.Object.SceneId != 0;
        public bool HasFallen => flag.health == 0;
        /// <summary>
        /// Also true for a saved flag whose guild no longer exists when it is loaded, so the first
        /// tick removes it.
        /// </summary>
        public bool IsOrphaned => !IsTheMaps && !GuildSystem.guilds.ContainsKey(flag.guildName);
    }
}
