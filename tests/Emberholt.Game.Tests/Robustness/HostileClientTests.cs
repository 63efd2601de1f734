/*
 * Sends forged commands as Eve and her partner Max and audits that they gain nothing by them. One
 * test goes through the commands Eve owns, singly and in a given state, so that a failure names
 * the culprit; the other sends mixed bursts about one subject. Siege holds the realm and the
 * players. An Audit is made before the sending and asserted after the realm has stepped, so every
 * check needs a fresh one. The randomness is seeded by the test's own parameter.
 */
namespace Emberholt.Game.Tests.Robustness;

/// <summary>Well-formed commands that no honest client would send. An error in any peer's log fails these tests.</summary>
public class HostileClientTests
{
    private const int Rounds = 10;
    private const int TriesInARow = 3;

    /// <summary>
    /// Idle gets 5 * 10 = 50 rounds, the other states the default of 10.
    /// </summary>
    [Theory]
    [InlineData(EntityState.Idle, 5 * Rounds)]
    [InlineData(EntityState.Moving)]
    [InlineData(EntityState.Casting)]
    [InlineData(EntityState.MovingAndCasting)]
    [InlineData(EntityState.Stunned)]
    [InlineData(EntityState.Dead)]
    [InlineData(EntityState.Trading)]
    [InlineData(EntityState.Crafting)]
    public void No_command_throws_or_gives_something_for_nothing(string state, int rounds = Rounds)
    {
        var random = Chance.Seeded(state);
        using var siege = new Siege(random);
        siege.Restock();
        // Names are kept, not commands, because a command's owner may be gone by its turn. Each
        // attempt looks it up afresh.
        var names = siege.Eve.Read(Command.Owned).Select(command => command.Name).ToArray();
        // Makes sure that the pet is out, or its commands would be missing from the list and go
        // untested unnoticed.
        Assert.Contains(nameof(Pet.CmdSetAutoAttack), names);

        var sent = new HashSet<string>();
        for (var round = 0; round < rounds; round++)
        {
            random.Shuffle(names);
            foreach (var (i, name) in names.Index())
            {
                if (i % 15 == 0)
                {
                    siege.Restock();
                }

                // The partner's commands leave invitations, offers and listings for Eve's to meet.
                siege.SendAny(siege.Max, Sources.Excludes);
                siege.Realm.Step();
                for (var attempt = 0; attempt < TriesInARow; attempt++)
                {
                    // Repeated before each attempt, as the one before may have changed the state
                    // or the target.
                    siege.Enter(state);
                    siege.Retarget();
                    if (siege.Eve.Read(Command.Owned).Find(command => command.Name == name) is { } command)
                    {
                        SendAndAudit(siege, command);
                        // Noted only when the command was there to send, so the check at the end
                        // can tell which names were skipped throughout.
                        sent.Add(name);
                    }
                }

                FinishCraftAndAudit(siege);
            }
        }

        // A pet does not outlive its owner.
        Assert.DoesNotContain(names.Except(sent), name => typeof(Pet).GetMethod(name) is null);
        siege.Realm.AssertPlayable();
    }

    /// <summary>Most commands of a burst are about one subject, so that its steps meet in every order.</summary>
    [Theory]
    [InlineData("Inventory")]
    [InlineData("TradeOffer")]
    [InlineData("Auction")]
    [InlineData("Guild")]
    [InlineData("Party")]
    public void Bursts_of_commands_from_two_accomplices_make_nothing(string subject)
    {
        var random = Chance.Seeded(subject);
        using var siege = new Siege(random);
        // Leaves the villagers that serve the subject: guild managers for guilds, auctioneers for
        // the rest.
        siege.Villagers.RemoveAll(npc => subject == "Guild" ? !npc.offersGuildManagement : !npc.auctionhouse);
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % 30 == 0)
            {
                siege.Restock();
            }

            siege.Enter(subject == "TradeOffer" ? EntityState.Trading : EntityState.Idle);
            siege.Retarget();
            // One audit spans the whole burst of twelve, so the failure message lists all its
            // calls.
            var audit = new Audit(siege);
            var calls = new List<string>();
            for (var i = 0; i < 12; i++)
            {
                // About three draws in four are held to the subject, nine of a burst on average.
                var word = random.OneIn(4) ? "" : subject;
                var sender = random.Pick(siege.Eve, siege.Max);
                calls.Add(siege.SendAny(sender, command => Sources.Excludes(command) && command.Name.Contains(word)));
            }

            siege.Realm.Step();
            audit.AssertNoGain(string.Join(", ", calls));
        }

        siege.Realm.AssertPlayable();
    }

    private static void SendAndAudit(Siege siege, Command command)
    {
        // Forged once, so that a reward can be claimed again with the very same arguments.
        var arguments = siege.Eve.Read(() => siege.Forge.For(command));
        var audit = new Audit(siege);
        var call = Siege.Send(siege.Eve, command, arguments);
        siege.Realm.Step();
        if (Sources.Rewards.Contains(command.Name))
        {
            // The first claim may rightly give something, so its audit is thrown away. The new one
            // starts after it and allows the second claim nothing.
            audit = new Audit(siege);
            Siege.Send(siege.Eve, command, arguments);
            siege.Realm.Step();
            audit.AssertNoGain($"A second {call}");
        }
        else if (Sources.Exchanges.Contains(command.Name))
        {
            audit.AssertPaidFor(call);
        }
        else
        {
            audit.AssertNoGain(call);
        }
    }

    private static void FinishCraftAndAudit(Siege siege)
    {
        // Does nothing unless the last command left Eve crafting.
        if (siege.Eve.ServerPlayer is { state: EntityState.Crafting } eve)
        {
            var audit = new Audit(siege);
            // An end time of 0 is already past, so the next step completes the craft without the
            // wait.
            siege.Realm.Server.Do(() => eve.craftingTimeEnd = 0);
            siege.Realm.Step();
            audit.AssertPaidFor("Crafting");
        }
    }
}
