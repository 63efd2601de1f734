/*
 * Checks what one client shows of another player: the name list, overlays and their colours, drawn
 * equipment, toasts and the lamp. Ana is the observer and Bob usually the one observed, so a
 * change is made to Bob on the server and then read from Ana's copy of him through BobAsSeen and
 * Layer. Static members such as Player.onlinePlayers hold separate values for each peer, which is
 * why they are read inside Read or Do of the peer in question.
 */
using Emberholt.LocalServer.Players;

namespace Emberholt.Game.Tests.Players;

/// <summary>What clients know and show of players: names, looks, toasts and light.</summary>
public sealed class PresenceTests : IDisposable
{
    private readonly TestRealm realm = PlayerFixture.NewRealm();
    private readonly TestClient ana;
    private readonly TestClient bob;

    public PresenceTests() => (ana, bob) = (realm.JoinTester(), realm.JoinTester("Bob"));

    /// <summary>
    /// The copy is looked up again at each use and belongs to Ana's client. It is a different
    /// object from bob.Player.
    /// </summary>
    private Player BobAsSeen => ana.CopyOf(bob.Player)!;

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Every_peer_lists_the_players_it_has()
    {
        // The same function runs once as the server and once as Ana's client, and the names are
        // sorted so that the order of joining does not matter.
        static string Names() => string.Join(' ', Player.onlinePlayers.Keys.Order());
        Assert.Equal(("Ana Bob", "Ana Bob"), (realm.Read(Names), ana.Read(Names)));

        bob.Leave();

        Assert.Equal(("Ana", "Ana"), (realm.Read(Names), ana.Read(Names)));
    }

    /// <summary>
    /// The relations are added one on top of another to show which colour wins: a shared guild over
    /// a shared party, and a grade over both. PvP colours the outline and leaves the text's colour
    /// alone.
    /// </summary>
    [Fact]
    public void The_overlays_tell_title_level_guild_and_relation()
    {
        var seen = BobAsSeen;
        (string, string, Rgba) Shown() => (seen.nameOverlay!.Text, seen.guildOverlay!.Text, seen.nameOverlay.Color);
        Assert.Equal(("Bob Lv. 1", "", Rgba.White), Shown());

        ana.DoOnServer(p => p.party = new Party { partyId = 1, members = ["Ana", "Bob"] });
        bob.DoOnServer(p => (p.currentTitle, p.level, p.guild) = ("Sir", 7, new Guild { name = "Owls" }));
        Assert.Equal(("Sir Bob Lv. 7", "[Owls]", seen.nameOverlayPartyColor), Shown());

        ana.DoOnServer(p => p.guild = new Guild { name = "Owls" });
        Assert.Equal(seen.nameOverlayGuild, seen.nameOverlay!.Color);

        bob.DoOnServer(p => (p.m_Grade, p.m_AdminLevel) = (1, 2));
        bob.DoOnServer(p => p.StartPvp());
        // With the grade and the administrator's level set, the character's level disappears from
        // the name while the title stays.
        Assert.Equal(("Sir Bob", "[Owls]", seen.nameOverlayGrade1), Shown());
        Assert.Equal(new Rgba(255, 0, 0), seen.nameOverlay.Outline);
        ana.DoOnServer(p => p.party = default);
    }

    /// <summary>
    /// Bob's grade would normally colour his name. With only Ana in the team he falls back to the
    /// default colour, and once he joins her team he gets the party colour. The murderer's mark
    /// beats both.
    /// </summary>
    [Fact]
    public void On_an_event_ground_the_team_outranks_every_colour_but_a_murderers()
    {
        var seen = BobAsSeen;
        var match = new SceneObject("Match", new NetIdentity()).Add(new FootballManager());
        bob.DoOnServer(p => p.m_Grade = 1);
        match.team1.Add(ana.Player.NetId);
        // The match is set within Ana's client only, since the colour is decided by the one who
        // looks.
        ana.Do(p => (NetworkManagerMMO.footballManager, p.inFootball) = (match, true));
        Assert.Equal(seen.nameOverlayDefaultColor, seen.nameOverlay!.Color);

        ana.Do(_ => match.team1.Add(seen.NetId));
        Assert.Equal(seen.nameOverlayPartyColor, seen.nameOverlay.Color);

        bob.DoOnServer(p => p.StartMurderer());
        Assert.Equal(seen.nameOverlayMurdererColor, seen.nameOverlay.Color);
    }

    /// <summary>
    /// Hiding makes the body fully transparent and switches the name off, and both must come back
    /// when it ends.
    /// </summary>
    [Fact]
    public void A_hidden_administrator_shows_nothing_until_shown_again()
    {
        (byte, bool) Shown() => (Layer("Body").Color.A, BobAsSeen.nameOverlay!.Enabled);

        bob.DoOnServer(p => p.m_AdminHide = true);
        Assert.Equal((0, false), Shown());
        bob.DoOnServer(p => p.m_AdminHide = false);
        Assert.Equal((255, true), Shown());
    }

    [Fact]
    public void A_helmet_hides_the_hair_and_a_cosmetic_hides_the_helmet_which_keeps_its_dye()
    {
        // A layer counts as drawn when it has a sprite, so the result names the visible ones in a
        // fixed order.
        string Drawn() => string.Join(' ', "Hair Head HeadVisual".Split().Where(name => Layer(name).Sprite is not null));
        var red = new Vector4(1, 0, 0, 1);
        // There is no helmet yet, so dyeing an empty slot must be refused.
        Assert.False(bob.ReadOnServer(p => p.DyeItem("Head", red)));

        bob.Wear("Head", "Test helm");
        bob.DoOnServer(p => p.DyeItem("Head", red));
        Assert.Equal("Head", Drawn());
        bob.Wear("HeadVisual", "Test crown");
        // The crown does not hide hair and the helmet beneath it is no longer drawn, so the hair
        // returns.
        Assert.Equal("Hair HeadVisual", Drawn());
        bob.Wear("HeadVisual", null);
        // The dye belongs to the helmet and was kept while it was covered, so it shows again when
        // the crown comes off.
        Assert.Equal(("Head", new Rgba(255, 0, 0)), (Drawn(), Layer("Head").Color));
        bob.Wear("Head", null);
        Assert.Equal("Hair", Drawn());
    }

    [Theory]
    [InlineData("Warrior", "WeaponSword", "Worn sword")]
    [InlineData("Archer", "WeaponBow", "Worn bow")]
    public void A_weapon_cosmetic_covers_the_weapon_of_any_class(string className, string category, string weapon)
    {
        var cid = realm.Join("Cid", className);
        var seen = ana.CopyOf(cid.Player)!;
        string Drawn() => string.Join(' ', new[] { category, "WeaponVisual" }.Where(layer =>
            seen.equipmentInfo[seen.SlotOfCategory(layer)].location!.renderer!.Sprite is not null));
        Assert.Equal(category, Drawn());

        cid.Wear("WeaponVisual", "Candy cane");
        Assert.Equal("WeaponVisual", Drawn());
        // Changing the weapon while the cosmetic is worn must not bring the weapon's sprite back
        // on top.
        cid.Wear(category, weapon);
        Assert.Equal("WeaponVisual", Drawn());
        cid.Wear("WeaponVisual", null);
        Assert.Equal(category, Drawn());
    }

    [Fact]
    public void A_click_inspects_another_player_through_oneself()
    {
        // Ana clicks half a unit above her own position, where Bob stands too, so the click has to
        // pass over her and choose him.
        ana.ClickAt(ana.Read(p => p.cam!.WorldToScreen(p.Position + new Vector2(0, 0.5f))));

        Assert.Same(BobAsSeen, ana.Read(() => Player.m_InspectedPlayer));
        Assert.Equal(ana.Peer.Content.Layers.IndexOf("PlayerInspect"), Layer("Body").Object.Layer);
    }

    [Fact]
    public void A_toast_reaches_its_owner_and_a_broadcast_everyone()
    {
        // A refusal goes to one player in the error colour. The broadcast below is sent once from
        // the server and must appear on both clients.
        ana.DoOnServer(p => p.Refuse("Not today"));
        Assert.Equal(Player.ErrorPopupColor, ana.FindText("Not today")!.Color);
        Assert.False(bob.Shows("Not today"));

        realm.Do(() => Player.SendSoftPopupToEveryOne("Hear ye", withTrumpet: true));
        Assert.True(ana.Shows("Hear ye") && bob.Shows("Hear ye"));
    }

    /// <summary>
    /// The first level is judged by itself: 180 lights the lamp and 181 does not. Later ones depend
    /// on the direction as well, so 180 reached by brightening from 170 leaves it off, although 180
    /// as the first level turns it on.
    /// </summary>
    [Theory]
    [InlineData(true, 180)]
    [InlineData(false, 181)]
    [InlineData(false, 200, 181)]
    [InlineData(true, 200, 180, 170)]
    [InlineData(false, 200, 180, 170, 180)]
    public void The_lamp_follows_the_ambient_light(bool lit, params int[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            // Only the first call passes first as true, as it has no earlier level to compare
            // with.
            ana.DoOnServer(p => p.TargetSetAmbiantLight((byte)levels[i], first: i == 0));
        }

        Assert.Equal((lit, levels[^1]), ana.Read(p => (p.LightPlayer!.Object.Active, (int)Stage.Current.Ambient.R)));
    }

    [Fact]
    public void Night_falls_for_those_online_and_for_newcomers()
    {
        Assert.Equal(Rgba.White, ana.Read(() => Stage.Current.Ambient));

        // The clock is set to the middle of the night and then needs a moment to run before Ana's
        // client learns of it.
        realm.Do(() => Scene.Current.Find<DayCycle>()!.TimeOfDay = DayCycle.DaySeconds + DayCycle.NightSeconds / 2);
        realm.Run(1);

        Assert.True(ana.Player.LightPlayer!.Object.Active);
        // Cy was not there when night fell, so the lamp must come on from what a newcomer is sent
        // on joining.
        Assert.True(realm.JoinTester("Cy").Player.LightPlayer!.Object.Active);
    }

    /// <summary>
    /// The slot number of a category also indexes equipmentInfo, which leads to the renderer that
    /// draws it on Ana's client.
    /// </summary>
    private SpriteView Layer(string category) =>
        BobAsSeen.equipmentInfo[BobAsSeen.SlotOfCategory(category)].location!.renderer!;
}
