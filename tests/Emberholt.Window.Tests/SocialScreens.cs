/*
 * Pictures the social windows as Ana sees them, with Brannoc and Wren standing near her. The
 * constructor sets up the three for each test; acts of the others go through their own clients,
 * and `Look` lets the realm settle before it shoots Ana's screen. Window keys toggle, so a key
 * pressed a second time shuts what it opened.
 */
namespace Emberholt.Window.Tests;

/// <summary>Chat, friends, parties and guilds, with company in every list.</summary>
public sealed class SocialScreens : IDisposable
{
    /// <summary>
    /// Sixteen characters without a space, to try the width of names in lists, chat and
    /// invitations.
    /// </summary>
    private const string LongName = "Wren_of_the_Holt";

    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;
    private readonly TestClient bob;
    private readonly TestClient wren;

    public SocialScreens()
    {
        // Ana joins first because the other two are placed by her position.
        ana = realm.Join("Ana");
        bob = realm.Join("Brannoc", "Archer", ana.Player.Position + new Vector2(2, -2));
        wren = realm.Join(LongName, at: ana.Player.Position + new Vector2(-3, -1));
        ana.Click("Got it");
        ana.DoOnServer(p => (p.level, p.gold) = (52, 234567));
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_party_chats()
    {
        bob.Do(p => p.CmdPartyInvite("Ana"));
        // Written on the server directly, as Wren has no guild to invite from. Both invitations
        // are then on screen together.
        ana.DoOnServer(p => p.guildInviteFrom = LongName);
        Look("social-invitations");

        ana.Do(p => p.CmdPartyInviteDecline());
        ana.Do(p => p.CmdGuildInviteDecline());
        realm.Run(5);
        realm.FormParty("Ana", "Brannoc", LongName, "Isolde", "Tamsin");
        realm.FormGuild("Emberguard", "Ana", "Brannoc");
        bob.Say("Anyone for the caves tonight? Bring torches.");
        // Wren is in the party but not in the guild, so the guild line below has to come from
        // Brannoc. The whisper carries tags to show how chat treats markup.
        wren.Say("/p On my way!");
        bob.Say("/g Evening, all");
        bob.Say("/w Ana <b>psst</b>");
        bob.Do(p => p.CmdLaunchEmojie(2));
        Look("social-chat");

        ana.Press(Key.P);
        Look("social-party");
    }

    [Fact]
    public void A_guild_is_founded_and_filled()
    {
        ana.Target(realm.Spawn<Npc>("Guildmaster Corwin", ana.Player.Position + Vector2.UnitY));
        ana.Do(_ => UINpcDialogue.singleton!.Show());
        // The same hall is shot on both sides of its level limit: 49 is refused, 52 is let in.
        ana.DoOnServer(p => p.level = 49);
        Look("social-guild-hall-too-young");

        ana.DoOnServer(p => p.level = 52);
        ana.Type(ana.Window<UINpcGuildManagement>().createNameInput, "Emberguard");
        Look("social-guild-hall");

        ana.Click(ana.Window<UINpcGuildManagement>().panel.CloseButton);
        realm.FormGuild(
            "Emberguard", "Ana", "Isolde", "Brannoc", LongName, "Tamsin", "Osric", "Maud", "Piers", "Elowen", "Hob");
        ana.Do(p => p.CmdGuildPromote("Brannoc"));
        ana.Do(p => p.CmdSetGuildNotice("Quinmog at dusk. Bring potions"));
        realm.Do(() => GuildSystem.AddExpGuild("Emberguard", 16000));
        ana.Press(Key.U);
        Look("social-guild");
    }

    [Fact]
    public void Friends_titles_and_emojis_are_listed()
    {
        // Seventy wide letters with no space to break at, the hard case for wrapping.
        bob.Say(new string('W', 70));
        ana.Press(Key.F);
        Look("social-no-friends");

        ana.Press(Key.F);
        // Joining and leaving makes Isolde a known character who is offline, so the friends list
        // shows both states.
        realm.Join("Isolde").Leave();
        ana.Do(p => Array.ForEach(["Brannoc", LongName, "Isolde"], p.CmdAddFriend));
        ana.DoOnServer(p => Array.ForEach(["Wanderer", "Ratcatcher", "Hearthkeeper"], p.inventoryTitle.Add));
        realm.Run(5);
        ana.Press(Key.F);
        ana.Press(Key.T);
        ana.Click("Ratcatcher");
        Look("social-friends-titles");

        ana.Press(Key.F);
        ana.Press(Key.T);
        Array.ForEach(["Osric", "Maud"], name => realm.Join(name).Leave());
        ana.Do(p => Array.ForEach(["Osric", "Maud", LongName], p.CmdAddIgnore));
        realm.Run(5);
        ana.Press(Key.F);
        ana.Click("Ignored");
        Look("social-ignored");
        // Searches the texts on Ana's screen, so the titles window is shut first and only the
        // ignored list is left open.
        Assert.False(ana.Shows("Lv."), "The level of someone ignored is not known.");

        ana.Press(Key.F);
        ana.Press(Key.J);
        ana.Press(Key.P);
        Look("social-emojis");
    }

    private void Look(string name)
    {
        // Commands and server changes must reach Ana's client before the picture is taken.
        realm.Settle();
        ana.ShootAndCheck(name);
    }
}
