/*
 * Checks how ServerLimits.In reads the limits of a data folder: a value named in the file replaces
 * the default, one left out keeps it, and a file that makes no sense throws an IOException.
 */
using Emberholt.LocalServer.Lobby;

namespace Emberholt.Game.Tests.LocalServer;

public sealed class ServerLimitsTests
{
    [Theory]
    [InlineData("", 20, 30)]
    [InlineData("""{ "lobbyMinutes": 0.5 }""", 0.5, 30)]
    [InlineData("""{ "newAccountsAtOnce": 1000, "newAccountsPerAddressAtOnce": 7 }""", 20, 7)]
    public void A_folder_s_file_changes_the_limits_that_it_names(string file, double lobbyMinutes, int perAddress)
    {
        using var folder = new TempFolder();
        // An empty text stands for a folder without the file, which gives the defaults of 20
        // minutes and 30 accounts.
        if (file != "")
        {
            File.WriteAllText(Path.Combine(folder.Path, ServerLimits.FileName), file);
        }

        var limits = ServerLimits.In(folder.Path);

        Assert.Equal((lobbyMinutes, perAddress), (limits.LobbyMinutes, limits.NewAccountsPerAddressAtOnce));
    }

    /// <summary>
    /// The cases are a zero, a negative number, a misspelt name and valid JSON that is no object.
    /// The misspelt one must not pass silently, or the default would stay without a word.
    /// </summary>
    [Theory]
    [InlineData("""{ "lobbyMinutes": 0 }""")]
    [InlineData("""{ "newAccountsPerMinute": -1 }""")]
    [InlineData("""{ "lobbyMinuets": 5 }""")]
    [InlineData("20")]
    public void A_file_that_holds_no_limits_keeps_the_server_from_starting(string file)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, ServerLimits.FileName), file);

        Assert.Throws<IOException>(() => ServerLimits.In(folder.Path));
    }
}
