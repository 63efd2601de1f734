/*
 * Drives the character creation and selection windows of a logged-in client against a test server.
 * The constructor logs Ana in with an empty account, which brings up the creation window, and the
 * tests then click, type or raise button events and let the realm settle so that the answers
 * arrive. Two of them put the server out of step with the client, one by delaying its messages and
 * one by replacing its handler for the chosen character.
 */
namespace Emberholt.Game.Tests.Connection;

public sealed class LobbyScreenTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly UICharacterCreation creation;

    public LobbyScreenTests()
    {
        ana = realm.Launch("Ana");
        ana.LogIn();
        realm.Settle();
        creation = ana.Window<UICharacterCreation>();
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void An_empty_account_creates_a_character_with_the_chosen_class_and_looks()
    {
        // Without a character there is no selection to go back to, so cancelling must leave the
        // window open.
        ana.Click(creation.cancelButton);
        Assert.True(creation.IsVisible());

        ana.Type(creation.nameInput, "Zoë");
        Assert.True(creation.invalidNameMsg.Visible && !creation.createButton.Interactable);

        // Removes only the rejected last letter, so the name that reaches the server is "Zo".
        ana.Press(Key.Backspace);
        ana.Click(creation.classDropdown);
        ana.Click("Archer");
        // The index starts at 0, so one step back has to wrap round to the last hair,
        // playerHair[^1], which is looked for in the equipment below.
        ana.Do(creation.ButtonHairPrevious);
        ana.Press(Key.Enter);

        var made = Assert.Single(ana.Manager.charactersAvailableMsg!.characters);
        Assert.Equal(("Zo", "Archer"), (made.name, made.className));
        Assert.True(ana.Read(() =>
            made.equipment.Any(slot => slot.amount > 0 && slot.item.data == ana.Manager.playerHair[^1])));
        // Success also resets the form, so a second character does not start with the first one's
        // name and hair.
        Assert.Equal((false, "", 0), (creation.IsVisible(), creation.nameInput.Text, creation.m_IndexHair));
    }

    [Fact]
    public void Create_pressed_twice_before_the_answer_makes_one_character_and_no_complaint()
    {
        ana.Type(creation.nameInput, "Ana");
        ana.Do(creation.createButton.Clicked.Invoke);
        ana.Step();
        Assert.False(creation.createButton.Interactable);
        // Raises the event directly, although the button is no longer interactable. A second
        // request would come back as a taken name, which the assertions below rule out.
        ana.Do(creation.createButton.Clicked.Invoke);
        realm.Settle();

        Assert.Equal(["Ana"], ana.Characters);
        Assert.False(ana.Shows("This name is taken."));
        Assert.False(creation.IsVisible());
    }

    [Fact]
    public void A_full_account_deletes_the_character_that_it_was_asked_about()
    {
        Array.ForEach(["Ana", "Bea", "Cyd", "Dot"], name => ana.Create(name));
        realm.Settle();
        Assert.False(ana.Window<UICharacterSelection>().createButton.Interactable);

        ana.Manager.selection = 1;
        ana.Click("Delete");
        // Moves the selection from Bea (index 1) to Dot (index 3) while the question is open. The
        // answer must still apply to Bea, so the name has to be fixed when the question is asked.
        ana.Manager.selection = 3;
        ana.Click("Yes");

        Assert.Equal(["Ana", "Cyd", "Dot"], ana.Characters);
    }

    [Fact]
    public void Only_quitting_is_offered_while_a_slow_server_spawns_the_character()
    {
        ana.Create("Ana");
        realm.Settle();
        realm.Delay = 0.2;

        var selection = ana.Window<UICharacterSelection>();
        ana.Do(selection.startButton.Clicked.Invoke);
        // Half of the 0.2 second delay: the request has been made, but the answer is still on its
        // way.
        realm.Run(0.1f);
        Assert.False(creation.IsVisible() || selection.startButton.Interactable || selection.createButton.Interactable);
        ana.Hover(selection.quitButton);
        realm.RunUntil(() => ana.Manager.state == NetworkState.World, 5);
    }

    [Theory]
    [InlineData("an error")]
    [InlineData("the list again")]
    public void A_server_that_answers_the_chosen_character_without_it_gives_the_lobby_back(string answer)
    {
        ana.Create("Ana");
        realm.Settle();
        var list = ana.Manager.charactersAvailableMsg!;
        var selections = 0;
        // Takes the place of the server's own handler and counts the requests. A count of 2 at the
        // end shows that the start button worked again after the first answer.
        realm.Do(() => NetServer.Handle<CharacterSelectMsg>((connection, _) =>
        {
            selections++;
            if (answer == "an error")
            {
                NetworkManagerMMO.ServerSendError(connection, "The world is full.", disconnect: false);
            }
            else
            {
                connection.Send(list);
            }
        }));
        var selection = ana.Window<UICharacterSelection>();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            ana.Click(selection.startButton);
            if (answer == "an error")
            {
                // The error opens a message that has to be dismissed before the next attempt; the
                // repeated list opens none.
                ana.Click("OK");
            }
        }

        Assert.Equal((2, NetworkState.Lobby), (selections, ana.Manager.state));
        Assert.True(ana.Read(selection.AtLeastOnCharacter));
        ana.Click(selection.quitButton);
        Assert.True(ana.Peer.Application.QuitRequested);
    }
}
