/*
 * Sends broken, forged and misdirected messages between a server and its clients, and checks that
 * they are dropped without harm to what follows. Each test starts from the realm made in the
 * constructor, with a server running and Ana joined. Call, State and Message write raw messages
 * addressed to Ana's hero, going past the hero's own call methods. A test then settles the realm
 * and reads the bag, the level or the log, and several send a good command afterwards to show that
 * the link still works.
 */
using Emberholt.Engine;
using Emberholt.Net.Calls;

namespace Emberholt.Net.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly Realm realm = new();
    private readonly Party server;
    private readonly Party ana;
    /// <summary>
    /// The server's copy of Ana's hero, on which her commands take effect; its NetId and Index
    /// address the raw messages.
    /// </summary>
    private readonly Hero truth;

    public BadInputTests()
    {
        server = realm.Serve();
        ana = realm.Join();
        truth = server.CopyOf(ana.Hero)!;
    }

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("CmdStash", "02 08 01", "ends too soon")]
    [InlineData("CmdStash", "02 08 01 00 00", "too many")]
    [InlineData("CmdStash", "FB FE FF FF FF 08 01 00", "a count of")]
    [InlineData("TargetWhisper", "01 00", "may not call")]
    [InlineData("CmdNothing", "", "unknown call")]
    public void A_bad_command_is_dropped_and_the_next_one_runs(string name, string arguments, string warning)
    {
        ana.Do(() =>
        {
            NetClient.Connection!.SendRaw(Call(name, arguments));
            ana.Hero.CmdStash([7], null, null);
        });
        realm.Settle();

        Assert.True(server.HasLogged(warning));
        // Exactly 7 in the bag proves both that the bad call added nothing and that the good one
        // still ran.
        Assert.Equal([7], truth.Bag);
    }

    [Fact]
    public void A_sender_of_much_junk_fills_only_a_few_lines_of_the_log()
    {
        ana.Do(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                NetClient.Connection!.SendRaw(Call("CmdNothing", ""));
            }
        });
        realm.Settle();
        realm.Run(6);
        // This call comes after the pause and carries the summary: 10 of the first 1000 were
        // logged and 990 only counted, so its own line is the 11th.
        ana.Do(() => NetClient.Connection!.SendRaw(Call("CmdNothing", "")));
        realm.Settle();

        var lines = server.Logged.FindAll(entry => entry.Message.Contains("unknown call", StringComparison.Ordinal));
        Assert.Equal(11, lines.Count);
        Assert.EndsWith("(990 more from the same sender were not logged)", lines[^1].Message);
        ana.Do(() => ana.Hero.CmdStash([7], null, null));
        realm.Settle();
        Assert.Equal([7], truth.Bag);
    }

    [Fact]
    public void Only_the_owner_commands_an_object()
    {
        var bob = realm.Join();
        // Bob's message names Ana's hero. The same bytes work when Ana sends them below, so it is
        // the sender that is refused.
        bob.Do(() => NetClient.Connection!.SendRaw(Call("CmdStash", "02 08 01 00")));
        realm.Settle();
        Assert.Empty(truth.Bag);

        ana.Do(() => NetClient.Connection!.SendRaw(Call("CmdStash", "02 08 01 00")));
        realm.Settle();
        Assert.Equal([4], truth.Bag);
    }

    [Fact]
    public void A_body_that_throws_is_logged_with_its_object()
    {
        server.ExpectError("CmdDivide in Hero of 'Hero 1'");
        ana.Do(() =>
        {
            // Dividing by zero throws in the server's handler; the stash queued behind it must
            // still run.
            ana.Hero.CmdDivide(0);
            ana.Hero.CmdStash([7], null, null);
        });
        realm.Settle();

        Assert.True(server.HasLogged("CmdDivide"));
        Assert.Equal([7], ana.Hero.Bag);
    }

    [Fact]
    public void A_handler_refuses_the_wrong_side()
    {
        ana.ExpectError("Command CmdDivide called on client.");
        var call = RemoteCalls.Of(ana.Hero).Single(call => call.Name == "CmdDivide");
        ana.Do(() => call.Receive(ana.Hero, new NetReader(Hex.Bytes("04"))));

        Assert.True(ana.HasLogged("called on client"));
        Assert.Equal(1, ana.Hero.Level);
    }

    // Each adds 4 to the bag and sets the level to 9; all but the first then go wrong.
    [Theory]
    [InlineData("01 " + "01 00 08 00 10 12 10 00", true)]
    [InlineData("01 " + "01 00 08 00 10 12 10", false)]
    [InlineData("01 " + "01 00 08 00 10 12 10 00 00", false)]
    [InlineData("01 " + "02 00 08 04 01 00 10 12 10 00", false)]
    [InlineData("05 " + "01 00 08 00 10 12 10 00 09 00", false)]
    [InlineData("09 " + "01 00 08 00 10 12 10 00", false)]
    public void A_state_is_applied_whole_or_not_at_all(string state, bool applied)
    {
        truth.OwnerConnection!.SendRaw(State(state));
        realm.Settle();

        // Compared as a pair, because a state dropped halfway would show up as (1, 1) or (0, 9).
        Assert.Equal(applied ? (1, 9) : (0, 1), (ana.Hero.Bag.Count, ana.Hero.Level));
        Assert.Equal(!applied, ana.HasLogged("Dropped State"));
    }

    [Fact]
    public void Both_sides_live_through_mutated_packets()
    {
        var toServer = ana.Read(() => NetClient.Connection!);
        // The fixed seed makes a failing run repeatable.
        var random = new Random(5);
        byte[][] samples = [Call("CmdStash", "02 08 02 04 02 00 41 01"), State("01 01 00 08 01 00 02 03 10 12 10 00")];
        for (var i = 0; i < 20000; i++)
        {
            var sample = samples[i % 2];
            // The length byte is written by hand here, so the mutation below can hit it as well; a
            // sample must stay under 256 bytes.
            byte[] packet = [(byte)sample.Length, .. sample];
            packet[random.Next(packet.Length)] = (byte)random.Next(256);
            var connection = i % 2 == 0 ? toServer : truth.OwnerConnection!;
            // One packet in four, on average, is also cut short, to anything from empty to one
            // byte less than whole.
            connection.SendPacket(packet.AsSpan(0, random.Next(4) == 0 ? random.Next(packet.Length) : packet.Length));
        }

        realm.Settle();
        var bob = realm.Join();
        bob.Do(() => bob.Hero.CmdStash([7], null, null));
        realm.Settle();
        // Bob's stash has to pass through the server and reach Ana's client, so both must have
        // survived.
        Assert.Equal([7], ana.CopyOf(bob.Hero)!.Bag);
    }

    private byte[] Call(string name, string arguments) => Message("NetCall", writer =>
    {
        writer.WriteUInt32((uint)truth.Index);
        // The call's id joins the hashes of the class name and the method name, and overflow wraps
        // around. "Hero" is fixed, so calls declared in Creature cannot be addressed this way.
        writer.WriteFixedInt32(unchecked(StableHash.Of("Hero") * 503 + StableHash.Of(name)));
        writer.WriteBlock(Hex.Bytes(arguments));
    });

    private byte[] State(string state) => Message("NetState", writer => writer.WriteBlock(Hex.Bytes(state)));

    /// <summary>
    /// Writes the head that calls and states share, the message id cut to 16 bits and the hero's
    /// NetId, before the caller adds the rest.
    /// </summary>
    private byte[] Message(string name, Action<NetWriter> writeRest)
    {
        var writer = new NetWriter();
        writer.WriteUInt16((ushort)StableHash.Of(name));
        writer.WriteUInt32(truth.NetId);
        writeRest(writer);
        return writer.ToArray();
    }
}
