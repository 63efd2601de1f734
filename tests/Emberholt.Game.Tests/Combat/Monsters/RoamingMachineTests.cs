/*
 * Puts monsters built from small templates near a player and follows their state machine as the
 * realm advances. The constructor fixes the dice and brings in Ana as prey and Bob as a distant
 * witness, so a test has only to spawn its own monster. Most tests then move time on with Until,
 * Step or Run and read the state; the first sets up the machine by hand and asks for its choice
 * directly. xUnit builds the class anew for each case, so no realm is shared.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>How the machine that monsters, pets and chests share chooses, closes in and gives up a cast.</summary>
public sealed class RoamingMachineTests : IDisposable
{
    /// <summary>
    /// The stubborn bite inherits the one-second cast and five-second cooldown of the slow one and
    /// differs only in the flag, so a different outcome can come from the flag alone.
    /// </summary>
    private const string Data = """
        {
          "Slow bite": { "base": "Bite", "castTime": { "baseValue": 1 }, "cooldown": { "baseValue": 5 } },
          "Stubborn bite": { "base": "Slow bite", "cancelCastIfTargetDied": false }
        }
        """;

    private const string Templates = """
        {
          "Triplet": { "base": "Rat", "components": { "Monster": { "skillTemplates": ["Bite", "Bite", "Bite"] } } },
          "Snapper": { "base": "Wolf", "components": { "Monster": { "skillTemplates": ["Slow bite"] } } },
          "Holdfast": { "base": "Wolf", "components": { "Monster": { "skillTemplates": ["Stubborn bite"] } } },
          "Growler": { "base": "Wolf", "components": { "Monster": { "skillTemplates": [] } } }
        }
        """;

    private readonly TestRealm realm = new(Data, Templates);
    private readonly TestClient ana;

    public RoamingMachineTests()
    {
        // Every roll is high, so that nothing wanders off.
        realm.Server.Peer.Random = new ScriptedRandom(0.79);
        ana = realm.Join("Ana");

        // A monster that nobody sees rests; this one watches from beyond its reach.
        realm.Join("Bob", at: Arena.At(-10, 0));
    }

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// The search begins one past the last cast and wraps round: after 1 comes 2, after 2 comes 0.
    /// With 0 and 1 cooling, skill 2 comes up again straight after itself, and with all three
    /// cooling the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(-1, "", 0)]
    [InlineData(2, "", 0)]
    [InlineData(1, "", 2)]
    [InlineData(2, "0", 1)]
    [InlineData(2, "0 1", 2)]
    [InlineData(0, "0 1 2", -1)]
    public void The_next_skill_is_the_first_ready_one_after_the_last_cast(int lastSkill, string cooling, int next)
    {
        var triplet = realm.Spawn<Monster>("Triplet", Arena.At(8, 0));

        var chosen = realm.Read(() =>
        {
            triplet.Machine.lastSkill = lastSkill;
            foreach (var index in cooling.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
            {
                triplet.skills[index] = triplet.skills[index] with { cooldownEnd = NetTime.Now + 10 };
            }

            return triplet.Machine.NextSkill();
        });

        Assert.Equal(next, chosen);
    }

    [Fact]
    public void A_chase_stops_within_reach_and_the_cast_follows()
    {
        // At 2.5 the player is still out of reach, so the monster has to walk before it can bite.
        var snapper = realm.Spawn<Monster>("Snapper", Arena.At(2.5f, 0));
        realm.Until(() => snapper.state == EntityState.Moving, 3);

        realm.Until(() => snapper.state != EntityState.Moving, 3);
        Assert.Equal(
            (EntityState.Idle, false, true),
            realm.Read(() => (snapper.state, snapper.IsMoving(), snapper.CastCheckDistance(snapper.skills[0], out _))));

        // Arrival and cast fall in separate steps: the monster is first seen idle within reach,
        // and one step later it casts.
        realm.Step();
        Assert.Equal((EntityState.Casting, 0), realm.Read(() => (snapper.state, snapper.currentSkill)));
    }

    [Fact]
    public void A_monster_without_skills_keeps_its_target_and_never_casts()
    {
        var growler = realm.Spawn<Monster>("Growler", Arena.At(1, 0));

        realm.Run(2);

        Assert.Equal((EntityState.Idle, ana.Player.name), realm.Read(() => (growler.state, growler.target?.name)));
        Assert.Equal(0, ana.SeesWounds(ana.Player));
    }

    // Whether a cast goes on when its target goes is the skill's to say, and a target in shelter then ends the monster.
    [Theory]
    [InlineData("Snapper", "dies", EntityState.Idle, -1)]
    [InlineData("Snapper", "leaves", EntityState.Idle, -1)]
    [InlineData("Snapper", "shelters", EntityState.Dead, -1)]
    [InlineData("Holdfast", "dies", EntityState.Casting, 0)]
    [InlineData("Holdfast", "leaves", EntityState.Casting, 0)]
    [InlineData("Holdfast", "shelters", EntityState.Casting, 0)]
    public void A_cast_is_given_up_with_its_target_only_when_the_skill_says_so(
        string kind, string end, string state, int lastSkill)
    {
        // At 0.8 no chase is needed, and the one-second cast leaves time to take the target away
        // in the middle of it.
        var monster = realm.Spawn<Monster>(kind, Arena.At(0.8f, 0));
        realm.Until(() => monster.state == EntityState.Casting, 3);

        switch (end)
        {
            case "dies":
                ana.DoOnServer(p => p.health = 0);
                break;
            case "leaves":
                ana.Leave();
                break;
            default:
                ana.DoOnServer(p => p.inSafeZone = true);
                break;
        }

        Assert.Equal(state, realm.Read(() => monster.state));
        // A second is enough for a cast that goes on to finish and be recorded as 0; one that was
        // given up leaves the starting -1.
        realm.Run(1);
        Assert.Equal(lastSkill, realm.Read(() => monster.Machine.lastSkill));
    }
}
