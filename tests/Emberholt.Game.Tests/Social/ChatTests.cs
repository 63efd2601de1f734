/*
 * Tests chat through three clients in one realm: lines are typed or sent as commands by one
 * player, and the histories in the other players' windows are compared. Tests that type go through
 * the client's parsing, while those that call commands directly reach the server's own checks.
 * Heard leaves out the help lines that each history starts with, and the trade channel has a
 * history of its own.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// Each history opens with this many lines. Heard cuts them off, and the burst test counts them
    /// towards the limit.
    /// </summary>
    private const int HelpLines = 3;

    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly TestClient bob;
    private readonly TestClient cy;

    public ChatTests() => (ana, bob, cy) = (realm.Join("Ana"), realm.Join("Bob"), realm.Join("Cy"));

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_quiet_chat_fades_until_someone_speaks_or_Enter_is_pressed()
    {
        var panel = ana.Window<UIChat>().panel;
        realm.Run(15);
        Assert.Equal(0, panel.Opacity);

        bob.Say("anyone?");
        Assert.Equal(1, panel.Opacity);

        // The chat fades again during this run. Enter then focuses the input, and the panel stays
        // opaque through another 15 seconds in which nobody speaks.
        realm.Run(15);
        ana.Press(Key.Enter);
        realm.Run(15);
        Assert.Equal(1, panel.Opacity);
    }

    [Fact]
    public void Each_channel_reaches_its_listeners_unless_they_ignore_the_sender()
    {
        // Each listener covers a different case: Bob is in the party only, Di in the guild only,
        // and Cy in both but ignoring Ana.
        var di = realm.Join("Di");
        realm.FormParty("Ana", "Bob", "Cy");
        realm.FormGuild("Embers", "Ana", "Cy", "Di");
        cy.Do(p => p.CmdAddIgnore("Ana"));

        // The first line shows that a command counts only at the start. The last goes to Cy, who
        // ignores Ana, yet Ana still sees it as sent.
        foreach (var line in new[] { "hello /w", "/p ready?", "/g evening", "/w Bob over here", "/w Cy psst" })
        {
            ana.Say(line);
        }

        // After a whisper the input is filled in with the same recipient, ready for the next one.
        Assert.Equal("/w Cy ", ana.Window<UIChat>().messageInput.Text);
        // The second tab is the trade channel. Its lines go to a separate history, so they are
        // missing from what Heard returns.
        ana.Click(ana.Window<UIChat>().channelTabs.Buttons[1]);
        ana.Say("selling cheese");

        Assert.Equal(
            ["Ana: hello /w", "Ana(Party): ready?", "Ana(Guild): evening", "Bob(TO): over here", "Cy(TO): psst"],
            Heard(ana));
        Assert.Equal(["Ana: hello /w", "Ana(Party): ready?", "Ana(FROM): over here"], Heard(bob));
        Assert.Equal(["Ana: hello /w", "Ana(Guild): evening"], Heard(di));
        Assert.Equal(["Ana: selling cheese"], Lines(bob.Window<UIChat>().contentTrade));
        Assert.Empty(Heard(cy));
        Assert.Empty(Lines(cy.Window<UIChat>().contentTrade));
    }

    [Fact]
    public void Announcements_and_lines_to_those_in_sight_pass_the_ignore_list()
    {
        bob.Do(p => p.CmdAddIgnore("Ana"));
        // Moves Cy out of sight, so that the local line reaches Bob but not Cy.
        cy.Place(new Vector2(4, 4));

        // These three are called on the server, past the command that would apply the ignore list.
        // The last is addressed to Bob's client alone, so Cy does not get it.
        ana.DoOnServer(p => p.chat.RpcMsgLocal("Ana", "over here"));
        ana.DoOnServer(p => p.chat.SendGlobalMessage("The gates close soon"));
        bob.DoOnServer(p => p.TargetAddGlobalMessageInfo("Ana", "found a drake"));

        Assert.Equal(["Ana: over here", "(Info): The gates close soon", "Ana: found a drake"], Heard(bob));
        Assert.Equal(["(Info): The gates close soon"], Heard(cy));
    }

    [Fact]
    public void Malformed_lines_send_nothing_and_hostile_ones_cannot_forge_another()
    {
        realm.FormParty("Ana", "Bob");
        // Covers blank text, a missing recipient or message, missing and doubled spaces, a whisper
        // to oneself and unknown commands. OnSubmit answers each with an empty string.
        foreach (var line in new[] { " ", "/w", "/w Bob", "/wBob hi", "/w  Bob hi", "/w Ana hi", "/p", "/party hi", "/x hi" })
        {
            Assert.Equal("", ana.Read(p => p.chat.OnSubmit(line, 0)));
        }

        // Calling the commands directly skips the client's parsing, so the server has to drop the
        // overlong line and the unknown channel itself.
        ana.Do(p =>
        {
            p.chat.CmdMsgLocal(new string('x', 71), 0);
            p.chat.CmdMsgLocal("elsewhere", 2);
            // The line break and the spaces after it become one space, so the text cannot pose as
            // a line from Cy. The tags arrive as plain text.
            p.chat.CmdMsgLocal("<b>hi</b>\n      Cy: me too", 0);
        });

        Assert.Equal(["Ana: <b>hi</b> Cy: me too"], Heard(bob));
        Assert.True(bob.Shows("Ana: <b>hi</b> Cy: me too"));
    }

    [Fact]
    public void A_whisper_marks_a_closed_chat_and_a_click_answers_it()
    {
        var chat = bob.Window<UIChat>();
        // The button toggles: this click closes the chat, and the next one opens it and clears the
        // mark.
        bob.Click(chat.openButton);
        ana.Say("/w Bob psst");
        Assert.True(chat.notificationIcon.Visible);

        bob.Click(chat.openButton);
        Assert.False(chat.notificationIcon.Visible);
        // Clicking Ana's line addresses the reply to her, so only the text has to be typed.
        bob.Click(chat.content.Items[^1]);
        bob.Type("yes?");
        bob.Click(chat.sendButton);
        Assert.Equal("Bob(FROM): yes?", Heard(ana)[^1]);
    }

    [Fact]
    public void Enter_that_submits_or_answers_a_dialog_does_not_focus_the_input()
    {
        var input = ana.Window<UIChat>().messageInput;
        ana.Say("hi");
        Assert.False(input.IsSelected);

        ana.Do(_ => UIConfirmation.singleton!.Show("Sure?", () => { }));
        ana.Press(Key.Enter);
        Assert.False(input.IsSelected);

        // With no dialog open, Enter does focus the input. Escape then leaves the text unsent, and
        // Bob's single line is the earlier "hi".
        ana.Press(Key.Enter);
        ana.Type("unsent");
        ana.Press(Key.Escape);
        Assert.Equal(("unsent", 1), (input.Text, Heard(bob).Length));
    }

    [Fact]
    public void A_flood_is_slowed_for_its_sender_alone()
    {
        // The whisper counts towards the same allowance: it and flood 0 to 3 make five messages.
        // The other 996 bring a single warning.
        ana.Do(p => p.chat.CmdMsgWhisper("Bob", "hi"));
        ana.Do(p =>
        {
            for (var line = 0; line < 1000; line++)
            {
                p.chat.CmdMsgLocal($"flood {line}", PlayerChat.GlobalChannel);
            }
        });
        bob.Do(p => p.chat.CmdMsgLocal("still here", PlayerChat.GlobalChannel));
        // A second later Ana may send again. The party line is then refused for want of a party
        // and not for its speed.
        realm.Run(1);
        ana.Do(p => p.chat.CmdMsgParty("later"));
        ana.Do(p => p.chat.CmdMsgLocal("again", PlayerChat.GlobalChannel));

        string[] flood = ["Ana: flood 0", "Ana: flood 1", "Ana: flood 2", "Ana: flood 3"];
        Assert.Equal([.. flood, "Bob: still here", "Ana: again"], Heard(cy));
        Assert.Equal(
            [
                "Bob(TO): hi", .. flood, "(Info): You are sending messages too fast.", "Bob: still here",
                "(Info): You are not in a party.", "Ana: again",
            ],
            Heard(ana));
    }

    [Fact]
    public void A_full_history_loses_its_older_half_once_even_in_a_burst()
    {
        ana.Do(p =>
        {
            // Numbering starts after the three help lines, so each number is also the line's
            // position. Dropping the first 50 once leaves 51 to 102, which is 52 lines.
            for (var line = HelpLines + 1; line <= 102; line++)
            {
                p.chat.AddMsgInfo($"{line}");
            }
        });

        Assert.Equal(Enumerable.Range(51, 52).Select(line => $"(Info): {line}"), Lines(ana.Window<UIChat>().content));
    }

    [Fact]
    public void The_screen_keyboard_shows_others_that_a_player_is_typing()
    {
        foreach (var visible in new[] { true, false })
        {
            ana.Do(_ => InputState.Current.IsScreenKeyboardVisible = visible);
            Assert.Equal(visible, bob.CopyOf(ana.Player)!.m_IsWritingIndicator!.Active);
        }
    }

    private static string[] Heard(TestClient client) => Lines(client.Window<UIChat>().content)[HelpLines..];

    private static string[] Lines(Widget history) => [.. history.Object.Children.Select(line => line.Require<Label>().Text)];
}
