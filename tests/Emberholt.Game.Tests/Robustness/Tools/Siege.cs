/*
 * Runs two joined players, Eve and Max, against the shipped world and lets a test send commands
 * from either client in any state. Restock resets the stage around the next villager and ends by
 * choosing Eve's target through Retarget. Retarget reads the villager and props that Restock sets,
 * so Restock has to run first. Enter repeats Begin until the server reports the wanted state, and
 * restocks between attempts. One Random drives the kit, targets, walks and forged arguments, so an
 * extra draw anywhere shifts the ones after it.
 */
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>The shipped world with two players who send whatever they like, in any place and state.</summary>
internal sealed class Siege : IDisposable
{
    /// <summary>
    /// Long prayer takes its cast time of 600 from Long swing and adds the cast bar. Begin casts
    /// the prayer from where Eve stands and the swing while she walks.
    /// </summary>
    private const string Skills = """
        {
          "Long swing": { "kind": "AreaDamageSkill", "maxLevel": 1, "castTime": { "baseValue": 600 } },
          "Long prayer": { "base": "Long swing", "showCastBar": true }
        }
        """;

    private readonly Random random;
    private Npc villager = null!;
    private Entity[] props = [];

    public Siege(Random random, ITransport? transport = null)
    {
        this.random = random;
        Forge = new ArgumentForge(random);
        Realm = TestRealm.Shipped(Skills, transport: transport);
        Realm.Pace = TimeSpan.Zero;
        Realm.Server.Do(() => NetTime.SetOnServer(60));
        Eve = Realm.Join("Eve");
        Max = Realm.Join("Max", "Archer");
        // Only spawned villagers are listed. The list's order is the order in which Restock visits
        // them, and it wraps round at the end.
        Villagers = Realm.Read(() => Scene.Current.FindAll<Npc>().FindAll(npc => npc.Identity.IsSpawned));
    }

    public TestRealm Realm { get; }
    public ArgumentForge Forge { get; }
    public TestClient Eve { get; }
    public TestClient Max { get; }

    /// <summary>Those whom <see cref="Restock"/> visits.</summary>
    public List<Npc> Villagers { get; }

    /// <summary>
    /// Counts both players together with custody, drops and corpses, so a transfer between any of
    /// these leaves the total as it was.
    /// </summary>
    public Wealth Wealth => Realm.Read(() => Wealth.Within(Realm.Store, Eve.ServerPlayer, Max.ServerPlayer));

    /// <summary>Changes when a monster or a chest dies, which is when the world pays of its own accord.</summary>
    public int Casualties => Realm.Read(() => NetObjects.All
        .Where(identity => identity.Get<Entity>() is (Monster or Chest) and { state: EntityState.Dead })
        .Aggregate(0, (hash, identity) => HashCode.Combine(hash, identity.NetId)));

    public void Dispose() => Realm.Dispose();

    /// <summary>Gives both a new kit, Eve a pet, and stands them before a villager, among things to take and use.</summary>
    public void Restock()
    {
        // In turn, so that every service is met.
        villager = Villagers[(Villagers.IndexOf(villager) + 1) % Villagers.Count];
        var spot = villager.Position - new Vector2(0, 1);
        var (eve, max) = (Eve.ServerPlayer, Max.ServerPlayer);
        // The stun is in force for one server step before the kit is replaced, so the players'
        // states react to it first. The reset below clears it again.
        Realm.Server.Do(() => eve.stunTimeEnd = max.stunTimeEnd = NetTime.Now + 1);
        Realm.Step();
        Realm.Server.Do(() =>
        {
            // Drops left from an earlier round go first, since Wealth counts each one that lies
            // about.
            Scene.Current.FindAll<ItemDrop>().ForEach(drop => NetServer.Destroy(drop.Object));
            foreach (var player in new[] { eve, max })
            {
                Kit.Give(player, random);
                (player.health, player.mana) = (player.healthMax, player.manaMax);
                // The constructor set the server's clock to 60, so zero lies in the past: the stun
                // ends and no wait remains for the next risky action.
                player.stunTimeEnd = player.nextRiskyActionTime = player.lastCombatTime = 0;
                Kit.GiveQuests(player, villager, random);
                player.friendList.Clear();
                player.Teleport(spot);
                AddonItemDrop.Throw(player.inventory[0], spot, spot, 0);
            }

            // On the first call the array is still empty and nothing is destroyed. Later calls
            // clear away the previous round's three props.
            Array.ForEach(props, prop => NetServer.Destroy(prop.Object));
            // The boar has to stay first: it is killed through index 0 just below, and Retarget
            // names that index as well.
            props = [Spawn("Boar", spot), Spawn(random.Pick("Wooden chest", "Iron vein"), spot), Spawn("Herb patch", spot)];
            props[0].health = 0;
        });
        Realm.Step(2);
        Realm.Server.Do(() =>
        {
            // Players and props have just changed places, so who sees whom is worked out anew
            // before Eve's client acts.
            NetObjects.All.ToList().ForEach(identity => identity.RebuildObservers());
            max.target = villager;
        });
        // This goes through Eve's client, so the server needs some of the following steps to
        // receive it and bring out the pet.
        Eve.Do(() => Eve.Player.CmdUseInventoryPetItem(0));
        Realm.Step(8);
        Retarget();
    }

    /// <summary>Most commands act on the target, and some drop it.</summary>
    public void Retarget() => Realm.Server.Do(() =>
    {
        // A trading Eve keeps her target and her action time, so that a running trade is not
        // disturbed.
        if (Eve.ServerPlayer is { state: not EntityState.Trading } eve)
        {
            // When the one-in-three draw succeeds, the choice is among six entries: the boar
            // twice, the chest or vein, the herb patch, Max and no target. Otherwise she faces the
            // villager.
            eve.target = random.OneIn(3) ? random.Pick([props[0], .. props, Max.ServerPlayer, null]) : villager;
            eve.nextRiskyActionTime = 0;
        }

        // A party's shares are rounded up, so only an even sum splits without gain.
        if (Eve.ServerPlayer.target is Monster monster)
        {
            // With 7 gold, two rounded shares of 4 would pay 8. Cut to 6, it pays 3 and 3.
            monster.gold -= monster.gold % 2;
        }
    });

    /// <summary>Sends a command so that the server's next step receives it.</summary>
    /// <returns>The call as it would be written in code.</returns>
    public static string Send(TestClient client, Command command, object?[] arguments) => client.Read(() =>
    {
        var call = command.Send(arguments);
        NetClient.Connection!.SendPacket([]);
        return call;
    });

    /// <summary>
    /// Draws from the commands the client owns at this moment, so the choice can differ between
    /// states. The arguments are forged in the client's context, then the call is sent and its text
    /// returned.
    /// </summary>
    public string SendAny(TestClient client, Predicate<Command> allowed)
    {
        var command = random.Pick(client.Read(Command.Owned).FindAll(allowed));
        return Send(client, command, client.Read(() => Forge.For(command)));
    }

    /// <summary>Brings Eve into a state the way that play would, and makes it last.</summary>
    public void Enter(string state)
    {
        // The first attempt starts from whatever state Eve is in, and each later one from a fresh
        // Restock. After 50 attempts of up to 15 steps each the test fails, naming the state she
        // is stuck in.
        for (var attempt = 0; Eve.ServerPlayer.state != state; attempt++)
        {
            Assert.True(attempt < 50, $"Eve stays {Eve.ServerPlayer.state} instead of {state}.");
            if (attempt > 0)
            {
                Restock();
            }

            Begin(state, Eve.ServerPlayer);
            for (var frame = 0; frame < 15 && Eve.ServerPlayer.state != state; frame++)
            {
                Realm.Step();
            }

            // The stun and both skills already last 600, but crafting ends by its own time, so
            // that is extended here. It happens after each attempt, whatever the state.
            Realm.Server.Do(() => Eve.ServerPlayer.craftingTimeEnd += 600);
        }
    }

    private static Entity Spawn(string template, Vector2 position) =>
        NetServer.Spawn(ContentLibrary.Current.Template(template).Instantiate(position)).Get<Entity>()!;

    private void Begin(string state, Player eve)
    {
        switch (state)
        {
            case EntityState.Dead:
                Realm.Server.Do(() => eve.health = 0);
                break;
            case EntityState.Stunned:
                Realm.Server.Do(() => eve.stunTimeEnd = NetTime.Now + 600);
                break;
            case EntityState.Moving:
                Walk();
                break;
            case EntityState.Casting:
                Cast(eve, "Long prayer");
                break;
            case EntityState.MovingAndCasting:
                Walk();
                // Eve has to be under way on the server before the cast begins, or she would be
                // casting on the spot.
                Realm.Step(8);
                Cast(eve, "Long swing");
                break;
            case EntityState.Crafting:
                // Clears the last slot, so that a full kit leaves room for the product.
                Realm.Server.Do(() => eve.inventory[^1] = default);
                var craft = new Command(Eve.Player, nameof(Player.CmdCraft));
                // The arguments are forged and may be refused. Enter then restocks and tries
                // again.
                Send(Eve, craft, Eve.Read(() => Forge.For(craft)));
                break;
            case EntityState.Trading:
                Eve.Do(() => Eve.Player.CmdTradeRequestSend("Max"));
                // Max can accept only once the request has arrived, hence the steps between the
                // two commands.
                Realm.Step(2);
                Max.Do(() => Max.Player.CmdTradeRequestAccept());
                break;
        }
    }

    /// <summary>
    /// The destination is set on the client's agent, so the server learns of the walk as it would
    /// from a real player.
    /// </summary>
    private void Walk() => Eve.Do(() => Eve.Player.RequiredAgent.destination = Eve.Player.Position + random.Offset(6));

    /// <summary>
    /// Adds the skill only if Eve lacks it, then makes it current directly on the server, without a
    /// command from her client.
    /// </summary>
    private void Cast(Player eve, string name) => Realm.Server.Do(() =>
    {
        if (eve.GetSkillIndexByName(name) == -1)
        {
            eve.skills.Add(new Skill(ContentLibrary.Current.Asset<ScriptableSkill>(name)) { level = 1 });
        }

        eve.currentSkill = eve.GetSkillIndexByName(name);
    });
}
