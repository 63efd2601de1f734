/*
 * Kills a server process at random moments and checks after each kill that the files it left hold
 * neither more nor less wealth than at the start. Found writes the first database into the data
 * folder; PlayUntilKilled starts a server on that folder, drives two clients through Play and has
 * a second thread end the process; Inspect then totals a copy. Nothing resets the folder between
 * kills, so the rounds build on one another. A last server has to start on it and show Bob the
 * gold that was read from the files.
 */
using Emberholt.Game.Tests.LocalServer;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>The headless server, killed without warning while two players trade, bank and use the auction house.</summary>
public sealed class SuddenDeathTests : IDisposable
{
    private const int Kills = 20;

    /// <summary>Only ever auctioned, singly and from Ana to Bob, so Bob's count tells the tax paid.</summary>
    private const string Lot = "Cheese";
    private const uint Price = 100;
    private const int Tax = 10;

    /// <summary>
    /// Traded and banked by both players. Lot must stay out of this list, or a trade could carry
    /// Cheese between them and falsify the count of sales.
    /// </summary>
    private static readonly string[] Wares = ["Rat tail", "Slime gel", "Boar pelt", "Boar meat"];

    private readonly TempFolder data = new();
    private readonly Random random = Chance.Seeded("kills");

    public void Dispose() => data.Dispose();

    [Fact]
    public void It_starts_again_with_every_character_and_nothing_doubled_or_half_moved()
    {
        Found();
        var first = Inspect();
        var purses = new HashSet<long>();
        for (var kill = 0; kill < Kills; kill++)
        {
            PlayUntilKilled();
            var now = Inspect();
            Assert.Empty(now.Wealth.Beyond(first.Wealth));
            Assert.Empty(first.Wealth.Beyond(now.Wealth));
            purses.Add(now.BobsGold);
        }

        var last = Inspect();
        // A server that saved nothing would pass the comparisons above, so Bob's gold must have
        // taken more than 20 / 4 = 5 different values over the kills, and a lot must have been
        // sold.
        Assert.True(purses.Count > Kills / 4 && last.LotsSold > 0, "Hardly anything was ever saved.");
        using var server = new ServerProcess(data.Path);
        using var realm = Connect(server);
        realm.Join("Ana");
        Assert.Equal(last.BobsGold, realm.Join("Bob").Player.gold);
    }

    private static TestRealm Connect(ServerProcess server) =>
        TestRealm.Remote(new Redirect(new UdpTransport(), server.AwaitServing().Address));

    private static Npc Auctioneer(TestPeer peer) =>
        peer.Read(() => Scene.Current.FindAll<Npc>().Single(npc => npc.auctionhouse));

    /// <summary>Saves two stocked characters who stand before the auctioneer.</summary>
    private void Found()
    {
        using var realm = TestRealm.Shipped();
        var spot = Auctioneer(realm.Server).Position - new Vector2(0, 1);
        var (ana, bob) = (realm.Join("Ana", at: spot), realm.Join("Bob", at: spot));
        ana.Give(Lot, 99);
        foreach (var client in new[] { ana, bob })
        {
            Array.ForEach(Wares, ware => client.Give(ware, 50));
            client.DoOnServer(player => player.gold = 1_000_000);
            client.Leave();
        }

        realm.Store.Read(sql => sql.Execute("VACUUM INTO ?1", data.File(Store.FileName)));
    }

    /// <summary>Reads a copy, so that it is the next server that must recover the files as the kill left them.</summary>
    private (Wealth Wealth, long BobsGold, int LotsSold) Inspect()
    {
        using var copy = new TempFolder();
        // The pattern also takes in the files that SQLite keeps beside a database, such as a
        // journal or write-ahead log. Without them the copy could miss committed changes or stay
        // half written.
        foreach (var file in Directory.GetFiles(data.Path, Store.FileName + "*"))
        {
            File.Copy(file, copy.File(Path.GetFileName(file)));
        }

        using var store = Store.Open(copy.Path);
        var characters = store.Read(CharacterTable.All);
        // Besides proving that both characters survived, this fixes their order, on which
        // characters[1] being Bob depends below.
        Assert.Equal(["Ana", "Bob"], characters.Select(character => character.Name));
        var (wealth, bobs) = (Wealth.InCustody(store), new Wealth());
        characters.ForEach(wealth.Add);
        bobs.Add(characters[1]);
        // Puts the tax back so that the total can be compared with the first one: if Bob holds 3
        // lots, 3 * 10 = 30 gold is added. At the first inspection he holds none.
        wealth.Add(ItemNames.Gold, Tax * bobs[Lot]);
        return (wealth, characters[1].Gold, (int)bobs[Lot]);
    }

    private void PlayUntilKilled()
    {
        using var server = new ServerProcess(data.Path);
        using var realm = Connect(server);
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        realm.RunUntil(() => Auctioneer(ana).NetId != 0 && Auctioneer(bob).NetId != 0);
        // The kill is set off at the third to fourteenth wait and comes up to 119 ms later. With
        // waitsLeft at 2, the loop sees 2, 1, 0 and starts the killer on the third.
        var (waitsLeft, lateness) = (random.Next(2, 14), random.Next(120));
        var killer = new Thread(() =>
        {
            Thread.Sleep(lateness);
            server.Process.Kill();
        });

        foreach (var (what, isAnswered) in Play(ana, bob))
        {
            if (waitsLeft-- == 0)
            {
                killer.Start();
            }

            // The exit is tested too because a dead server will never give the awaited answer.
            realm.RunUntil(() => server.Process.HasExited || isAnswered(), what: what);
            if (server.Process.HasExited)
            {
                break;
            }
        }

        server.Process.WaitForExit();
        Assert.Empty(server.Complaints);
        // The count drops below zero only in the step that starts the killer, so this also makes
        // sure that Join is not called on a thread that was never started, which would throw.
        Assert.True(waitsLeft < 0, "The server ended by itself.");
        killer.Join();
    }

    /// <summary>Acts for ever, and yields what to wait for in between.</summary>
    private IEnumerable<(string What, Func<bool> IsAnswered)> Play(TestClient ana, TestClient bob)
    {
        while (true)
        {
            foreach (var wait in random.OneIn(3) ? Auction(ana, bob) : Trade(ana, bob))
            {
                yield return wait;
            }
        }
    }

    /// <summary>
    /// Runs lazily: the commands after a yield are sent when PlayUntilKilled asks for the next
    /// wait, and so not before the last one was answered.
    /// </summary>
    private IEnumerable<(string What, Func<bool> IsAnswered)> Trade(TestClient ana, TestClient bob)
    {
        TestClient[] both = [ana, bob];
        ana.Do(() => ana.Player.CmdTradeRequestSend("Bob"));
        yield return ("the request to trade", () => bob.Player.tradeRequestFrom == "Ana");
        bob.Do(() => bob.Player.CmdTradeRequestAccept());
        yield return ("the trade to begin", () => both.All(client => client.Player.state == EntityState.Trading));
        Array.ForEach(both, client => client.Do(() =>
        {
            client.Player.CmdTradeOfferGold(random.Next(1000));
            client.Player.CmdTradeOfferItem(client.Player.GetInventoryIndexByName(random.Pick(Wares)), 0);
            client.Player.CmdTradeOfferLock();
        }));
        yield return ("both locks", () => both.All(client => client.Player.tradeStatus == TradeStatus.Locked));
        Array.ForEach(both, client => client.Do(() => client.Player.CmdTradeOfferAccept()));
        yield return ("the trade to end", () => both.All(client => client.Player.state == EntityState.Idle));
        Array.ForEach(both, client => client.Do(() =>
        {
            client.Player.CmdInventoryToBank(client.Player.GetInventoryIndexByName(random.Pick(Wares)));
            client.Player.CmdBankToInventory(random.Next(2));
        }));
    }

    private static IEnumerable<(string What, Func<bool> IsAnswered)> Auction(TestClient seller, TestClient buyer)
    {
        var listings = buyer.Window<UIAuctionHouseBuy>().itemsAuctionHouse;
        // Toasts of an earlier auction carry the same text and would answer the waits below at
        // once.
        seller.Toasts.Clear();
        buyer.Toasts.Clear();
        seller.Do(() =>
        {
            var player = seller.Player;
            var last = player.inventory.Count - 1;
            player.CmdSetTarget(Auctioneer(seller).Identity);
            player.CmdDeliveryToInventory(0);
            player.CmdInventorySplit(player.GetInventoryIndexByName(Lot), last, 1);
            player.CmdAddItemToAuctionHouse(last, Price);
        });
        yield return ("the lot to be listed", () => seller.Toasts.Contains($"Up for sale: {Lot}"));
        listings.Clear();
        buyer.Do(() =>
        {
            buyer.Player.CmdSetTarget(Auctioneer(buyer).Identity);
            buyer.Player.CmdAuctionHouseItems();
        });
        yield return ("the listings", () => listings.Count > 0);
        // Buys the whole list, which can also hold a lot that was put up before a kill and not yet
        // bought.
        buyer.Do(() => listings.ForEach(listing => buyer.Player.CmdBuyItemAuctionHouse(listing.id)));
        yield return ("the purchase", () => buyer.Toasts.Contains($"Bought: {Lot}"));
    }
}
