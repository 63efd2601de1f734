/*
 * Checks that windows left open allocate no more per frame than the game does with them closed.
 * Each test sets up the realm, measures a baseline with QuietestFrame, opens the windows and
 * measures again; the second figure must not exceed the first. The baseline need not be zero, but
 * it has to be taken before the first window opens.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class IdleWindowTests
{
    [Fact]
    public void Open_social_windows_allocate_nothing_while_nothing_changes()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        realm.Join("Bob");
        realm.FormParty("Ana", "Bob");
        realm.FormGuild("Embers", "Ana", "Bob", "Cy");
        ana.Do(p => p.CmdAddFriend("Bob"));
        var closed = QuietestFrame(ana);

        Array.ForEach([Key.P, Key.U, Key.F, Key.T, Key.J], key => ana.Press(key));

        Assert.InRange(QuietestFrame(ana), 0, closed);
    }

    [Fact]
    public void Trade_and_auction_windows_allocate_nothing_while_nothing_changes()
    {
        using var realm = new TestRealm();
        realm.Run(10);
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        var (ore, wood) = (ana.Give("Iron ore", 5), ana.Give("Wood", 5));
        realm.Spawn<Npc>("Auctioneer Vesna", TestRealm.Start + new Vector2(0, 1.2f));
        var closed = QuietestFrame(ana);

        ana.Visit("Auctioneer Vesna");
        ana.Do(p => p.CmdAddItemToAuctionHouse(ore, 100));
        ana.Do(p => p.CmdAuctionHouseItems());
        ana.Click("Iron ore");
        Assert.InRange(QuietestFrame(ana), 0, closed);

        ana.Do(p => p.CmdTradeRequestSend("Bob"));
        bob.Click("Accept");
        ana.Do(p => p.CmdTradeOfferItemInvenotry(wood));
        Assert.True(ana.Shows("Your offer"));
        Assert.InRange(QuietestFrame(ana), 0, closed);
    }

    /// <summary>
    /// Keeps the lowest of 20 frames, so a stray allocation in one of them does not fail a test.
    /// </summary>
    private static long QuietestFrame(TestClient client) => Allocations.Fewest(20, () => client.Step());
}
