/*
 * Covers how links are opened, admitted, refused and closed, along with the network clock and the
 * checks for the wrong side. Realm runs the server and clients together, over its default
 * transport, a MemoryTransport or a UdpTransport. Tests about logging in use Doorman as the
 * authenticator: a client sends LoginMsg, OnLogin answers yes or no and then accepts or
 * disconnects, and OnAnswer accepts on the client's side.
 */
using Emberholt.Net.Messages;
using Emberholt.Net.Transports;

namespace Emberholt.Net.Tests;

public class ConnectionTests
{
    /// <summary>
    /// LoginMsg is nested in this class, yet only its plain name counts. The pinned number also
    /// fails the test if the hash itself changes.
    /// </summary>
    [Fact]
    public void A_message_id_comes_from_the_plain_type_name() => Assert.Equal(63631, MessageId.Of<LoginMsg>());

    [Fact]
    public void Nothing_but_the_handshake_passes_before_authentication()
    {
        using var realm = new Realm { Authenticator = () => new Doorman() };
        var server = realm.Serve();
        var eve = realm.Connect();
        realm.Settle();
        eve.Do(() =>
        {
            // The player request comes first and closes the link, so the right word sent after it
            // no longer helps.
            NetClient.RequestPlayer();
            NetClient.Send(new LoginMsg { Word = "friend" });
        });
        realm.Settle();
        Assert.True(server.HasLogged("Closed connection 1, which sent PlayerRequest before logging in"));
        Assert.Equal(1, eve.Manager.Disconnects);
        Assert.Single(server.Read(() => NetObjects.All));

        var ana = realm.Connect();
        ana.Do(() => NetClient.Send(new LoginMsg { Word = "friend" }));
        realm.Settle();
        Assert.Equal("Hero 2", ana.Hero.Object.Name);
    }

    [Fact]
    public void A_server_holds_no_more_links_than_it_may()
    {
        // Port 0 lets the system pick a free port, so the test does not depend on a certain one.
        using var realm = new Realm(new UdpTransport { Port = 0, MaxLinks = 1 });
        realm.Serve();
        realm.Join();
        var late = realm.Connect();
        realm.RunUntil(() => late.Manager.Disconnects == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusal_arrives_before_its_disconnect(bool overUdp)
    {
        using var realm = new Realm(overUdp ? new UdpTransport { Port = 0 } : null) { Authenticator = () => new Doorman() };
        var server = realm.Serve();
        var ana = realm.Connect();
        ana.Do(() => NetClient.Send(new LoginMsg { Word = "foe" }));
        realm.RunUntil(() => ana.Manager.Disconnects == 1);
        realm.Step();

        // The answer can only be there if the refusal was delivered before the link closed.
        Assert.Equal("no", ((Doorman)ana.Manager.Authenticator!).Answer);
        Assert.False(ana.Read(() => NetClient.IsActive));
        Assert.Empty(server.Read(() => NetServer.Connections));
    }

    [Fact]
    public void A_port_in_use_is_reported()
    {
        var udp = new UdpTransport { Port = 0 };
        using var realm = new Realm(udp);
        realm.Serve();
        // ListeningPort is the port actually bound, so the second start asks for one already
        // taken.
        udp.Port = udp.ListeningPort;
        var second = realm.Add();

        Assert.False(second.Read(second.Manager.StartHost));
        Assert.True(second.HasLogged("in use"));
        Assert.False(second.Read(() => NetManager.IsNetworkActive));
    }

    /// <summary>
    /// One port is not a number and the other is above 65535, the highest there is.
    /// </summary>
    [Theory]
    [InlineData("localhost:port")]
    [InlineData("localhost:99999")]
    public void A_bad_address_ends_in_a_disconnect(string address)
    {
        using var realm = new Realm(new UdpTransport());
        var ana = realm.Add();
        ana.Manager.Address = address;
        ana.Do(ana.Manager.StartClient);
        realm.Settle();

        Assert.Equal(1, ana.Manager.Disconnects);
    }

    [Fact]
    public void A_client_learns_the_servers_time_through_delay()
    {
        using var realm = new Realm(new MemoryTransport { Delay = 0.15 });
        var server = realm.Serve();
        // A time this far off shows that the client took over the server's clock instead of
        // keeping its own.
        server.Do(() => NetTime.SetOnServer(5000));
        realm.Run(3);
        var ana = realm.Join();

        Assert.Equal(server.Read(() => NetTime.Now), ana.Read(() => NetTime.Now), tolerance: 0.03);
        // A delay of 0.15 each way gives at least 0.3; the other 0.06 leaves room for the steps in
        // between.
        Assert.InRange(ana.Read(() => NetTime.RoundTripTime), 0.3, 0.36);
    }

    [Fact]
    public void The_wrong_side_is_told_so()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();

        // The class is taken from the file name up to its first dot, so Entity.Death.cs is
        // reported as Entity.
        Assert.False(ana.Read(() => NetSide.RequireServer("Revive", "/src/Entity.Death.cs")));
        Assert.True(ana.HasLogged("[Server] function 'Entity.Revive' called on client"));
        // With no arguments given, both names come from the calling method and its file, even
        // inside a lambda.
        Assert.False(server.Read(() => NetSide.RequireClient()));
        Assert.True(server.HasLogged("[Client] function 'ConnectionTests.The_wrong_side_is_told_so' called on server"));
    }

    private sealed class LoginMsg : INetMessage
    {
        public string? Word { get; set; }

        public void Write(NetWriter writer) => writer.WriteString(Word);

        public void Read(NetReader reader) => Word = reader.ReadString();
    }

    private sealed class Doorman : NetAuthenticator
    {
        public string? Answer { get; private set; }

        /// <summary>
        /// A login arrives before the connection is authenticated, so its handler has to be
        /// admitted that early.
        /// </summary>
        protected internal override void OnStartServer() => NetServer.Handle<LoginMsg>(OnLogin, Admission.BeforeAuthentication);

        protected internal override void OnStartClient() => NetClient.Handle<LoginMsg>(OnAnswer, Admission.BeforeAuthentication);

        private void OnLogin(NetConnection connection, LoginMsg login)
        {
            // Sent before Disconnect, so that a refused client still gets its answer.
            connection.Send(new LoginMsg { Word = login.Word == "friend" ? "yes" : "no" });
            if (login.Word == "friend")
            {
                AcceptOnServer(connection);
            }
            else
            {
                connection.Disconnect();
            }
        }

        private void OnAnswer(NetConnection connection, LoginMsg answer)
        {
            Answer = answer.Word;
            if (Answer == "yes")
            {
                AcceptOnClient(connection);
            }
        }
    }
}
