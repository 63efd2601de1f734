/*
 * Pins down the small helpers that the game builds on: scaled values, name hashes, text and number
 * formats, random strings, touch input, the neighbour grid and the log console. Most tests call a
 * pure function and compare exact results, many of them at the edges where rounding, overflow or
 * blank input decides. The tests for touch and the console instead need a TestPeer, whose input
 * and log they feed before stepping a frame.
 */
namespace Emberholt.Game.Tests.Core;

public class HelperTests
{
    [Fact]
    public void Scaled_values_count_from_level_one_and_round_halves_to_even()
    {
        // The value is base plus bonus times (level - 1), so level 0 falls below the base: 100 -
        // 10 = 90.
        Assert.Equal([90, 100, 190], new[] { 0, 1, 10 }.Select(new LinearInt(100, 10).Get));
        // Each level multiplies by 1.5, and 337.5 at level 4 goes to the even 338. In the next
        // check 2.5 goes to the even 2.
        Assert.Equal([100, 150, 225, 338], new[] { 1, 2, 3, 4 }.Select(new ExponentialInt(100, 1.5f).Get));
        Assert.Equal(2, new ExponentialInt(1, 2.5f).Get(2));
        // 16777217 is 2^24 + 1, which a float cannot hold, so the result is one lower.
        Assert.Equal(16777216, new ExponentialLong(16777217, 0).Get(1));
        Assert.Throws<OverflowException>(() => new ExponentialInt(100, 10).Get(20));
    }

    /// <summary>
    /// Each character gives hash * 31 + code, starting at 23, so "a" is 23 * 31 + 97 = 810. "Ab"
    /// and "BC" share 24216, which shows that different names can collide. Long names overflow int
    /// and wrap, hence the negative values.
    /// </summary>
    [Theory]
    [InlineData("", 23)]
    [InlineData("a", 810)]
    [InlineData("abc", 781547)]
    [InlineData("Ab", 24216)]
    [InlineData("BC", 24216)]
    [InlineData("Worn sword", -376930968)]
    [InlineData("Normal Attack (Warrior)", -2145469511)]
    public void A_name_hashes_alike_on_every_peer_and_long_ones_wrap(string name, int hash) =>
        Assert.Equal(hash, name.GetStableHashCode());

    [Fact]
    public void A_name_is_read_from_its_object_once_unless_it_is_blank()
    {
        var dummy = new Dummy();
        var body = new SceneObject("Ana", dummy);
        Assert.Equal("Ana", dummy.name);
        body.Name = "Bob";
        Assert.Equal("Ana", dummy.name);
        // Setting the name writes it to the object as well as to the kept copy. A blank name
        // counts as not yet read, so the next read goes back to the object.
        dummy.name = "Cid";
        Assert.Equal(("Cid", "Cid"), (dummy.name, body.Name));

        dummy.name = " ";
        body.Name = "Dan";
        Assert.Equal("Dan", dummy.name);
    }

    /// <summary>
    /// Tenths are cut, not rounded: 1.25 reads as 1.2. The case 0.7 matters because the float lies
    /// just under it and must not read as 0.6. Parts that are zero are left out, as in 90000 = 1
    /// day + 1 hour.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(-90.5f, "0s")]
    [InlineData(0.05f, " 0.0s")]
    [InlineData(1.25f, " 1.2s")]
    [InlineData(0.7f, " 0.7s")]
    [InlineData(3661, " 1h 1m 1s")]
    [InlineData(90000, "1d 1h")]
    public void Durations_read_short(float seconds, string text) => Assert.Equal(text, Utils.PrettySeconds(seconds));

    /// <summary>
    /// The longer axis wins and the result has length 1. A tie such as (1, 1) goes to the vertical
    /// axis, and a zero vector returns the fallback, here (7, 7).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7, 7)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(1, -1, 0, -1)]
    [InlineData(-2, 0.9f, -1, 0)]
    [InlineData(0.01f, 0, 1, 0)]
    public void Directions_snap_to_an_axis(float x, float y, float snappedX, float snappedY) =>
        Assert.Equal(new Vector2(snappedX, snappedY), Utils.OrthonormalVector2(new Vector2(x, y), new Vector2(7)));

    [Fact]
    public void Secrets_have_the_form_that_the_other_side_expects()
    {
        Assert.Equal("A2C13720DB8D64D48952F68F7031C1D31EFDAB1C", Utils.PBKDF2Hash("password", "salt"));
        Assert.StartsWith("ba7816bf8f01cfea", Utils.GenerateSHA256NonceFromRawNonce("abc"));
        Assert.Matches("^[0-9A-VX-Za-z._-]{500}$", Utils.GenerateRandomString(500));
        Assert.Throws<ArgumentException>(() => Utils.GenerateRandomString(0));
    }

    [Fact]
    public void A_nonce_keeps_the_random_bytes_that_name_a_character_and_draws_them_sixteen_at_a_time()
    {
        var rounds = new List<int>();
        // Declared outside the callback so that the sequence goes on from one round of bytes to
        // the next.
        byte next = 60;

        var nonce = Utils.GenerateRandomString(6, bytes =>
        {
            rounds.Add(bytes.Length);
            for (var i = 0; i < bytes.Length; i++, next++)
            {
                bytes[i] = next;
            }
        });

        // 60 to 63 are the last four characters, and 64 to 255 are dropped, until the bytes wrap round to 0.
        Assert.Equal("z-._01", nonce);
        // The sixth character needs byte 198: 196 from 60 to 255, then 0 and 1. Twelve rounds give
        // only 192 bytes, so a thirteenth is drawn.
        Assert.Equal(Enumerable.Repeat(16, 13), rounds);
    }

    /// <summary>
    /// Spaces around a number are accepted. A missing text, a fraction, a thousands separator and a
    /// value beyond int all give 0 without an exception.
    /// </summary>
    [Fact]
    public void Text_that_is_no_number_reads_as_zero() =>
        Assert.Equal([-12, 0, 0, 0, 0], new[] { " -12 ", null, "1.5", "1,000", "9999999999" }.Select(t => t.ToInt()));

    [Theory]
    [InlineData("HealthPotionBig", "Big")]
    [InlineData("RingOf2", "Of")]
    [InlineData("potion", "")]
    public void The_last_noun_begins_with_the_last_capital(string text, string noun) =>
        Assert.Equal(noun, Utils.ParseLastNoun(text));

    [Fact]
    public void Fingers_pinch_and_count_as_pointers_over_the_interface()
    {
        using var peer = new TestPeer(UIContent.Library);
        peer.Do(() => Scene.Current.Add(Ui.Surface(Band.Windows, Ui.Panel().Sized(100).At(Anchor.TopLeft)).Object));
        // The mouse is kept off the panel, so only a finger can make the second check true.
        peer.PointAt(new Vector2(600, 600));
        var touches = InputState.Of(peer.Peer).Feed.Touches;

        touches.Add(new Touch(0, new Vector2(300, 50), new Vector2(5, 0)));
        peer.Step();
        Assert.Equal((0, false), peer.Read(() => (Utils.GetPinch(), Utils.IsCursorOverUserInterface())));

        // Before this frame the fingers were at 295 and 60, 235 apart. Now they are 250 apart, so
        // the pinch is 15. This second finger is also the one on the panel.
        touches.Add(new Touch(1, new Vector2(50, 50), new Vector2(-10, 0)));
        peer.Step();
        Assert.Equal((15, true), peer.Read(() => (Utils.GetPinch(), Utils.IsCursorOverUserInterface())));
    }

    [Fact]
    public void The_grid_finds_each_neighbour_once_and_nothing_farther()
    {
        var grid = new Grid2D<string>();
        grid.Add(new Cell(-1, -1), "twice");
        grid.Add(new Cell(1, 0), "twice");
        grid.Add(new Cell(2, 0), "far");
        grid.Add(new Cell(0, 1), "gone");
        grid.Add(new Cell(0, 1), "gone");
        grid.Remove(new Cell(0, 1), "gone");
        grid.Remove(new Cell(9, 9), "far");

        // The set starts with an entry to show that the search only adds to it, so a caller that
        // reuses a set has to clear it.
        HashSet<string> found = ["kept"];
        grid.GetWithNeighbours(new Cell(0, 0), found);

        Assert.Equal(["kept", "twice"], found.Order());
    }

    [Fact]
    public void The_console_keeps_the_latest_lines_and_opens_on_an_error()
    {
        using var peer = new TestPeer();
        var console = peer.Add(new GUIConsole { maxLogCount = 2 });
        peer.ExpectError("third");

        peer.Do(() => Log.Info("first"));
        peer.Do(() => Log.Warning("second"));
        Assert.False(console.visible);
        peer.Do(() => Log.Error("third"));
        Assert.True(console.visible);
        Assert.Equal(["second", "third"], console.log.Select(entry => entry.Message));

        InputState.Of(peer.Peer).Feed.Press(Key.F12);
        peer.Step();
        Assert.False(console.visible);
    }
}
