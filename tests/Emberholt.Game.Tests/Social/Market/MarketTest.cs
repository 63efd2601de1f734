/*
 * Sets the stage shared by the market tests: a realm with its own wares and an auctioneer, and two
 * joined clients. The constructor runs the realm, joins both players and empties their bags, so a
 * derived test starts from a known state and calls Pack only for what it needs. The test framework
 * builds a new instance for each test, so no realm is shared between them.
 */
namespace Emberholt.Game.Tests.Social;

/// <summary>Ana and Bob beside an auctioneer, each with an empty bag and three gold.</summary>
public abstract class MarketTest : IDisposable
{
    protected const long Purse = 30000;
    /// <summary>
    /// One hour, 30 minutes and 30 seconds. It must equal secondToEnd in the template below.
    /// </summary>
    protected const int ListingSeconds = 5430;

    private const string Data = """
        {
          "Ware": {
            "abstract": true, "kind": "ScriptableItem", "maxStack": 20, "tradable": true, "sellable": true,
            "image": "icons/items:ore", "toolTip": "{NAME}"
          },
          "Pebble": { "base": "Ware" },
          "Acorn": { "base": "Ware" },
          "Oath": { "base": "Ware", "tradable": false },
          "Keepsake": { "base": "Ware", "sellable": false },
          "Cap": { "base": "Ware", "kind": "EquipmentItem", "category": "Head", "maxStack": 1, "sprites": "characters/helm_1" }
        }
        """;

    private const string Templates = """
        {
          "Crier": { "base": "Villager", "components": {
            "Npc": { "auctionhouse": true },
            "AuctionHouseManager": { "secondToEnd": 5430, "maxItemPacket": 4 } } }
        }
        """;

    protected readonly TestRealm realm =
        new(Data, Templates, TestMap.Open(72, 72).Place("Crier", TestRealm.Start + Vector2.UnitY));
    /// <summary>
    /// Not readonly, because a test that restarts the realm or lets a player leave has to store the
    /// client of the new join here.
    /// </summary>
    protected TestClient ana;
    protected TestClient bob;

    protected MarketTest()
    {
        // Everyone counts as in combat for a server's first ten seconds.
        realm.Run(10);
        (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        Pack(ana);
        Pack(bob);
    }

    public void Dispose()
    {
        realm.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sets the purse and the bag; see <see cref="StackText"/>.</summary>
    protected static void Pack(TestClient client, string stacks = "") => client.DoOnServer(player =>
    {
        StackText.Fill(player.inventory, stacks);
        player.gold = Purse;
    });

    protected static string Times(int count, string stack) => string.Join(", ", Enumerable.Repeat(stack, count));

    protected static (string Bag, long Gold) Holdings(TestClient client) =>
        client.Read(player => (StackText.Describe(player.inventory), player.gold));

    /// <summary>
    /// The child's position equals the slot's index in the bag or offer.
    /// </summary>
    protected static Button SlotIn(Widget content, int index) => content.Object.Children[index].Require<Button>();

    /// <summary>
    /// Checks nothing itself, so tests can also use it where the request should be refused.
    /// </summary>
    protected void StartTrade()
    {
        ana.Do(p => p.CmdTradeRequestSend("Bob"));
        bob.Do(p => p.CmdTradeRequestAccept());
    }
}
