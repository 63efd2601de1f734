using Emberholt.Engine.Input;
using Emberholt.Engine.UI;

namespace Emberholt.Engine.Tests.UI;

public class KeyTests : UITest
{
    private readonly TextField field = Widget.Create(new TextField { Font = Font, Width = 200, Height = 80 });
    private readonly Button first = NewButton();
    private readonly Button second = NewButton();
    private readonly List<string> heard = [];

    public KeyTests()
    {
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
        foreach (var step in steps.Split(','))
        {
            if (step.StartsWith('['))
            {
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
        InputState.Of(peer.Peer).Clipboard.Text = "a\r\n1\0<b>\u202e2";
        peer.Click(field);
        peer.Press(Key.LeftControl, Key.V);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        field.Text = "abc";
        peer.ClickAt(new Vector2(1, 40));
        peer.Type(">");
        Assert.Equal(">abc", field.Text);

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
        peer.Press(Key.Up);
        peer.Type(">");
        Assert.Equal(">one\n", field.Text);
        Assert.Empty(heard);
    }

    [Fact]
    public void Every_way_out_of_a_field_ends_the_edit_once()
    {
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
        peer.Press(Key.Enter);
        Assert.Equal(["first"], heard);

        first.Interactable = false;
        peer.Press(Key.Tab);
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
        Assert.Equal(["Ana", "second"], heard);

        peer.Do(first.Select);
        Show(new Widget { IsModal = true });
        peer.Press(Key.Tab);
        peer.Press(Key.Enter);
        Assert.Equal(2, heard.Count);
    }
}
