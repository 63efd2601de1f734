/*
 * Checks a typed code against one fixed coupon and pays its coins to an account once. The accounts
 * that have used it are read from the store when the server starts. Redeem then answers from that
 * set alone and queues a new row for each success.
 */
namespace Emberholt.LocalServer.Shops;

/// <summary>The one coupon of the local server, which its web host tells everyone. An account can redeem it once.</summary>
public sealed class Coupons
{
    public const string WelcomeCode = "HEARTH";
    public const int WelcomeCoins = 500;

    private readonly Realm realm;
    private HashSet<string> redeemedBy = [];

    public Coupons(Realm realm)
    {
        this.realm = realm;
        realm.ServerStarted += () =>
        {
            realm.Store.Define("CREATE TABLE IF NOT EXISTS redeemed_coupons (account TEXT PRIMARY KEY)");
            var accounts = realm.Store.Read(
                sql => sql.Query("SELECT account FROM redeemed_coupons", row => row.GetString(0)));
            // Names differing only in case count as one account here, although the table's key
            // tells them apart.
            redeemedBy = accounts.ToHashSet(StringComparer.OrdinalIgnoreCase);
        };
    }

    public void Redeem(Player player, string code)
    {
        var account = player.account;
        // Spaces around the code and its case are ignored, so " hearth " is accepted.
        if (!WelcomeCode.Equals(code.Trim(), StringComparison.OrdinalIgnoreCase))
        {
            player.Refuse("There is no such coupon");
        }
        else if (!redeemedBy.Add(account))
        {
            player.Refuse("You have already used this coupon");
        }
        else
        {
            player.coins += WelcomeCoins;
            player.Congratulate($"{WelcomeCoins} coins, with the village's compliments");
            realm.Checkpoints.Commit(sql => sql.Execute("INSERT OR IGNORE INTO redeemed_coupons VALUES (?1)", account));
        }
    }
}
