/*
 * Fills part of a realm with bots and monsters and plays the bots frame by frame. The constructor
 * first sends every login, then ties a Bot to each character that has entered, then spawns the
 * monsters; Prepare places and heals each player on entry. After that the caller alternates Play
 * with its own step of the server. One random source serves places, looks and the bots' choices,
 * so an extra draw anywhere shifts all that follow.
 */
namespace Emberholt.Benchmarks.Crowds;

/// <summary>Connected bots and monsters, spread evenly over the walkable part of an area, and kept fighting.</summary>
internal sealed class Crowd
{
    private const int Level = 5;
    private const float RespawnSeconds = 1;
    /// <summary>
    /// The half rounds to the nearest whole: with frames of 0.02 s, 5.5 is cut to 5, where a
    /// quotient just under 5 would otherwise become 4.
    /// </summary>
    private const int FramesPerTurn = (int)(Bot.TurnSeconds / TestPeer.FrameTime + 0.5f);

    private static readonly Vector2 BotRange = new(12);
    private static readonly string[] MonsterKinds = ["Rat", "Slime", "Boar", "Plague Rat", "Wolf", "Spider", "Goblin"];

    private readonly TestRealm realm;
    private readonly Area area;
    /// <summary>
    /// The fixed seed repeats the same sequence of draws in every run.
    /// </summary>
    private readonly Random random = new(1);
    private readonly List<BotLink> links = [];
    private readonly List<Bot> bots = [];
    private int frame;

    public Crowd(TestRealm realm, Area area, int players, int monsters)
    {
        this.realm = realm;
        this.area = area;
        string[] names = [.. Enumerable.Range(1, players).Select(number => $"Bot{number}")];
        // Subscribed before the first login, or early players would enter unprepared.
        realm.Rules.PlayerEntering += Prepare;
        realm.Do(() => links.AddRange(names.Select(LogIn)));
        // TakeCharacter looks each name up among the online players, so the logins must have been
        // handled by now. It also reads the position that Prepare gave.
        realm.Do(() => bots.AddRange(names.Zip(links, TakeCharacter)));
        realm.Do(() =>
        {
            for (var i = 0; i < monsters; i++)
            {
                SpawnMonster(MonsterKinds[i % MonsterKinds.Length]);
            }
        });
    }

    /// <summary>All that the server has sent the bots.</summary>
    public long BytesSent
    {
        get
        {
            long sum = 0;
            links.ForEach(link => sum += link.BytesReceived);
            return sum;
        }
    }

    /// <summary>Any walkable point of an area, each as likely as any other.</summary>
    public static Vector2 PointIn(Area area, Random random)
    {
        while (true)
        {
            // A point off the walkable ground is drawn again, not moved to the nearest ground,
            // which would crowd the edges. The area must hold some walkable ground, or the loop
            // does not end.
            var point = area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (NavigationWorld.Current.Sample(point, 0.01f) is { } hit)
            {
                return hit.Position;
            }
        }
    }

    /// <summary>The bots' share of a frame. No peer is stepped.</summary>
    public void Play()
    {
        using var scope = realm.Server.Peer.Enter();
        // Spreads the turns over the frames: at 5 frames a turn, bots 0, 5, 10 act in the first
        // frame, 1, 6, 11 in the next, and each acts once in five.
        for (var i = frame++ % FramesPerTurn; i < bots.Count; i += FramesPerTurn)
        {
            bots[i].TakeTurn();
        }

        // Every link is polled each frame, also for bots without a turn, so that BytesSent keeps
        // up.
        links.ForEach(link => link.Exchange());

        // The dead would gather at the respawn point, and the density would not stay even.
        foreach (var player in Player.onlinePlayers.Values.Where(player => player.HealthPercent < 0.7f))
        {
            player.health = player.healthMax;
        }
    }

    private BotLink LogIn(string name, int index)
    {
        var manager = NetworkManagerMMO.singleton;
        var link = new BotLink(realm.Transport);
        // The messages gather in one packet, in the order in which they must be handled: the
        // character has to exist before index 0 can select it.
        link.Send(new LoginMsg { account = name, idToken = $"the token of {name}'s bot", version = AppHost.EngineVersion });
        link.Send(new CharacterCreateMsg
        {
            name = name,
            classIndex = index % manager.playerClasses.Count,
            bodyIndex = random.Next(manager.playerBody.Length),
            beardIndex = random.Next(manager.playerBeard.Length),
            hairIndex = random.Next(manager.playerHair.Length),
        });
        link.SendReady();
        link.Send(new CharacterSelectMsg { index = 0 });
        link.Exchange();
        return link;
    }

    private void Prepare(Player player)
    {
        player.Position = PointIn(area, random);
        player.level = Level;
        player.health = player.healthMax;
    }

    private Bot TakeCharacter(string name, BotLink link)
    {
        var player = Player.onlinePlayers[name];
        // Each bot keeps to a patch around its starting point, cut to the crowd's area, which
        // preserves the even spread.
        return new Bot(link, player, Area.Around(player.Position, BotRange).Intersect(area), random);
    }

    private void SpawnMonster(string kind)
    {
        var root = ContentLibrary.Current.Template(kind).Build();
        root.Position = PointIn(area, random);
        var monster = root.Require<Monster>();
        monster.level = Level;
        // A short respawn keeps the number of living monsters nearly constant. Level, place and
        // respawn time are set before Spawn, so the monster enters the world with them.
        monster.respawnTime = RespawnSeconds;
        NetServer.Spawn(root);
    }
}
