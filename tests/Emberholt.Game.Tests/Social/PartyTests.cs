/*
 * Follows parties of players from the invitation to the break-up, including who may do what and
 * how rewards are split. Three clients join a fresh realm for each test; commands and clicks go
 * through them, and the results are read from the players they see or from the server. The player
 * who invites first becomes the master, and the party ends with the master's departure or when one
 * member would be left. Invitations are also held back by a wait between them, by ignore lists and
 * by staff rank.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class PartyTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly TestClient ana;
    private readonly TestClient bob;
    private readonly TestClient cy;

    public PartyTests() => (ana, bob, cy) = (realm.Join("Ana"), realm.Join("Bob"), realm.Join("Cy"));

    public void Dispose() => realm.Dispose();

    [Fact]
    public void An_invitation_is_answered_by_keys_but_not_by_the_Enter_that_opens_the_chat()
    {
        bob.Click("Got it");
        cy.Do(p => p.CmdPartyInvite("Bob"));
        // This Enter opens the chat and the first Escape closes it, so Cy's invitation is still
        // there. Only the second Escape declines it.
        bob.Press(Key.Enter);
        bob.Press(Key.Escape);
        Assert.Equal("Cy", bob.Player.partyInviteFrom);
        bob.Press(Key.Escape);
        Assert.Equal(("", false), (bob.Player.partyInviteFrom, bob.Read(p => p.InParty())));

        ana.Do(p => p.CmdPartyInvite("Bob"));
        // Tab moves to the popup first, so that the Enter after it accepts instead of opening the
        // chat.
        bob.Press(Key.Tab);
        bob.Press(Key.Enter);
        Assert.Equal(["Ana", "Bob"], Members(bob));
    }

    [Fact]
    public void Any_member_invites_but_only_the_master_kicks_and_sets_the_shares()
    {
        ana.Target(bob.ServerPlayer);
        ana.Click<UITarget>(frame => frame.partyInviteButton);
        bob.Click<UIPartyInvite>(popup => popup.acceptButton);
        bob.Do(p => p.CmdPartyInvite("Cy"));
        cy.Click<UIPartyInvite>(popup => popup.acceptButton);
        Assert.Equal(["Ana", "Bob", "Cy"], Members(cy));
        Assert.False(cy.Window<UIPartyInvite>().panel.Visible);

        // None of these five may change the party. Bob is not the master, and the master can
        // neither leave nor kick herself.
        bob.Do(p => p.CmdPartyKick("Cy"));
        bob.Do(p => p.CmdPartySetGoldShare(true));
        bob.Do(p => p.CmdPartyDismiss());
        ana.Do(p => p.CmdPartyLeave());
        ana.Do(p => p.CmdPartyKick("Ana"));
        Assert.Equal(["Ana", "Bob", "Cy"], Members(ana));
        Assert.False(ana.Player.party.shareGold);

        ana.Press(Key.P);
        ana.Click<UIParty>(window => window.goldShareToggle);
        Assert.True(cy.Player.party is { shareGold: true, shareExperience: true });

        // Items follow the order of the members, so index 1 is Bob, and the master's button there
        // kicks him.
        ana.Click<UIParty>(window => window.memberContent.Items[1].Get<UIPartyMemberSlot>()!.actionButton);
        Assert.Equal(["Ana", "Cy"], Members(ana));
        Assert.Empty(Members(bob));

        // With Cy gone Ana would be alone, so the party is dissolved on the server as well.
        cy.Click<UIPartyHUD>(list => list.leaveButton);
        Assert.Empty(Members(ana));
        Assert.Empty(realm.Read(() => PartySystem.parties));
    }

    [Fact]
    public void Invitations_respect_the_wait_the_ignore_list_and_the_staff()
    {
        bob.Do(p => p.CmdAddIgnore("Ana"));
        ana.Do(p => p.CmdPartyInvite("Bob"));
        Assert.Equal("", bob.Player.partyInviteFrom);
        // An invitation refused by the ignore list starts no wait. The one to an unknown name
        // below does, and so Cy's is refused.
        Assert.True(ana.ReadOnServer(p => p.MayActRiskily));

        ana.Do(p => p.CmdPartyInvite("Nobody"));
        ana.Do(p => p.CmdPartyInvite("Cy"));
        Assert.Equal("", cy.Player.partyInviteFrom);

        // Lets the wait pass, so that only Cy's staff rank can stop the next invitation.
        realm.Run(3);
        cy.DoOnServer(p => p.m_AdminLevel = 2);
        ana.Do(p => p.CmdPartyInvite("Cy"));
        Assert.Equal("", cy.Player.partyInviteFrom);

        cy.Do(p => p.CmdPartyInvite("Ana"));
        ana.Click<UIPartyInvite>(popup => popup.declineButton);
        Assert.Contains("Ana refuse your party request", cy.Toasts);
        Assert.Empty(Members(ana));
    }

    [Fact]
    public void A_party_holds_five_and_ends_when_its_master_quits()
    {
        // Six names for five places: Flo is left out. Ana, named first, is the master, so the
        // party survives Cy's departure but not hers.
        realm.FormParty("Ana", "Bob", "Cy", "Di", "Ed", "Flo");
        Assert.Equal(["Ana", "Bob", "Cy", "Di", "Ed"], Members(bob));

        cy.Leave();
        Assert.Equal(["Ana", "Bob", "Di", "Ed"], Members(bob));

        ana.Leave();
        Assert.Empty(Members(bob));
    }

    [Fact]
    public void Three_guild_mates_share_a_kill_and_its_gold_and_earn_their_guild_experience()
    {
        realm.FormParty("Ana", "Bob", "Cy");
        realm.FormGuild("Embers", "Ana", "Bob", "Cy");
        var rat = realm.Spawn<Monster>("Rat", TestRealm.Start + Vector2.UnitY, m => (m.level, m.rewardExperience) = (1, 31));

        ana.DoOnServer(p =>
        {
            // The rat must be dead before the damage is reported, so that it counts as a kill.
            rat.health = 0;
            p.OnDamageDealtToMonster(rat);
        });

        // A third of 31, rounded up, and half as much again for each of the two others.
        Assert.All([ana, bob, cy], member => Assert.Equal(22, member.Player.experience));
        Assert.Equal(10, cy.Player.guild.experience);

        // ToList takes the balances now. A lazy query would read them after the loot was shared
        // and compare them with themselves.
        var purses = new[] { ana, bob, cy }.Select(member => member.Player.gold).ToList();
        ana.Do(p => p.CmdPartySetGoldShare(true));
        realm.Do(() => rat.gold = 10);
        ana.Target(rat);
        ana.Do(p => p.CmdTakeLootGold());

        // Each takes a third, rounded up.
        Assert.Equal(purses.Select(gold => gold + 4), new[] { ana, bob, cy }.Select(member => member.Player.gold));
        Assert.Equal(0, realm.Read(() => rat.gold));
    }

    /// <summary>
    /// A player without a party may have no member array, which counts as empty here.
    /// </summary>
    private static string[] Members(TestClient client) => client.Player.party.members ?? [];
}
