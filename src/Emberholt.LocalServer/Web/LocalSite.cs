/*
 * Publish registers every route on the host in one call. The routes hold lambdas, so a page's body
 * is built when it is requested, while the set of adverts is settled when Publish runs. The server
 * list ties the pages together: it names the game server's address and links to the advert routes.
 */
using System.Text;
using System.Text.Json.Nodes;
using Emberholt.Engine.Patching;
using Emberholt.LocalServer.Shops;
using Emberholt.LocalServer.Storage;

namespace Emberholt.LocalServer.Web;

/// <summary>The pages of the local web host.</summary>
public static class LocalSite
{
    public const string ServerListPath = "/serverlist.json";

    private const string AdvertFolder = "adverts";

    /// <param name="host">Gets the routes.</param>
    /// <param name="files">Holds the advertisement pictures.</param>
    /// <param name="gameAddress">"host:port" of the game server, asked for at each request.</param>
    /// <param name="serverName">The game server's name for keys; see <see cref="ServerNameTable"/>.</param>
    public static void Publish(WebHost host, ContentSource files, Func<string> gameAddress, string serverName)
    {
        // ToList lists the folder once. The picture routes and the links in the server list both
        // come from this list, so each link has a route.
        var adverts = files.List(AdvertFolder, ".png").ToList();
        foreach (var advert in adverts)
        {
            host.Serve("/" + advert, () => new WebPage("image/png", files.Read(advert)));
        }

        // The manifest is an empty JSON object, {}.
        host.Serve(PatchManifest.Path, () => Json(new JsonObject()));
        host.Serve(GameSettings.RatePath, () => Text("A local server keeps no ratings. Thank you for playing!"));
        host.Serve(GameSettings.BuyCoinsPath, () => Text(
            $"A local server sells nothing. Enter the coupon {Coupons.WelcomeCode} in the item mall for "
            + $"{Coupons.WelcomeCoins} coins; daily rewards and the season bring more."));
        // gameAddress is called inside the lambda, so the list gives the address as it is at the
        // request, not as it was when Publish ran.
        host.Serve(ServerListPath, () => Json(new JsonObject
        {
            ["server"] = new JsonArray(
                new JsonObject
                {
                    ["name"] = NetworkManagerMMO.LocalServerName,
                    ["ip"] = gameAddress(),
                    ["id"] = serverName,
                }),
            ["pub"] = new JsonArray([.. adverts.Select(advert => new JsonObject { ["link"] = $"{host.Url}/{advert}" })]),
        }));
    }

    /// <summary>
    /// The charset is named because the body is encoded as UTF-8.
    /// </summary>
    private static WebPage Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    private static WebPage Json(JsonNode document) =>
        new("application/json", Encoding.UTF8.GetBytes(document.ToJsonString()));
}
