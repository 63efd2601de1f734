/*
 * Checks how the keyboard and pointer work a text field and two buttons, and what the interface
 * leaves for the game. The constructor shows the three in one window and makes them report to the
 * shared list heard: the field its text when an edit ends, the buttons their names. Helpers such
 * as peer.Press, Type and Click play whole actions, while the input feed is used directly where
 * keys must be held across frames or arrive together in one.
 */
using Emberholt.Engine.Input;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.UI;

namespace Emberholt.Engine.Tests.UI;

public class KeyTests : UITest
{
    /// <summary>
    /// Field initialisers run before the base constructor and may use only static members, so the
    /// widgets are shown later, in the constructor.
    /// </summary>
    private readonly TextField field = Widget.Create(new TextField { Font = Font, Width = 200, Height = 80 });
    private readonly Button first = NewButton();
    private readonly Button second = NewButton();
    private readonly List<string> heard = [];

    public KeyTests()
    {
        // The order of the children is the order of Tab: field, first, second.
        Show(new Widget { Flow = Flow.Column, IsWindow = true }, field, first, second);
        field.EditEnded.SetListener(heard.Add);
        first.Clicked.SetListener("first", heard.Add);
        second.Clicked.SetListener("second", heard.Add);
    }

    /// <summary>Each step is text to type, or keys in brackets.</summary>
    [Theory]
    [InlineData("ac,[Left],b,[End],[Backspace],[Home],[Delete]", "b")]
    [InlineData("[Backspace],[Delete],[Left],a,[Right],[Delete]", "a")]
    [InlineData("one two,[LeftControl LeftShift Left],2", "one 2")]
    [InlineData("one two,[LeftControl Backspace],[Home],[LeftControl Right],x", "one x")]
    [InlineData("ab,[LeftControl A],[LeftControl X],[LeftControl V],[LeftControl V]", "abab")]
    [InlineData("abc,[LeftShift Home],[Right],d", "abcd")]
    public void Editing_keys_work_as_everywhere(string steps, string expected)
    {
        peer.Click(field);
        // Commas part the steps, so typed text cannot hold one. In the first case "ac", Left and
        // "b" give "abc"; End and Backspace leave "ab"; Home and Delete leave "b".
        foreach (var step in steps.Split(','))
        {
            if (step.StartsWith('['))
            {
                // Names within one pair of brackets are pressed together, so "[LeftControl A]" is
                // a single chord.
                peer.Press([.. step[1..^1].Split(' ').Select(Enum.Parse<Key>)]);
            }
            else
            {
                peer.Type(step);
            }
        }

        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData(0, false, false, "a 1<b>2")]
    [InlineData(4, false, false, "a 1<")]
    [InlineData(0, true, false, "12")]
    [InlineData(0, false, true, "a\n1<b>2")]
    public void Pasted_text_is_filtered_and_limited(int limit, bool digits, bool multiline, string expected)
    {
        (field.CharacterLimit, field.DigitsOnly, field.Multiline) = (limit, digits, multiline);
        // On one line the line break becomes a single space, the two control characters go and the
        // tag stays as plain text: "a 1<b>2". A limit of 4 gives "a 1<", so it counts the
        // characters that are left after filtering.
        InputState.Of(peer.Peer).Clipboard.Text = "a\r\n1\0<b>\u202e2";
        peer.Click(field);
        peer.Press(Key.LeftControl, Key.V);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        field.Text = "abc";
        // The point is at the very left of the field, so the caret goes before the "a".
        peer.ClickAt(new Vector2(1, 40));
        peer.Type(">");
        Assert.Equal(">abc", field.Text);

        // The drag runs from beyond the end of the text back to its start and selects it whole, so
        // the next letter replaces everything.
        peer.Drag(new Vector2(190, 40), new Vector2(0, 40));
        peer.Type("x");
        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void In_a_multiline_field_enter_breaks_the_line_and_up_changes_it()
    {
        field.Multiline = true;
        peer.Type(field, "one");
        peer.Press(Key.Enter);
        // After Enter the caret is at the start of the empty second line, so Up lands before "one"
        // and not behind it.
        peer.Press(Key.Up);
        peer.Type(">");
        Assert.Equal(">one\n", field.Text);
        Assert.Empty(heard);
    }

    [Fact]
    public void Every_way_out_of_a_field_ends_the_edit_once()
    {
        // Hiding the field has to come last, because nothing shows it again for another round.
        Action[] exits =
        [
            () => peer.Press(Key.Enter),
            () => peer.Press(Key.Escape),
            () => peer.Press(Key.Tab),
            () => peer.ClickAt(new Vector2(900, 500)),
            () => peer.Do(() => field.Visible = false),
        ];
        foreach (var exit in exits)
        {
            heard.Clear();
            peer.Type(field, "hi");
            Assert.True(Interface.IsTyping);
            exit();
            Assert.False(Interface.IsTyping);
            Assert.Equal(["hi"], heard);
        }
    }

    [Fact]
    public void Tab_goes_round_what_is_interactable_and_enter_presses_only_what_tab_reached()
    {
        peer.Click(first);
        // The click put "first" in the list once. Enter must not add it again, because Tab did not
        // bring the keys to this button.
        peer.Press(Key.Enter);
        Assert.Equal(["first"], heard);

        first.Interactable = false;
        peer.Press(Key.Tab);
        // The first Tab enters the field; this one ends its empty edit, heard as "", and passes
        // over the disabled button to the second.
        peer.Press(Key.Tab);
        peer.Press(Key.Enter);
        Assert.Equal(["first", "", "second"], heard);

        peer.Press(Key.LeftShift, Key.Tab);
        Assert.True(field.IsSelected);
    }

    [Fact]
    public void Enter_in_a_field_presses_its_windows_shortcut_unless_a_modal_covers_it()
    {
        second.Shortcuts = [Key.Enter];
        peer.Type(field, "Ana");
        peer.Press(Key.Enter);
        // One Enter does both, in this order: the edit ends and then the shortcut is pressed.
        Assert.Equal(["Ana", "second"], heard);

        // Select gives the first button the keys before the modal appears, so the Enter below
        // tests both that button and the shortcut of the second.
        peer.Do(first.Select);
        Show(new Widget { IsModal = true });
        peer.Press(Key.Tab);
        peer.Press(Key.Enter);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void What_the_interface_used_is_not_seen_after_it_in_the_frame_nor_held_until_let_go()
    {
        var game = new KeyProbe();
        peer.Add(new SceneObject("Game", game));
        var feed = InputState.Of(peer.Peer).Feed;
        peer.Click(field);
        game.Seen.Clear();

        // The last letter and the Enter that ends the edit come in one frame, and the letter stays down after it.
        peer.Strike("h");
        feed.Press(Key.D);
        feed.Type("d");
        feed.Press(Key.Enter);
        peer.Step();
        feed.Release(Key.Enter);
        // D stays down for these frames. The probe writes down a held key in each frame, so one
        // that got through would show.
        peer.Step(3);
        Assert.Equal(["hd"], heard);
        Assert.Empty(game.Seen);
        feed.Release(Key.D);
        peer.Step();
        // Once D has been let go, a new press belongs to the game again.
        peer.Press(Key.D);
        Assert.Equal(["D"], game.Seen);

        // A field still hears the keys it holds down: Control across frames, and Backspace as it repeats.
        peer.Click(field);
        game.Seen.Clear();
        feed.Press(Key.LeftControl);
        peer.Press(Key.A);
        peer.Press(Key.C);
        feed.Release(Key.LeftControl);
        peer.Press(Key.End);
        feed.Press(Key.Backspace);
        peer.Step();
        // The copied text "hd" has two letters: the press deletes one and the repeat the other, so
        // the field ends empty only if both were heard.
        feed.Repeat(Key.Backspace);
        peer.Step();
        feed.Release(Key.Backspace);
        // Tab also moves the keys on to the first button, which the last part of the test relies
        // on.
        peer.Press(Key.Tab);
        Assert.Equal(("hd", ""), (InputState.Of(peer.Peer).Clipboard.Text, field.Text));
        Assert.Empty(game.Seen);

        // A button with the keys takes Enter, but leaves the letters to the game.
        peer.Strike("w", Key.Enter);
        Assert.Equal(["W", "w"], game.Seen);
        Assert.Equal("first", heard[^1]);
    }

    /// <summary>Reads the keys as the game does, after the interface's turn; held modifiers change nothing alone.</summary>
    private sealed class KeyProbe : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnFrame()
        {
            var input = InputState.Current;
            foreach (var key in Enum.GetValues<Key>())
            {
                // Leaves out None and whatever the enum lists from LeftShift on, so a key added
                // after LeftShift there would go unseen by this probe.
                if (key is not (Key.None or >= Key.LeftShift) && input.IsDown(key))
                {
                    Seen.Add(key.ToString());
                }
            }

            // Read after the keys, which is why "W" comes before "w" in the expected list.
            if (input.Text.Length > 0)
            {
                Seen.Add(input.Text);
            }
        }
    }
}
