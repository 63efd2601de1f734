/*
 * Finds the event managers on the map once the server has started, builds a rule for each and
 * ticks it until the server stops. Requests from players go to the first rule of the matching
 * type, and are dropped when there is none. It also moves players who enter the world on an
 * event's ground to its exit, and once a second counts down the monsters that have a limited life.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>Runs one rule for each event that the map holds, and hands the players' requests to it.</summary>
public sealed class EventRules : Component, IEventRules
{
    public const float TickSeconds = 0.05f;

    private readonly List<IWorldEvent> events = [];

    public EventRules(Realm realm, Territories territories)
    {
        // A frame later, the map's objects have been spawned.
        realm.ServerStarted += () => After(0, () => Begin(territories));
        realm.ServerStopping += End;
        realm.PlayerEntering += TurnAway;
    }

    public void EnterPetArena(Player player) => Find<PetArena>()?.Enter(player);

    public void EnterFootball(Player player) => Find<FootballMatch>()?.Enter(player);

    public void EnterCaptureTheFlag(Player player) => Find<FlagMatch>()?.Enter(player);

    public void ReachForFlag(Player player, FlagCTF flag) => Find<FlagMatch>()?.ReachFor(player, flag);

    public void TakeFlag(Player player) => Find<FlagMatch>()?.Take(player);

    public void ReturnFlag(FlagCTF flag) => Find<FlagMatch>()?.Return(flag);

    /// <summary>
    /// Before Begin and after End the list is empty, so this returns null and the requests above do
    /// nothing.
    /// </summary>
    public T? Find<T>() where T : IWorldEvent => events.OfType<T>().FirstOrDefault();

    private void Begin(Territories territories)
    {
        RunEach<PetArenaManager>(manager => new PetArena(manager));
        RunEach<FootballManager>(manager => new FootballMatch(manager));
        RunEach<CTFManager>(manager => new FlagMatch(manager));
        RunEach<GuildArenaManager>(manager => new GuildArena(manager));
        RunEach<VillageBonusManager>(manager => new VillageRaid(manager));
        RunEach<SantaManager>(manager => new SantaVisit(manager));
        // Load comes before the first tick, so that the rule starts with its claims in place.
        territories.Load();
        Start(territories);
        Every(1, 1, DismissTemporaryMonsters);
    }

    private void RunEach<T>(Func<T, IWorldEvent> ruleFor) where T : Component =>
        Scene.Current.FindAll<T>().ForEach(manager => Start(ruleFor(manager)));

    private void Start(IWorldEvent rule)
    {
        events.Add(rule);
        Every(TickSeconds, TickSeconds, rule.Tick);
    }

    private void End()
    {
        // A later start needs both: a routine left running would tick an old rule beside its
        // successor, and Find would still return the old one.
        CancelRoutines();
        events.Clear();
    }

    /// <summary>Whoever logged out on an event's ground comes back at its exit.</summary>
    private void TurnAway(Player player)
    {
        if (events.OfType<EventGround>().FirstOrDefault(ground => ground.Holds(player)) is { } ground)
        {
            player.Position = ground.Exit;
        }
    }

    /// <summary>Or the adds of the boss would pile up without end.</summary>
    private static void DismissTemporaryMonsters()
    {
        for (var i = Monster.onlineMonsters.Count - 1; i >= 0; i--)
        {
            var monster = Monster.onlineMonsters[i];
            // This runs once a second, so the timer counts seconds: a monster with 3 left goes at
            // the third pass.
            if (monster.Get<TemporaryNetworkGob>() is { } lifetime && --lifetime.timer <= 0)
            {
                NetServer.Destroy(monster.Object);
            }
        }
    }
}
