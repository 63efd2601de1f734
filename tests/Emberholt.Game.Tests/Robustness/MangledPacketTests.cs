/*
 * Records real messages with a Wiretap, has a Mangler change them and sends 100,000 in each test.
 * The first test turns them on the server, from Eve in the world and from an intruder who keeps
 * logging in, and audits every frame. The second replays to a client what it heard, over twenty
 * sessions with a new login before each. Recording has to come before the damage, and both tests
 * end by showing that the game can still be played.
 */
using System.Text.RegularExpressions;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>Recorded traffic, damaged and sent again.</summary>
public class MangledPacketTests
{
    private const int Packets = 100_000;
    private const int PacketsPerFrame = 50;

    [Fact]
    public void The_server_shrugs_them_off_in_the_world_in_the_lobby_and_at_the_door()
    {
        var random = Chance.Seeded("to the server");
        var (tap, mangler) = (new Wiretap(), new Mangler(random));
        using var siege = new Siege(random, tap);
        var realm = siege.Realm;
        var bystander = realm.Join("Ana");
        var intruder = realm.Launch("Intruder");
        intruder.LogIn();
        intruder.Create("Intruder");
        // Creating and deleting a character puts these lobby messages on the tape as well.
        intruder.Send(new CharacterDeleteMsg { index = 0 });
        // What is not a NetCall belongs to login and lobby. FindAll makes a list of its own, so it
        // stays as it is when the tap gets a new one.
        var handshakes = tap.ToServer!.FindAll(message => !Is("NetCall", message));
        var commands = tap.ToServer = [];
        siege.Restock();
        for (var i = 0; i < 2000; i++)
        {
            siege.SendAny(siege.Eve, Sources.Excludes);
        }

        realm.Step();
        // Recording ends here, after a step that lets the last commands through, so damaged
        // packets do not join the samples.
        tap.ToServer = null;

        for (var frame = 0; frame < Packets / PacketsPerFrame; frame++)
        {
            if (frame % 50 == 0)
            {
                siege.Restock();
                // Throws the intruder out every 50 frames, so that the handshake is met again and
                // again.
                intruder.Do(intruder.Manager.StopClient);
            }

            var audit = new Audit(siege);
            var strangers = SendFromOutside(intruder, () => mangler.Packet(random.Pick(handshakes)));
            // Starts at the number the intruder sent, which keeps the frame at 50 in all: 3 from
            // outside and 47 from Eve, or 50 from Eve.
            for (var i = strangers; i < PacketsPerFrame; i++)
            {
                // About one in twenty is a handshake from a player who is already in the world.
                var message = random.Pick(random.OneIn(20) ? handshakes : commands);
                siege.Eve.Do(() => NetClient.Connection!.SendPacket(mangler.Packet(message)));
            }

            realm.Step();
            audit.AssertNoGain($"Frame {frame}");
        }

        // Fewer than 25,000 refusals would mean that the damage hardly told. A log line that holds
        // back 12 more counts as 13.
        Assert.InRange(Refusals(realm.Server), Packets / 4, Packets);
        realm.AssertPlayable(bystander);
        realm.AssertPlayable();
    }

    [Fact]
    public void A_client_outlives_them_and_plays_again_after_logging_in_anew()
    {
        const int Sessions = 20;
        var random = Chance.Seeded("to a client");
        var (tap, mangler) = (new Wiretap { ToServer = null }, new Mangler(random));
        using var siege = new Siege(random, tap);
        var (realm, victim) = (siege.Realm, siege.Eve);

        // A value may be well formed and still name no item or state. That fails its object, but never the game.
        victim.ExpectError("There is no Scriptable");
        victim.ExpectError("invalid state:");
        for (var session = 0; session < Sessions; session++)
        {
            // Set before the login, so the messages that build up the world are heard too.
            var heard = tap.ToNextClient = [];
            LogInAnew(realm, victim);
            for (var frame = 0; frame < 100; frame++)
            {
                if (frame % 50 == 0)
                {
                    siege.Restock();
                }

                siege.SendAny(victim, _ => true);
                siege.SendAny(victim, _ => true);
                siege.SendAny(siege.Max, _ => true);
                realm.Step();
            }

            // The first two bytes tell a message's kind.
            var kinds = heard.GroupBy(message => BitConverter.ToUInt16(message)).Select(kind => kind.ToList()).ToList();
            // Fetched in each session, because the new login brings a new connection.
            var connection = victim.ServerPlayer.OwnerConnection!;
            // A copy, so the draw is from what was heard before the damage began.
            var recorded = heard.ToList();
            for (var sent = 1; sent <= Packets / Sessions; sent++)
            {
                // One draw in four picks a kind first and then a message of it, which gives rare
                // kinds their turn. The others follow the traffic's own mix.
                Send(connection, mangler, random.Pick(random.OneIn(4) ? random.Pick(kinds) : recorded));
                if (sent % PacketsPerFrame == 0)
                {
                    realm.Step();
                    // Drawing is part of the test, as a damaged value may do its harm only there.
                    Screen.Of(victim.Peer).Draw();
                }
            }
        }

        LogInAnew(realm, victim);
        // Errors from the damaged sessions were expected. From here on one would fail the last
        // check.
        victim.Logged.Clear();
        siege.Restock();
        victim.Place(realm.Read(() => TileMap.Current!.Marker("start").Position));
        realm.AssertPlayable(victim);
        Assert.DoesNotContain(victim.Logged, entry => entry.Kind >= LogKind.Error);
    }

    /// <summary>Those logged, and those that each line says were held back.</summary>
    private static int Refusals(TestPeer server) => server.Logged
        .Where(entry => entry.Message.StartsWith("Dropped") || entry.Message.StartsWith("Closed"))
        .Sum(entry => 1 + (Regex.Match(entry.Message, @"\((\d+) more") is { Success: true } held
            ? int.Parse(held.Groups[1].Value)
            : 0));

    /// <summary>
    /// Compares the leading two bytes with the name's hash cut to 16 bits. A message shorter than
    /// that would throw.
    /// </summary>
    private static bool Is(string name, byte[] message) => BitConverter.ToUInt16(message) == (ushort)StableHash.Of(name);

    /// <summary>Logs in again whenever it is thrown out, and sends during the handshake too.</summary>
    private static int SendFromOutside(TestClient intruder, Func<byte[]> packet) => intruder.Read(() =>
    {
        if (!NetClient.IsActive)
        {
            intruder.Manager.StartClient();
        }

        // Right after StartClient the link may not be up yet. Then nothing is sent, and the caller
        // fills the frame from Eve.
        var count = NetClient.IsConnected ? 3 : 0;
        for (var i = 0; i < count; i++)
        {
            NetClient.Connection!.SendPacket(packet());
        }

        return count;
    });

    /// <summary>A spawn is only read while its object is absent, so that is taken away first and put back after.</summary>
    private static void Send(NetConnection connection, Mangler mangler, byte[] message)
    {
        var isSpawn = Is("NetSpawn", message);
        if (isSpawn)
        {
            using var despawn = NetWriter.Rent();
            despawn.WriteUInt16((ushort)StableHash.Of("NetDespawn"));
            // Skips the two bytes of the kind and reads the object's number from the undamaged
            // message, so the right object is taken away.
            despawn.WriteUInt32(new NetReader(message[2..]).ReadUInt32());
            connection.SendRaw(despawn.Written);
        }

        connection.SendPacket(mangler.Packet(message));
        if (isSpawn)
        {
            // The undamaged spawn puts the object back, so later messages about it still find it.
            connection.SendRaw(message);
        }
    }

    private static void LogInAnew(TestRealm realm, TestClient client)
    {
        client.Do(client.Manager.StopClient);
        // Gives the server time to let the old connection go before the same character enters
        // again.
        realm.Settle();
        client.Press(Key.Escape);
        client.LogIn();
        client.Enter(client.Peer.Name);
    }
}
