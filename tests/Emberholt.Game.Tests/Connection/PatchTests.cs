/*
 * Checks the updater from the metadata it downloads to the content it loads. PatchBench supplies
 * the host, the screen, the downloader and the folder of installed patches: Answer sets the
 * metadata alone, Offer sets a version together with its zip, and Start then runs the updater
 * against them. The folder is kept from one Start to the next, so a test can install a good patch,
 * offer a bad one and see which content loads afterwards. The final test installs through
 * PatchedGameContent directly, without screen or download.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Emberholt.LocalServer.Web;

namespace Emberholt.Game.Tests.Connection;

public sealed class PatchTests : IDisposable
{
    private const string Greeting = "greeting.json";

    private readonly PatchBench bench = new();

    /// <summary>
    /// Can be read only once the downloader has loaded content, which Install waits for; before
    /// that Loaded is null.
    /// </summary>
    private string LoadedGreeting => Encoding.UTF8.GetString(bench.Downloader.Loaded!.Source.Read(Greeting));

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_local_host_needs_no_update_and_the_game_loads_at_once()
    {
        LocalSite.Publish(bench.Host, ContentSource.Empty, () => "", "Local 1");
        bench.Start();

        Assert.NotNull(bench.Downloader.Loaded);
        Assert.Equal(["loadgame"], bench.Screen.Texts().Where(text => text != ""));
    }

    /// <summary>
    /// The text "null" is valid JSON that holds no object and is treated like an empty reply. A
    /// null argument sets no answer at all, so the request itself fails with 404.
    /// </summary>
    [Theory]
    [InlineData("", "no datas infos", null)]
    [InlineData("null", "no datas infos", null)]
    [InlineData("<html>", "Get datas infos", "invalid start")]
    [InlineData(null, "Get datas infos", "404")]
    public void Without_metadata_the_screen_stays(string? manifest, string status, string? error)
    {
        if (manifest is not null)
        {
            bench.Answer(manifest);
        }

        bench.Start(error);

        Assert.Equal(status, bench.Status);
        Assert.Null(bench.Downloader.Loaded);
    }

    /// <summary>
    /// A minimum build above the game's own asks for a new game and not just for new content, hence
    /// the different status. Declining quits in both cases.
    /// </summary>
    [Theory]
    [InlineData("""{ "minimumBuild": "999.0", "version": "1.1" }""", "main update required")]
    [InlineData("""{ "version": "1.1" }""", "update required")]
    public void Declining_an_update_quits(string manifest, string status)
    {
        bench.Answer(manifest);
        bench.Start();
        bench.Screen.Click("Quit");

        Assert.Equal(status, bench.Status);
        Assert.True(bench.Screen.Peer.Application.QuitRequested);
        Assert.Null(bench.Downloader.Loaded);
    }

    [Fact]
    public void A_patch_is_installed_once_and_replaces_the_one_before()
    {
        Install("1.1", "first");
        Install("1.2", "second");
        Assert.Equal("second", LoadedGreeting);

        // Version 1.2 is still on offer, but it is installed already, so the game loads without a
        // click on "Update".
        bench.Start();

        Assert.Equal(("loadgame", "second"), (bench.Status, LoadedGreeting));
        Assert.True(bench.Screen.Shows("1.2"));
        // Only the file of 1.2 is left: installing it removed that of 1.1.
        Assert.Single(Directory.GetFiles(bench.Folder));
    }

    [Theory]
    [InlineData("corrupt", Greeting, "SHA-256")]
    [InlineData("truncated", Greeting, "ends after")]
    [InlineData("overlong", Greeting, "longer than")]
    [InlineData("whole", "../escape.json", "leaves the content folder")]
    [InlineData("whole", "data\\..\\..\\escape.json", "leaves the content folder")]
    [InlineData("whole", "/escape.json", "leaves the content folder")]
    [InlineData("whole", "Emberholt.Game.dll", "not a content file")]
    [InlineData("whole", "data/unsound.json", "unsound.json")]
    [InlineData("whole", "sprites/icons/items.png", "expected a PNG")]
    [InlineData("whole", "fonts/text.json", "fonts/text.json")]
    [InlineData("whole", "sounds/hit.wav", "expected a WAV")]
    public void A_bad_patch_shows_the_error_and_leaves_the_old_content(string transfer, string path, string cause)
    {
        Install("1.1", "first");
        var zip = PatchBench.Zip(path, "second");
        // The three damaged transfers fail in different checks: "corrupt" keeps the length and
        // changes the last byte, "truncated" lacks 20 bytes and "overlong" has one too many. The
        // "whole" ones arrive as announced and are refused for an entry's path, or for its
        // content, as the text "second" is no JSON, PNG or WAV.
        bench.Offer("1.2", zip, transfer switch
        {
            "corrupt" => [.. zip[..^1], 1],
            "truncated" => zip[..^20],
            "overlong" => [.. zip, 0],
            _ => zip,
        });

        bench.Start(expectedError: "");
        bench.Screen.Click("Update");
        bench.Until(() => bench.Screen.Shows("Update failed"));
        bench.Screen.Click("Quit");

        Assert.True(bench.Screen.HasLogged(cause));
        Assert.True(bench.Screen.Peer.Application.QuitRequested);
        // Folders and files of any kind are counted, so a partial download or an unpacked remnant
        // beside the first patch would fail here.
        Assert.Single(Directory.GetFileSystemEntries(bench.Folder));
        // Metadata without a version offers no update, so the next start loads whatever is
        // installed.
        bench.Answer("{}");
        bench.Start();
        Assert.Equal("first", LoadedGreeting);
    }

    [Fact]
    public async Task A_download_that_breaks_off_shows_the_error_and_leaves_the_old_content()
    {
        Install("1.1", "first");
        var zip = PatchBench.Zip(Greeting, "second");
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start.
        using var breaking = new TcpListener(IPAddress.Loopback, 0);
        breaking.Start();
        var file = $"http://127.0.0.1:{((IPEndPoint)breaking.LocalEndpoint).Port}/patch.zip";
        var sha256 = Convert.ToHexStringLower(SHA256.HashData(zip));
        // Size and hash are those of the complete zip, so the broken connection is the only thing
        // wrong with this offer.
        bench.Answer($$"""{ "version": "1.2", "file": "{{file}}", "size": {{zip.Length}}, "sha256": "{{sha256}}" }""");
        var serving = Task.Run(async () =>
        {
            // Announces the whole patch, and hangs up halfway through it.
            using var connection = await breaking.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            // Waits for the request to arrive; what it says does not matter, as the reply is the
            // same.
            _ = await stream.ReadAsync(new byte[4096]);
            var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/zip\r\nContent-Length: {zip.Length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(zip.AsMemory(0, zip.Length / 2));
        });

        bench.Start(expectedError: "");
        bench.Screen.Click("Update");
        bench.Until(() => bench.Screen.Shows("The update could not be downloaded."));
        // Awaited so that a failure on the serving side fails the test and does not go unnoticed.
        await serving;

        Assert.Single(Directory.GetFileSystemEntries(bench.Folder));
        bench.Answer("{}");
        bench.Start();
        Assert.Equal("first", LoadedGreeting);
    }

    [Fact]
    public void A_patch_that_was_damaged_on_disk_is_offered_again()
    {
        Install("1.1", "first");
        // The folder holds exactly one file after an installation, and Single relies on that. With
        // its content spoilt, version 1.1 no longer counts as installed, and the same offer
        // prompts again.
        File.WriteAllText(Directory.GetFiles(bench.Folder).Single(), "rubbish");

        bench.Start();

        Assert.Equal("update required", bench.Status);
    }

    [Fact]
    public void A_patch_is_kept_only_if_the_game_can_start_with_it()
    {
        var content = PatchedGameContent.In(bench.Folder);
        using var everything = new MemoryStream();
        // Packs all the shipped content as version 1.1, giving a patch with which the game can
        // start.
        ZipFile.CreateFromDirectory(ContentSource.FindShippedFolder(), everything, CompressionLevel.NoCompression, false);
        content.Install(new Version(1, 1), everything.ToArray());

        var refusal = Assert.Throws<ContentException>(
            () => content.Install(new Version(1, 2), PatchBench.Zip("data/season.json", "{}")));

        Assert.Contains("Season track", refusal.Message);
        // The second patch is sound as a zip and as JSON, but its season data is unusable. It is
        // refused before it takes the place of 1.1.
        Assert.Equal(new Version(1, 1), content.InstalledVersion);
    }

    private void Install(string version, string greeting)
    {
        bench.Offer(version, PatchBench.Zip(Greeting, greeting));
        bench.Start();
        bench.Screen.Click("Update");
        // The prompt has to close on the click; the download then goes on in the background, so
        // the end of the installation is waited for.
        Assert.False(bench.Screen.Shows("Update"));
        bench.Until(() => bench.Downloader.Loaded is not null);
    }
}
