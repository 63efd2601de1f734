/*
 * Checks what stands between the engine and the machine: preferences kept in a file, key presses
 * gathered into frames, and web requests, which are limited to HTTPS addresses.
 */
using Emberholt.Engine.Input;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Tests.Services;

public sealed class DeviceTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_an_unreadable_file_gives_defaults()
    {
        using var folder = new TempFolder();
        var peer = new TestPeer();
        var path = folder.File("preferences.json");
        var first = Preferences.Open(path, peer.Peer.Log);
        first.SetInt("Sound", 0);
        first.SetString("LastServer", "Home");
        first.Save();

        var second = Preferences.Open(path, peer.Peer.Log);
        // 0 was stored and 1 is the fallback, so reading 0 proves that the value came from the
        // file.
        Assert.Equal((0, "Home"), (second.GetInt("Sound", 1), second.GetString("LastServer")));

        // The text breaks off after a readable Sound of 0. The 1 expected next shows that a broken
        // file counts as a whole and gives nothing.
        File.WriteAllText(path, """{ "Sound": 0, "LastServer": [""");
        Assert.Equal(1, Preferences.Open(path, peer.Peer.Log).GetInt("Sound", 1));
        Assert.True(peer.HasLogged("using the defaults"));
    }

    [Fact]
    public void A_tap_within_one_frame_is_seen_for_exactly_one_frame()
    {
        var peer = new TestPeer();
        var input = InputState.Of(peer.Peer);
        // Both events arrive before the frame. Looking only at which keys are down when it starts
        // would miss the tap.
        input.Feed.Press(Key.W);
        input.Feed.Release(Key.W);

        peer.Step();
        Assert.Equal((true, true, Vector2.UnitY), (input.WasPressed(Key.W), input.WasReleased(Key.W), input.Axes));
        peer.Step();
        Assert.Equal((false, false, Vector2.Zero), (input.WasPressed(Key.W), input.WasReleased(Key.W), input.Axes));
    }

    [Theory]
    [InlineData("http://example.invalid/list.json")]
    [InlineData("file:///etc/passwd")]
    public async Task Only_https_leaves_the_machine(string url) =>
        Assert.StartsWith("Not an HTTPS address", (await new HttpWebClient().Get(url)).Error);
}
