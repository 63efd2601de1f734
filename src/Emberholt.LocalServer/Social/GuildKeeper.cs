/*
 * Ties the guild registry to the store and to the coming and going of characters. Load fills the
 * registry at server start. After that, changed guilds are gathered by name in a set, and
 * SaveChanges writes or deletes each of them, at every upkeep, after a removal and when the server
 * stops. Rosters are replaced by new arrays and sent out through GuildSystem, with presence, level
 * and absence text recomputed from the online players and the last-seen times.
 */
namespace Emberholt.LocalServer.Social;

/// <summary>Loads and saves the registry's guilds, and keeps their rosters in step with the characters.</summary>
internal sealed class GuildKeeper
{
    /// <summary>Experience changes with every kill, so changes are gathered for this long.</summary>
    private const float UpkeepSeconds = 5;

    private readonly Realm realm;
    /// <summary>
    /// Holds names instead of guilds, so that saving picks up the latest state, and a guild missing
    /// from the registry is recognised as deleted.
    /// </summary>
    private readonly HashSet<string> changed = [];
    /// <summary>
    /// By character name, in UTC. Load fills it from the store and SeeOff renews it.
    /// </summary>
    private readonly Dictionary<string, DateTime> lastSeen = [];

    public GuildKeeper(Realm realm)
    {
        this.realm = realm;
        realm.ServerStarted += Load;
        realm.ServerStopping += SaveChanges;
        realm.PlayerEntering += Welcome;
        realm.PlayerLeaving += SeeOff;
        realm.CharacterDeleted += Forget;
    }

    private DateTime Now => realm.Peer.Clock.UtcNow;

    public void MarkChanged(Guild guild) => changed.Add(guild.name!);

    /// <summary>Saves with this frame's checkpoint, and so together with any fee that was paid.</summary>
    public void SaveChanges()
    {
        foreach (var name in changed)
        {
            // The value is a safe copy: a roster is replaced, never changed.
            realm.Checkpoints.Commit(GuildSystem.guilds.TryGetValue(name, out var guild)
                ? sql => GuildTable.Save(sql, guild)
                : sql => GuildTable.Delete(sql, name));
        }

        // The queued actions hold their own name and guild, so emptying the set does not affect
        // them.
        changed.Clear();
    }

    /// <summary>A guild ends with its last member. A master's place goes to the first of the highest rank.</summary>
    public void RemoveMember(Guild guild, string name)
    {
        guild.members = Array.FindAll(guild.members!, member => member.name != name);
        GuildSystem.BroadcastTo(name, Guild.Empty);
        if (guild.members.Length == 0)
        {
            // The guild must be gone from the registry before the save, since its absence there is
            // what makes SaveChanges delete the rows.
            GuildSystem.guilds.Remove(guild.name!);
            MarkChanged(guild);
        }
        else
        {
            // This runs after any removal, not just a master's. Among equal ranks the earliest in
            // the roster is taken, so roster order decides the succession.
            var senior = guild.members.MaxBy(member => member.rank).name;
            GuildSystem.BroadcastChanges(guild.WithMember(senior, member => member with { rank = GuildRank.Master }));
        }

        SaveChanges();
    }

    /// <summary>
    /// The cast to a nullable makes a failed search give null; without it the result would be an
    /// empty guild that looks like a match.
    /// </summary>
    private static Guild? GuildOf(string name) =>
        GuildSystem.guilds.Values.Cast<Guild?>().FirstOrDefault(guild => guild!.Value.GetMemberIndex(name) >= 0);

    private static GuildMember Present(GuildMember member, Player player) =>
        member with { online = true, level = player.level, lastSaveDiff = "" };

    /// <summary>
    /// Only the largest unit is shown, rounded down: 49 hours gives "(2d ago)", 90 minutes "(1h
    /// ago)" and 30 seconds "(just left)".
    /// </summary>
    private static string Describe(TimeSpan absence) => absence switch
    {
        { TotalDays: >= 1 } => $"({absence.Days}d ago)",
        { TotalHours: >= 1 } => $"({absence.Hours}h ago)",
        { TotalMinutes: >= 1 } => $"({absence.Minutes}m ago)",
        _ => "(just left)",
    };

    private void Load()
    {
        realm.Store.Define(GuildTable.Schema);
        GuildSystem.guilds.Clear();
        changed.Clear();
        foreach (var guild in realm.Store.Read(GuildTable.All))
        {
            GuildSystem.guilds[guild.name!] = guild;
            foreach (var member in guild.members!)
            {
                // A character without a stored time counts as seen now.
                lastSeen[member.name] = realm.Store.Read(sql => CharacterTable.LastSeen(sql, member.name)) ?? Now;
            }
        }

        realm.Every(UpkeepSeconds, UpkeepSeconds, Upkeep);
    }

    private void Welcome(Player player)
    {
        if (GuildOf(player.name) is { } guild)
        {
            // The player is not among those online yet, so the broadcast passes it by.
            player.guild = (guild with { members = [.. guild.members!.Select(UpToDate)] })
                .WithMember(player.name, member => Present(member, player));
            GuildSystem.BroadcastChanges(player.guild);
        }
    }

    private void SeeOff(Player player)
    {
        if (GuildOf(player.name) is { } guild)
        {
            // The time must be set first, because Absent reads it to word the absence.
            lastSeen[player.name] = Now;
            GuildSystem.BroadcastChanges(
                guild.WithMember(player.name, member => Absent(member with { level = player.level })));
        }
    }

    private void Forget(string name)
    {
        if (GuildOf(name) is { } guild)
        {
            RemoveMember(guild, name);
        }
    }

    private void Upkeep()
    {
        // Only guilds with a member online are refreshed, as nobody else would see the result.
        var watched = Player.onlinePlayers.Values.Select(player => player.guild.name).OfType<string>().ToHashSet();
        foreach (var guild in watched.Select(GuildSystem.guilds.GetValueOrDefault))
        {
            // Members are compared by value, so a guild is sent out only if a level, presence or
            // absence text differs. An absence text changes at most once a minute. A name missing
            // from the registry yields an empty guild, whose null roster is skipped here.
            if (guild.members?.Any(member => UpToDate(member) != member) == true)
            {
                GuildSystem.BroadcastChanges(guild with { members = [.. guild.members.Select(UpToDate)] });
            }
        }

        // Saving is not limited to the watched guilds: whatever was marked since the last save is
        // written.
        SaveChanges();
    }

    /// <summary>
    /// Without a last-seen time the absence is zero, which reads "(just left)".
    /// </summary>
    private GuildMember Absent(GuildMember member) =>
        member with { online = false, lastSaveDiff = Describe(Now - lastSeen.GetValueOrDefault(member.name, Now)) };

    private GuildMember UpToDate(GuildMember member) =>
        Player.onlinePlayers.TryGetValue(member.name, out var player) ? Present(member, player) : Absent(member);
}
