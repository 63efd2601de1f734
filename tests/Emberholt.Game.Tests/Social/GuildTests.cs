/*
 * Tests guilds at three levels: the rank rules on a bare Guild object, the name check alone, and
 * whole stories played by clients in a realm. VisitGuildMaster puts a player in a position to
 * found or dissolve a guild, and Recruit takes a second player through the invitation. Other tests
 * form the guild directly, to start from a given roster. Restarts in between show what was stored.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class GuildTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Members may act only on those of lower rank, and only the master changes ranks. Stranger is
    /// on no roster and so can neither act nor be acted on.
    /// </summary>
    [Theory]
    [InlineData("Master", "Vice", true, false, true)]
    [InlineData("Master", "Member", true, true, false)]
    [InlineData("Master", "Master", false, false, false)]
    [InlineData("Master", "Stranger", false, false, false)]
    [InlineData("Vice", "Member", true, false, false)]
    [InlineData("Vice", "Second vice", false, false, false)]
    [InlineData("Vice", "Master", false, false, false)]
    [InlineData("Member", "Vice", false, false, false)]
    [InlineData("Stranger", "Member", false, false, false)]
    public void Rank_decides_who_may_kick_promote_and_demote(
        string requester, string target, bool kick, bool promote, bool demote)
    {
        GuildMember Of(string name, GuildRank rank) => new(name, 20, true, rank, "");
        var guild = new Guild
        {
            members =
            [
                Of("Master", GuildRank.Master), Of("Vice", GuildRank.Vice), Of("Second vice", GuildRank.Vice),
                Of("Member", GuildRank.Member),
            ],
        };

        Assert.Equal(
            (kick, promote, demote),
            (guild.CanKick(requester, target), guild.CanPromote(requester, target), guild.CanDemote(requester, target)));
    }

    /// <summary>
    /// The first two names have 16 and 17 characters, one on each side of the limit. The trailing
    /// line break is a case of its own, because a pattern ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("Sixteen_letters1", true)]
    [InlineData("Seventeen_letters", false)]
    [InlineData("", false)]
    [InlineData("Two words", false)]
    [InlineData("Embers\n", false)]
    public void A_name_is_up_to_sixteen_plain_characters(string name, bool valid) =>
        Assert.Equal(valid, GuildSystem.IsValidGuildName(name));

    [Fact]
    public void A_guild_is_founded_grows_outlasts_a_restart_and_is_dissolved()
    {
        var (ana, bob, cy) = (realm.Join("Ana"), realm.Join("Bob"), realm.Join("Cy"));
        // Founding costs 150,000, so 7 gold are left.
        VisitGuildMaster(ana, gold: 150_007);
        ana.Type(ana.Window<UINpcGuildManagement>().createNameInput, "Embers");
        ana.Click<UINpcGuildManagement>(desk => desk.createButton);
        Assert.Equal(("Embers", 7), (ana.Player.guild.name, ana.Player.gold));

        ana.Do(p => p.CmdGuildInvite("Bob"));
        Assert.Contains("lvl 20 minimum to join a guild", ana.Toasts);
        // Bob was refused for his level just before. Recruit raises him to the required 20 first.
        Recruit(ana, bob);
        ana.Press(Key.U);
        // Row 1 is Bob. He has to be promoted before he can invite Cy.
        ana.Click(Row(ana, 1).promoteButton);
        Recruit(bob, cy);
        ana.Click<UIGuild>(window => window.noticeEditButton);
        ana.Type("<b>Hunt</b> at dusk");
        ana.Click<UIGuild>(window => window.noticeSetButton);
        // 11,000 takes the guild from level 1 to 2 and 12,100 from 2 to 3, which leaves 5 towards
        // the next.
        realm.Do(() => GuildSystem.AddExpGuild("Embers", 11000 + 12100 + 5));

        // The realm is down for three and a half hours, which the roster rounds down to "3h ago"
        // for Ana. She stays away for now, so she is listed last despite being master.
        realm.Restart(TimeSpan.FromHours(3.5));
        (cy, bob) = (realm.Join("Cy"), realm.Join("Bob"));
        Assert.True(cy.Player.guild is { level: 3, experience: 5, notice: "<b>Hunt</b> at dusk", MemberLimit: 12 });
        bob.Press(Key.U);
        Assert.Equal(["Bob", "Cy", "Ana (3h ago)"], Enumerable.Range(0, 3).Select(i => Row(bob, i).nameText.Text));
        Assert.True(bob.Shows("<b>Hunt</b> at dusk"));
        bob.Do(p => p.CmdSetGuildNotice("Hunt\n      at dawn"));
        Assert.Equal("Hunt at dawn", cy.Player.guild.notice);

        // Row 1 is now Cy. Once Cy and Bob are gone, Ana is the only member, and the guild can be
        // dissolved.
        bob.Click(Row(bob, 1).kickButton);
        bob.Click("Yes");
        Assert.False(cy.Player.InGuild());
        bob.Click<UIGuild>(window => window.leaveButton);
        bob.Click("Yes");
        Assert.False(bob.Window<UIShortcuts>().guildButton.Visible);

        ana = realm.Join("Ana");
        VisitGuildMaster(ana, gold: 0);
        ana.Click<UINpcGuildManagement>(desk => desk.terminateButton);
        ana.Click("Yes");
        // After another restart the guild would be loaded again if it had been removed from memory
        // only.
        realm.Restart();
        Assert.Empty(realm.Read(() => GuildSystem.guilds));
    }

    /// <summary>
    /// Each case breaks one rule and meets the others: level, gold, distance to the guild master, a
    /// name taken in other letter case, and an invalid name.
    /// </summary>
    [Theory]
    [InlineData("Ashes", 49, 150_000, 0)]
    [InlineData("Ashes", 50, 149_999, 0)]
    [InlineData("Ashes", 50, 150_000, 5)]
    [InlineData("EMBERS", 50, 150_000, 0)]
    [InlineData("No good", 50, 150_000, 0)]
    public void A_refused_founding_costs_nothing(string name, int level, long gold, float distance)
    {
        var ana = realm.Join("Ana");
        realm.FormGuild("Embers", "Bob");
        VisitGuildMaster(ana, gold);
        // Level and place are set after the visit, which itself gives level 50 and needs the
        // player near the guild master.
        ana.DoOnServer(p => p.level = level);
        ana.Place(TestRealm.Start + new Vector2(distance, 0));

        ana.Do(p => p.CmdCreateGuild(name));

        Assert.Equal((false, gold), (ana.Player.InGuild(), ana.Player.gold));
    }

    [Fact]
    public void Commands_beyond_the_senders_rank_or_the_limits_change_nothing()
    {
        var (ana, bob, cy) = (realm.Join("Ana"), realm.Join("Bob"), realm.Join("Cy"));
        // Ana, Bob and Member3 to Member10 make ten, which fills a new guild.
        realm.FormGuild("Embers", ["Ana", "Bob", .. Enumerable.Range(3, 8).Select(i => $"Member{i}")]);
        // Cy gets the level and an invitation directly, so that only the full roster stands in the
        // way of joining.
        cy.DoOnServer(p => (p.level, p.guildInviteFrom) = (20, "Ana"));
        VisitGuildMaster(ana, gold: 0);

        // A master can neither leave nor dissolve a guild that still has other members, and a
        // notice of 31 characters is too long.
        ana.Do(p => p.CmdLeaveGuild());
        ana.Do(p => p.CmdTerminateGuild());
        ana.Do(p => p.CmdSetGuildNotice(new string('x', 31)));
        cy.Do(p => p.CmdGuildInviteAccept());
        // Bob tries as a plain member and Cy as an outsider.
        foreach (var sender in new[] { bob, cy })
        {
            sender.Do(p =>
            {
                p.CmdGuildKick("Member3");
                p.CmdGuildPromote("Bob");
                p.CmdGuildDemote("Ana");
                p.CmdSetGuildNotice("Mine now");
            });
        }

        Assert.True(ana.Player.guild is { MemberCount: 10, master: "Ana", notice: "" });
        Assert.Single(ana.Player.guild.members!, member => member.rank != GuildRank.Member);
        // The failed acceptance still uses up the invitation.
        Assert.Equal((false, ""), (cy.Player.InGuild(), cy.Player.guildInviteFrom));
    }

    [Fact]
    public void The_roster_is_sorted_across_pages_and_its_buttons_follow_their_rows()
    {
        var ana = realm.Join("Ana");
        realm.FormGuild("Embers", ["Ana", .. Enumerable.Range(2, 9).Select(i => $"Member{i}")]);
        ana.Press(Key.U);
        var pager = ana.Window<UIGuild>().pager;

        // Ten members at nine to a page leave Member10 alone on the second. Promotion moves it up
        // to second place on the first page, and Member9 slips over to take its row.
        ana.Click(pager.NextButton);
        ana.Click(Row(ana, 0).promoteButton);
        Assert.StartsWith("Member9 ", Row(ana, 0).nameText.Text);

        ana.Click(pager.PreviousButton);
        Assert.StartsWith("Member10 ", Row(ana, 1).nameText.Text);
        // This has to demote Member10, who now stands in the row, and not whoever was there
        // before. Ana is then the only one with a rank again.
        ana.Click(Row(ana, 1).demoteButton);
        Assert.Single(ana.Player.guild.members!, member => member.rank != GuildRank.Member);
    }

    [Fact]
    public void A_master_who_quits_shows_offline_and_one_who_is_deleted_has_a_successor()
    {
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        realm.FormGuild("Embers", "Ana", "Cy", "Bob");
        // Bob comes after Cy on the roster, so it is his rank that makes him the successor.
        ana.Do(p => p.CmdGuildPromote("Bob"));

        ana.Leave();
        Assert.False(bob.Player.guild.members![0].online);

        // The character is deleted from the lobby, without Ana entering the world again. Bob and
        // Cy remain.
        var lobby = realm.Launch("Ana");
        lobby.LogIn();
        lobby.Send(new CharacterDeleteMsg { index = 0 });
        Assert.True(bob.Player.guild is { master: "Bob", MemberCount: 2 });
    }

    private static UIGuildMemberSlot Row(TestClient client, int index) =>
        client.Window<UIGuild>().memberContent.Items[index].Get<UIGuildMemberSlot>()!;

    /// <summary>
    /// Sets level and gold on the server, then targets a guild master placed one unit from the
    /// start and opens the dialogue. The client has to be near the start already, as it is not
    /// moved.
    /// </summary>
    private void VisitGuildMaster(TestClient client, long gold)
    {
        client.DoOnServer(p => (p.level, p.gold) = (50, gold));
        client.Target(realm.Spawn<Npc>("Guildmaster Corwin", TestRealm.Start + Vector2.UnitY));
        client.Do(_ => UINpcDialogue.singleton!.Show());
    }

    /// <summary>
    /// Plays the invitation from both sides: the officer's command, then the button in the
    /// recruit's popup. The officer needs a rank that may invite. Three seconds pass before and
    /// after, so that invitations do not follow each other at once.
    /// </summary>
    private void Recruit(TestClient officer, TestClient recruit)
    {
        recruit.DoOnServer(p => p.level = 20);
        realm.Run(3);
        officer.Do(p => p.CmdGuildInvite(recruit.Player.name));
        recruit.Click<UIGuildInvite>(popup => popup.acceptButton);
        realm.Run(3);
    }
}
