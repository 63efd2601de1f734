/*
 * Checks how guild flags claim land, warn their guild, take damage and fall, and how a guild wins
 * the arena point. Ana belongs to the Foxes and Bob starts as a stranger, so the same land can be
 * seen from both sides. Plant and Flag do the recurring work: one claims land through Ana's
 * inventory, the other finds the server's flag by guild name. Health is often set directly on the
 * server to reach a state quickly, while the results are read from client windows and copies.
 */
namespace Emberholt.Game.Tests.World;

public sealed class TerritoryTests : IDisposable
{
    private const string Warning = "Territory under attack !";

    private static readonly Vector2 Camp = new(20, 20);
    private static readonly Vector2 BanditCamp = new(20, 40);
    private static readonly Vector2 ArenaPoint = new(55, 55);

    private readonly TestRealm realm = new(map: TestMap.Open(80, 80)
        .Place("OpenPVPZone", new Area(10, 10, 20, 40))
        .Place("Bandit flag", BanditCamp)
        .Place("Guild arena point", Area.Around(ArenaPoint, new Vector2(6))));

    private readonly TestClient ana;
    private readonly TestClient bob;

    public TerritoryTests()
    {
        ana = realm.Join("Ana", at: Camp);
        bob = realm.Join("Bob", at: Camp + Vector2.UnitX);
        realm.FormGuild("Foxes", "Ana");
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_planted_flag_claims_its_land_once_and_outlasts_the_server()
    {
        Plant();
        // Plant hands Ana a new flag each time. The second use is refused on land already claimed,
        // so that flag stays in her bag and the count below is 1.
        Plant();
        realm.Run(1.2f);

        Assert.Equal(1, ana.Count("Guild flag"));
        var (own, other) = (ana.Window<UIGuildTerritory>(), bob.Window<UIGuildTerritory>());
        Assert.Equal(("Foxes", own.territoryAmical), (own.messageText.Text, own.messageText.Color));
        Assert.Equal(other.territoryEnemy, other.messageText.Color);
        Assert.Equal("Foxes", bob.Window<UIPopupTerritory>().messageText.Text);

        bob.Place(Camp + new Vector2(0, 8));
        realm.Run(6);
        Assert.False(other.panel.Visible || bob.Window<UIPopupTerritory>().panel.Visible);

        // Ana rejoins without planting again, so the territory name can come only from what the
        // server kept.
        realm.Restart();
        realm.Join("Ana").Until(p => p.inGuildTerritory == "Foxes", seconds: 2);
    }

    [Fact]
    public void Stepping_from_ones_own_land_onto_the_bandits_turns_the_banner_without_hiding_it()
    {
        Plant();
        var banner = ana.Window<UIGuildTerritory>();
        ana.Until(_ => banner.panel.Visible, seconds: 2);
        Assert.Equal(banner.territoryAmical, banner.messageText.Color);

        var hidden = false;
        ana.Place(BanditCamp + Vector2.UnitY);
        // The condition is tested again and again during the wait, and hidden stays true once the
        // panel has been seen invisible. That also ends the wait, so a brief flicker fails the
        // test instead of slipping by.
        ana.Until(_ => (hidden |= !banner.panel.Visible) || banner.messageText.Text == "The Ashen Hand", seconds: 2);

        Assert.False(hidden);
        Assert.Equal(banner.territoryEnemy, banner.messageText.Color);
        Assert.Equal("The Ashen Hand", ana.Window<UIPopupTerritory>().messageText.Text);
    }

    [Fact]
    public void A_beaten_flag_warns_its_guild_once_a_minute_shrinks_and_falls()
    {
        Plant();
        var flag = Flag("Foxes");
        realm.Run(61);
        realm.Do(() => flag.health -= 1);
        realm.Run(30);
        // This blow falls 30 seconds after the first, inside the same minute, so the count of
        // warnings stays at one. Half health also shrinks the flag to 0.75 of its size, not to
        // half.
        realm.Do(() => flag.health = flag.healthMax / 2);
        Assert.Single(ana.Toasts, Warning);
        Assert.Equal(0.75f, bob.CopyOf(flag)!.Object.LocalScale.X);

        realm.Run(31);
        // By now 61 seconds have passed since the warning, yet a gain in health must not raise
        // another; the fall two lines on does.
        realm.Do(() => flag.health += 1);
        Assert.Single(ana.Toasts, Warning);
        realm.Do(() => flag.health = 0);
        Assert.Equal(2, ana.Toasts.Count(toast => toast == Warning));
        Assert.DoesNotContain(Warning, bob.Toasts);
        Assert.Equal("", ana.Read(p => p.inGuildTerritory));

        realm.Restart();
        realm.Run(0.2f);
        // The one flag left is the bandits'; the fallen guild flag must not return with the
        // restart.
        Assert.Single(realm.Read(() => Scene.Current.FindAll<GuildFlag>()));
    }

    [Fact]
    public void A_members_blow_mends_the_flag_and_a_strangers_harms_it()
    {
        Plant();
        var flag = Flag("Foxes");
        realm.Do(() => flag.health = 100);

        // A blow from the owning guild adds its amount, 100 + 30 = 130. Bob's blow then has to
        // leave the flag below 130 but standing.
        ana.DoOnServer(p => p.DealDamageAt(flag, 30));
        Assert.Equal(130, bob.CopyOf(flag)!.health);

        bob.DoOnServer(p => p.DealDamageAt(flag, 30, fromDot: true));
        Assert.InRange(bob.CopyOf(flag)!.health, 1, 129);
    }

    [Fact]
    public void The_bandits_flag_can_be_cut_down_for_the_quest_and_rises_again()
    {
        bob.GiveQuest("Banners on the Heath");
        bob.Place(BanditCamp + Vector2.UnitY);
        var flag = Flag("The Ashen Hand");
        // Five points of health let a few seconds of ordinary strikes fell the flag; it later
        // rises with its full 600.
        realm.Do(() => flag.health = 5);

        bob.Hold(4, Key.Space);

        Assert.Equal(1, bob.Read(p => p.quests[0].progress));
        bob.Until(p => p.inGuildTerritory == "The Ashen Hand", seconds: 130);
        realm.Run(1.5f);
        Assert.Equal(600, bob.CopyOf(flag)!.health);
    }

    [Fact]
    public void A_guild_takes_the_arena_only_while_it_stands_there_alone()
    {
        realm.FormGuild("Wolves", "Bob");
        var arena = ana.Window<GuildArenaManager>();
        ana.Place(ArenaPoint);
        ana.Until(_ => arena.points == 50);
        // The bar is read one step after the points reach 50, when it shows half its width.
        realm.Step();
        Assert.Equal(0.5f, arena.m_FillBar!.LocalScale.X);

        // Bob's guild contests the point, so the 50 points drain to zero; Ana's guild can win it
        // once he has left.
        bob.Place(ArenaPoint);
        ana.Until(_ => arena.points == 0);
        bob.Place(Camp);
        ana.Until(_ => arena.guildNameOverlay!.Text == "Foxes");

        Assert.StartsWith("00:04:5", arena.timerOverlay!.Text);
        Assert.True(ana.Shows("Your guild holds the arena"));
    }

    private void Plant()
    {
        var slot = ana.Give("Guild flag");
        ana.Do(p => p.CmdUseInventoryItem(slot));
    }

    /// <summary>
    /// Single makes this throw if the guild has no flag or more than one, so a caller also learns
    /// that the claim was made just once.
    /// </summary>
    private GuildFlag Flag(string guild) =>
        realm.Read(() => Scene.Current.FindAll<GuildFlag>().Single(flag => flag.guildName == guild));
}
