/*
 * Runs random sequences of trade, auction, bag and bank commands by two players, and checks that
 * the total of goods and money never changes. CsCheck generates the steps; each sequence gets a
 * fresh MarketDay, which plays them in bursts of four and compares a Census with the one taken at
 * the start. The census reads the store rather than the live players, so a checkpoint must be
 * written before each count. Trades and sales are tallied over the runs, because a run in which
 * neither happens would pass without proving much.
 */
using CsCheck;

namespace Emberholt.Game.Tests.Social;

public sealed class MarketConservationTests
{
    /// <summary>
    /// Of 16 draws, 12 on average are small indexes from 0 to 5, 3 run just past both ends of a bag
    /// of 30 slots, and one may be any integer at all.
    /// </summary>
    private static readonly Gen<int> Number = Gen.Frequency((12, Gen.Int[0, 5]), (3, Gen.Int[-2, 32]), (1, Gen.Int));

    [Fact]
    public void No_interleaving_makes_or_loses_an_item_or_a_coin()
    {
        var (trades, sales) = (0, 0);
        var step = Gen.Select(Gen.Bool, Gen.Int[0, 999], Number, Number, (ana, move, a, b) => new Step(ana, move, a, b));
        // Each sample is 400 steps, which makes 100 bursts. A single thread is needed because the
        // totals are added up without a lock.
        step.Array[400].Sample(
            steps =>
            {
                using var day = new MarketDay();
                day.Run(steps);
                (trades, sales) = (trades + day.Trades, sales + day.Sales);
            },
            iter: 10,
            threads: 1);

        Assert.True(trades > 0 && sales > 0, $"The runs prove little: {trades} trades and {sales} sales.");
    }

    /// <summary>
    /// Move decides what happens and A and B are arguments for the command. A player in the world
    /// leaves on a Move below 8, and otherwise uses it modulo the number of commands.
    /// </summary>
    private readonly record struct Step(bool IsAna, int Move, int A, int B);

    /// <summary>One run. It counts what a checkpoint leaves in the store, so that those who are away count too.</summary>
    private sealed class MarketDay : MarketTest
    {
        /// <summary>
        /// Every listing asks the same price, so the tax is the same for each sale and Census can
        /// add it back as a simple product.
        /// </summary>
        private const uint Price = 100;
        private const uint Tax = 10;

        /// <summary>Nothing expires within a run, so every listing that goes was sold.</summary>
        private const string SalesLedger = """
            CREATE TABLE sales (listing INTEGER);
            CREATE TRIGGER note_sale AFTER DELETE ON listings BEGIN INSERT INTO sales VALUES (old.id); END
            """;

        /// <summary>
        /// Entries that appear twice are drawn about twice as often, which helps trades reach their
        /// end. Some arguments are meant to be refused: an offer of gold with a = 3 and b = -1
        /// comes to -1500.
        /// </summary>
        private static readonly Action<Player, int, int>[] Commands =
        [
            (p, _, _) => p.CmdTradeRequestSend(p.name == "Ana" ? "Bob" : "Ana"),
            (p, _, _) => p.CmdTradeRequestAccept(),
            (p, _, _) => p.CmdTradeRequestAccept(),
            (p, a, _) => (a % 2 == 0 ? p.CmdTradeCancel : (Action)p.CmdTradeRequestDecline)(),
            (p, a, b) => p.CmdTradeOfferItem(a, b),
            (p, a, _) => p.CmdTradeOfferItemInvenotry(a),
            (p, a, _) => p.CmdUntradeItem(a),
            (p, a, b) => p.CmdTradeOfferGold((long)a * b * 500),
            (p, _, _) => p.CmdTradeOfferLock(),
            (p, _, _) => p.CmdTradeOfferAccept(),
            (p, a, _) => OfferAndAccept(p, a),
            (p, _, _) => LockAndAccept(p),
            (p, _, _) => LockAndAccept(p),
            (p, a, _) => AtAuction(p).CmdAddItemToAuctionHouse(a, Price),
            (p, a, _) => AtAuction(p).CmdBuyItemAuctionHouse(LastSeenListing(a % 2)),
            (p, a, _) => p.CmdDeliveryToInventory(a % 2),
            (p, a, b) => p.CmdSwapInventoryInventory(a, b),
            (p, a, b) => p.CmdInventoryMerge(a, b),
            (p, a, b) => p.CmdInventorySplit(a, -1, b),
            (p, a, b) => p.CmdSwapInventoryEquip(a, b),
            (p, a, _) => p.CmdInventoryToBank(a),
            (p, a, _) => p.CmdBankToInventory(a),
            (p, _, _) => p.CmdSortInventory(),
        ];

        /// <summary>
        /// Names of those out of the world. Their client must not be used until Take joins them
        /// again.
        /// </summary>
        private readonly HashSet<string> away = [];

        public int Trades { get; private set; }
        /// <summary>
        /// Set from the ledger by each Census, unlike Trades, which TradeCounter raises as an
        /// exchange happens.
        /// </summary>
        public int Sales { get; private set; }

        public void Run(Step[] steps)
        {
            Pack(ana, "9 Pebble, 1 Cap, 4 Acorn*, 1 Oath, 12 Acorn, 1 Cap");
            // Fills 29 of Bob's 30 slots, so that exchanges, purchases and deliveries often meet a
            // full bag.
            Pack(bob, $"1 Cap, 7 Acorn, {Times(27, "3 Pebble")}");
            realm.Do(() => GameServer.Plug<ITradeRules>(new TradeCounter(this, GameServer.Rules<ITradeRules>()!)));
            // The ledger must exist before the first census, which already reads it.
            realm.Store.Define(SalesLedger);
            var before = Census();

            // The commands of a burst reach the server in one frame.
            foreach (var burst in steps.Chunk(4))
            {
                Array.ForEach(burst, Take);
                realm.Step(3);
                Assert.Equal(before, Census());
            }
        }

        /// <summary>
        /// Targets the auctioneer and asks for the listings before the caller sends its own
        /// command, since the server serves only a player who is at an auctioneer.
        /// </summary>
        private static Player AtAuction(Player player)
        {
            player.CmdSetTarget(Scene.Current.Find<Npc>()!.Identity);
            player.CmdAuctionHouseItems();
            return player;
        }

        /// <summary>
        /// The window's list may be out of date, so this can name a listing that is already sold.
        /// Past the end of the list it gives the id of a default entry, which is a request worth
        /// refusing too.
        /// </summary>
        private static uint LastSeenListing(int index) =>
            Scene.Current.Find<UIAuctionHouseBuy>()!.itemsAuctionHouse.ElementAtOrDefault(index).id;

        private static void OfferAndAccept(Player player, int index)
        {
            player.CmdTradeOfferItemInvenotry(index);
            LockAndAccept(player);
        }

        private static void LockAndAccept(Player player)
        {
            player.CmdTradeOfferLock();
            player.CmdTradeOfferAccept();
        }

        private void Take(Step step)
        {
            // A reference to the field, so that joining again below replaces ana or bob itself and
            // not a local copy.
            ref var client = ref step.IsAna ? ref ana : ref bob;
            var name = step.IsAna ? "Ana" : "Bob";
            if (away.Contains(name))
            {
                // An absent player returns on about one step in four; the others pass without
                // effect.
                if (step.Move % 4 == 0)
                {
                    away.Remove(name);
                    client = realm.Join(name);
                }
            }
            else if (step.Move < 8)
            {
                away.Add(name);
                client.Leave();
            }
            else
            {
                client.Do(() => Commands[step.Move % Commands.Length](Player.localPlayer!, step.A, step.B));
            }
        }

        private string Census()
        {
            // The request only asks for a checkpoint. The step after it lets the server write one
            // before the store is read.
            realm.Server.Do(realm.Rules.Checkpoints.Request);
            realm.Step();
            return realm.Store.Read(sql =>
            {
                Sales = sql.Query("SELECT count(*) FROM sales", row => row.GetInt32(0))[0];
                var people = CharacterTable.All(sql);
                var parcels = sql.Query(
                    "SELECT contents ->> 'slot', contents ->> 'gold' FROM parcels",
                    row => new DeliveryRecord(SlotRecord.FromJson(row.GetString(0)), row.GetInt32(1)));
                // Parcels lie in two places, in their own table and in the records of the
                // characters. Both count, or goods would seem to vanish on the way.
                parcels.AddRange(people.SelectMany(person => person.Deliveries));
                var goods = people.SelectMany(person => person.Inventory.Concat(person.Equipment).Concat(person.Bank))
                    .Concat(parcels.Select(parcel => parcel.Slot))
                    .Concat(sql.Query("SELECT stack FROM listings", row => SlotRecord.FromJson(row.GetString(0))))
                    .Where(slot => slot.Amount != 0)
                    .GroupBy(slot => slot.Hash, (hash, slots) => $"{slots.Sum(slot => slot.Amount)} of {hash}");
                // A sale takes 110 from the buyer and sends 100 to the seller. The 10 of tax
                // leaves the game, so it is added back for each sale.
                var money = people.Sum(person => person.Gold) + parcels.Sum(parcel => parcel.Gold) + Sales * Tax;
                // Sorting the goods makes the text independent of the order of rows, so that two
                // censuses can be compared as strings.
                return $"{money} bronze, {string.Join(", ", goods.Order())}";
            });
        }

        /// <summary>
        /// Wraps the rules that were in place and passes the call on, so counting leaves the game's
        /// behaviour as it was.
        /// </summary>
        private sealed class TradeCounter(MarketDay day, ITradeRules rules) : ITradeRules
        {
            public void OnExchanged()
            {
                day.Trades++;
                rules.OnExchanged();
            }
        }
    }
}
