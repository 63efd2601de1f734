using System.Text;
using System.Text.Json.Nodes;

namespace Emberholt.LocalServer.Web;

/// <summary>The pages of the local web host.</summary>
public static class LocalSite
{
    public const string ServerListPath = "/serverlist.json";

    private const string AdvertFolder = "adverts";

    /// <param name="host">Gets the routes.</param>
    /// <param name="files">Holds the advertisement pictures.</param>
    /// <param name="gameAddress">"host:port" of the game server, asked for at each request.</param>
    public static void Publish(WebHost host, ContentSource files, Func<string> gameAddress)
    {
        var adverts = files.List(AdvertFolder, ".png").ToList();
        foreach (var advert in adverts)
        {
            host.Serve("/" + advert, () => new WebPage("image/png", files.Read(advert)));
        }

        host.Serve(ServerListPath, () => Json(new JsonObject
        {
            ["server"] = new JsonArray(new JsonObject { ["name"] = "Local", ["ip"] = gameAddress() }),
            ["pub"] = new JsonArray([.. adverts.Select(advert => new JsonObject { ["link"] = $"{host.Url}/{advert}" })]),
        }));
    }

    private static WebPage Json(JsonNode document) =>
        new("application/json", Encoding.UTF8.GetBytes(document.ToJsonString()));
}
