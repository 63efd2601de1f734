/*
 * Drives the lobby with the messages for creating, deleting and selecting characters, and checks
 * what the server stores and what the client shows. InLobbyWith leaves a client in the lobby with
 * the given characters, while Join takes a player through to the world. The messages name a
 * character by its place in the account's list, counted from zero, so the order of creation and
 * deletion matters throughout.
 */
namespace Emberholt.Game.Tests.Connection;

public sealed class LobbyTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_new_character_enters_with_its_looks_and_its_class_gear()
    {
        var ana = realm.Launch("ana");
        ana.LogIn();
        // IsConnecting stays true in the lobby and turns false only once the character has entered
        // the world.
        Assert.Equal((NetworkState.Lobby, true), (ana.Manager.state, ana.Read(ana.Manager.IsConnecting)));

        ana.Send(new CharacterCreateMsg { name = "Ana", classIndex = 1, bodyIndex = 2, beardIndex = 1, hairIndex = 3 });
        ana.Enter("Ana");

        Assert.False(ana.Read(ana.Manager.IsConnecting));
        Assert.Equal(("Ana", "Archer", -1), ana.Read(p => (p.name, p.className, (int)p.skillExperienceIndex)));
        Assert.Equal(TestRealm.Start, ana.Read(p => p.Position));
        Assert.Equal(ana.Read(p => (p.healthMax, p.manaMax)), ana.Read(p => (p.health, p.mana)));
        // Slot 0 holds the weapon of the class; slots 7, 8 and 9 hold the items picked by
        // bodyIndex 2, beardIndex 1 and hairIndex 3.
        Assert.Equal(
            ["Worn bow", "Dark skin", "Moustache", "Ponytail"],
            ana.Read(p => new[] { 0, 7, 8, 9 }.Select(slot => p.equipment[slot].item.name).ToArray()));
        Assert.Equal(ana.Read(p => (p.inventorySize, 10)), ana.Read(p => (p.inventory.Count, p.inventoryBank.Count)));
    }

    /// <summary>
    /// Names are compared without regard to case, so "aNA" collides with Ana. Seventeen characters
    /// are one too many, as the slot test creates a name of sixteen. The trailing line break
    /// catches a pattern whose end anchor would let it pass, and a hair index out of range gets the
    /// same refusal as an unknown class.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "not allowed")]
    [InlineData("Bob\n", 0, 0, "not allowed")]
    [InlineData("Zoë", 0, 0, "not allowed")]
    [InlineData("Seventeen_letters", 0, 0, "not allowed")]
    [InlineData("aNA", 0, 0, "taken")]
    [InlineData("Bob", 99, 0, "no such class")]
    [InlineData("Bob", 0, -1, "no such class")]
    public void A_bad_creation_is_refused_and_the_lobby_stays(string name, int classIndex, int hairIndex, string refusal)
    {
        realm.Join("Ana");
        var bob = realm.Launch("bob");
        bob.LogIn();

        bob.Send(new CharacterCreateMsg { name = name, classIndex = classIndex, hairIndex = hairIndex });

        Assert.True(bob.Shows(refusal));
        Assert.Equal((NetworkState.Lobby, 0), (bob.Manager.state, bob.Characters.Count));
    }

    [Fact]
    public void An_account_has_four_slots_and_deleting_frees_one()
    {
        var client = InLobbyWith("A", "B", "C", "Sixteen_letters_");
        var deleted = new List<string>();
        realm.Rules.CharacterDeleted += deleted.Add;

        client.Send(new CharacterCreateMsg { name = "E" });
        Assert.True(client.Shows("no free character slot"));
        // With four characters the valid indices are 0 to 3, so 4 and -1 lie just outside at
        // either end. Both messages must change nothing: the event reports only "B", which index 1
        // deletes, and "E" then joins the end of the list.
        client.Send(new CharacterDeleteMsg { index = 4 });
        client.Send(new CharacterSelectMsg { index = -1 });
        client.Send(new CharacterDeleteMsg { index = 1 });
        client.Create("E");

        Assert.Equal(["B"], deleted);
        Assert.Equal(["A", "C", "Sixteen_letters_", "E"], client.Characters);
        Assert.Equal(client.Characters, client.Manager.selectionLocations.Select(spot => spot.Children.Single().Name));
    }

    [Fact]
    public void A_class_with_a_start_position_of_its_own_starts_there()
    {
        var camp = new Vector2(10, 12);
        // The position has to be in the server's scene before Ana joins, because her character is
        // placed on entering.
        realm.Do(() => Scene.Current
            .Add(new NetworkStartPositionForClass { playerPrefab = ContentLibrary.Current.Template("Archer") })
            .Position = camp);

        Assert.Equal(camp, realm.Join("Ana", "Archer").Read(p => p.Position));
    }

    [Fact]
    public void Lobby_messages_do_nothing_once_in_the_world()
    {
        var ana = realm.Join("Ana");

        ana.Send(new CharacterSelectMsg { index = 0 });
        ana.Send(new CharacterDeleteMsg { index = 0 });
        ana.Send(new CharacterCreateMsg { name = "Twin" });

        // The scene is the server's: a second selection must not spawn another player. The store
        // is read next, since a deletion or a creation would show there.
        Assert.Single(realm.Read(() => Scene.Current.FindAll<Player>()));
        Assert.Equal(["Ana"], realm.Store.Read(CharacterTable.All).Select(record => record.Name));
    }

    [Fact]
    public void A_click_selects_the_nearest_preview()
    {
        var client = InLobbyWith("A", "B", "C");
        var spots = client.Manager.selectionLocations;
        // The point lies 0.4 of the way from spot 1 to spot 2, on neither of them but nearer to
        // spot 1.
        var between = Vector2.Lerp(spots[1].Position, spots[2].Position, 0.4f);

        client.ClickAt(client.Read(() => Camera.Main!.WorldToScreen(between)));

        Assert.Equal(1, client.Manager.selection);
    }

    [Fact]
    public void A_list_with_an_unknown_class_or_too_many_entries_fills_the_spots_that_it_can()
    {
        var client = InLobbyWith();
        var previews = new[] { "Warrior", "Wizard", "Archer", "Archer", "Warrior" }
            .Select(className => new CharactersAvailableMsg.CharacterPreview { className = className, equipment = [] });

        // Sent straight from the server's connection, as creation would refuse both an unknown
        // class and a fifth character. "Wizard" leaves its own spot empty without moving the later
        // ones up, and the fifth entry finds no spot.
        realm.Do(() => NetServer.Connections[0].Send(new CharactersAvailableMsg { characters = [.. previews] }));

        Assert.Equal([1, 0, 1, 1], client.Manager.selectionLocations.Select(spot => spot.Children.Count));
        Assert.True(client.HasLogged("'Wizard'"));
    }

    /// <summary>
    /// Creates the characters one after another, so a name's place in the arguments is also its
    /// index in the lobby messages.
    /// </summary>
    private TestClient InLobbyWith(params string[] names)
    {
        var client = realm.Launch("someone");
        client.LogIn();
        Array.ForEach(names, name => client.Create(name));
        return client;
    }
}
