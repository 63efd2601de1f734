/*
 * Checks the shipped content: that files load, that pictures and sounds keep their limits, that
 * mistakes in data are caught at load, and that the map holds together. Most tests read the
 * content library directly; only the one that runs the whole world starts a realm, and the walking
 * test uses a bare peer with the map's mesh. Files are found by listing folders, so new ones are
 * covered without a change here.
 */
using System.Runtime.InteropServices;

namespace Emberholt.Game.Tests.World;

public sealed class ShippedContentTests
{
    /// <summary>
    /// Places that only a teleport leads to: the marker where it lands, and how their markers' names begin.
    /// </summary>
    private static readonly (string Arrival, string Prefix)[] Enclosures =
    [
        ("lobby_spot_0", "lobby_"), ("lobby_spot_0", "creation_"), ("lair_arrival", "lair_"), ("dungeon_entry", "dungeon_"),
        ("football_centre", "football_"), ("ctf_team1", "ctf_"), ("pet_arena_entry", "pet_arena_"),
    ];

    private static ContentLibrary Content => RealmContent.Shipped;

    [Fact]
    public void Every_sheet_font_sound_and_picture_loads()
    {
        LoadAll<SpriteSheet>("sprites", ".json");
        LoadAll<Font>("fonts", ".json");
        LoadAll<SoundClip>("sounds", ".wav");
        Assert.All(Content.Source.List("adverts", ".png"), path => Assert.Equal(96, Content.Load<Picture>(path).Width));
    }

    [Fact]
    public void Every_worn_look_has_the_frames_of_the_body_beneath_it()
    {
        var body = Content.Load<SpriteSheet>("characters/body_fair").Frames.Select(frame => frame.Name).ToList();
        // Turns a path into a content name: "sprites/characters/hair_braids.json" becomes
        // "characters/hair_braids".
        var looks = Content.Source.List("sprites/characters", ".json").Select(path => path["sprites/".Length..^".json".Length]);
        // This and the next line prove that both lists hold real entries; two empty lists would
        // satisfy the comparison below.
        Assert.Contains("idle_down_0", body);
        Assert.Contains("characters/hair_braids", looks);
        // The order counts as well as the names, so a look with the same frames in another order
        // fails.
        Assert.All(looks, look => Assert.Equal(body, Content.Load<SpriteSheet>(look).Frames.Select(frame => frame.Name)));
    }

    [Fact]
    public void The_sounds_are_small_together_and_never_reach_full_scale()
    {
        const int wavHeader = 44;
        var clips = Content.Source.List("sounds", ".wav")
            .Select(path => Content.Load<SoundClip>(path["sounds/".Length..^".wav".Length])).ToList();

        HashSet<string> needed =
            ["hit", "coins", "loot", "levelup", "cast", "death", "footstep", "trumpet", "santa", "music/village", "music/wilds"];
        // Clips beyond the needed ones are allowed; a missing one fails.
        Assert.Superset(needed, clips.Select(clip => clip.Name).ToHashSet());
        // The limit holds for all clips together: 8 << 20 is 8,388,608 bytes.
        Assert.InRange(clips.Sum(clip => clip.Wav.Length), 0, 8 << 20);
        Assert.All(clips, clip =>
        {
            // Skips the header and reads the rest as 16-bit samples, so a clip with a longer
            // header or another sample size would be measured wrongly.
            var samples = MemoryMarshal.Cast<byte, short>(clip.Wav.AsSpan(wavHeader));
            var peak = 0;
            foreach (var sample in samples)
            {
                // Widened to int first, because Math.Abs throws for the lowest short, -32768.
                peak = Math.Max(peak, Math.Abs((int)sample));
            }

            // Nine tenths of 32767 is 29490.3, so a peak of 29490 passes and 29491 fails.
            Assert.True(peak < short.MaxValue * 0.9f, $"{clip.Name} peaks at {peak}.");
        });
    }

    /// <summary>
    /// Each row adds one faulty entry and names the place and the start of the message expected for
    /// it. In the third, buffTime falls from 20 by 10 per level: 20, 10, then 0 at level 3, so
    /// checking level 1 alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(
        "{}",
        """{ "Hero": { "base": "Warrior", "components": { "Player": { "experiencesMax": [] } } } }""",
        "templates/~fixture.json: Hero.Player",
        "experiencesMax")]
    [InlineData(
        """{ "Nap": { "kind": "TargetBuffSkill", "buffTime": { "baseValue": 0 } } }""",
        "{}",
        "data/~fixture.json: Nap",
        "buffTime: 0 at level 1")]
    [InlineData(
        """{ "Nap": { "kind": "TargetBuffSkill", "maxLevel": 3, "buffTime": { "baseValue": 20, "bonusPerLevel": -10 } } }""",
        "{}",
        "data/~fixture.json: Nap",
        "buffTime: 0 at level 3")]
    [InlineData(
        """{ "Emoji grin": { "kind": "ScriptableEmojie", "id": 1 } }""",
        "{}",
        "data/~fixture.json: Emoji grin",
        "id: 1 is the id of 'Emoji smile' too")]
    public void A_mistake_that_would_fail_in_play_fails_at_load(string data, string templates, string where, string field)
    {
        var fault = Assert.Throws<ContentException>(() => RealmContent.With(data, templates));
        Assert.Equal(where, fault.Where);
        // Skips the place and the two characters after it, so the rest of the message has to begin
        // with the field at fault.
        Assert.StartsWith(field, fault.Message[(where.Length + 2)..]);
    }

    [Fact]
    public void The_whole_world_runs_with_a_player_in_it()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        realm.Run(3);

        var start = Content.Load<TileMap>(GameSettings.ShippedMap).Marker("start").Position;
        Assert.InRange(Vector2.Distance(start, ana.Read(p => p.Position)), 0, 0.5f);
        Assert.InRange(Vector2.Distance(start, ana.Read(() => Camera.Main!.Position)), 0, 0.5f);
        // Objects with a SceneId other than 0 must all be spawned once the world has run for three
        // seconds.
        Assert.All(
            realm.Read(() => Scene.Current.FindAll<NetIdentity>()).Where(identity => identity.Object.SceneId != 0),
            identity => Assert.True(identity.IsSpawned, identity.Object.Name));
    }

    [Fact]
    public void Every_marker_and_creature_can_be_walked_to_from_the_start_or_from_its_teleport()
    {
        var map = Content.Load<TileMap>(GameSettings.ShippedMap);
        using var peer = new TestPeer(Content);
        // Pathfinding needs only the mesh, so no realm is started.
        peer.Do(() => NavigationWorld.Current.Use(() => map.Mesh));
        string[] arrivals = ["start", .. Enclosures.Select(place => place.Arrival)];

        Assert.All(map.Markers, marker =>
        {
            // A marker that matches no prefix yields an empty tuple whose Arrival is null, and so
            // is tried from "start"; one beginning with "creation_" is tried from "lobby_spot_0".
            var from = Enclosures.FirstOrDefault(place => marker.Name.StartsWith(place.Prefix)).Arrival ?? "start";
            Assert.True(CanWalk(from, marker.Position), $"{marker.Name} is cut off from {from}.");
        });
        var creatures = map.Placements.Where(placed => Content.Template(placed.TemplateName).Read<Entity>() is not null);
        // Creatures have no prefix to go by, so reaching them from any one arrival is enough.
        Assert.All(creatures, placed => Assert.True(
            arrivals.Any(from => CanWalk(from, placed.Position)), $"{placed.Name} at {placed.Position} is cut off."));
        // The reverse rule: an enclosure that can be walked to from the start is no longer closed,
        // and fails.
        Assert.All(Enclosures, place => Assert.False(CanWalk("start", map.Marker(place.Arrival).Position), place.Arrival));

        bool CanWalk(string from, Vector2 to) =>
            peer.Read(() => NavigationWorld.Current.FindPath(map.Marker(from).Position, to, []) == PathStatus.Complete);
    }

    private static void LoadAll<T>(string folder, string extension) where T : class, INamedContent<T>
    {
        var names = Content.Source.List(folder, extension)
            .Select(path => path[(folder.Length + 1)..^extension.Length]).ToList();
        // Assert.All passes on an empty list, so a wrong folder or extension has to be caught
        // here.
        Assert.NotEmpty(names);
        Assert.All(names, name => Content.Load<T>(name));
    }
}
