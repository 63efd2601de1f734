/*
 * Checks how experience, attribute points, worn items, buffs and training turn into levels and
 * stats, and how the reward for a kill is divided. State is written straight onto the server's
 * player with DoOnServer, commands go through the client with Do, and results are read on the
 * client, the server or both, so replication is tested along with the arithmetic. xUnit builds a
 * new instance for each test case, so each starts with its own realm and Ana at level 1. Many
 * expected numbers rest on the round values in PlayerFixture and move if those change.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>Attributes, experience and what a kill pays.</summary>
public sealed class GrowthTests : IDisposable
{
    private readonly TestRealm realm = PlayerFixture.NewRealm();
    private readonly TestClient ana;

    public GrowthTests() => ana = realm.JoinTester();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Level 0 lies below the experience table and 100,000 far beyond it, and the cleared list
    /// leaves no entry for any skill. The percentages must still come out within 0 to 1, and as 0
    /// for the missing skill, without an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void The_experience_bars_bear_whatever_a_server_sends(int level)
    {
        // The field _experience is written here because assigning the experience property would
        // turn the amount into levels.
        ana.DoOnServer(p =>
        {
            (p.level, p._experience) = (level, 5);
            p.skillExperienceList.Clear();
        });

        Assert.InRange(ana.Read(p => p.ExperiencePercent()), 0, 1);
        Assert.Equal(0, ana.Read(p => p.SkillExperiencePercent(ExperienceType.Jeweler)));
    }

    /// <summary>
    /// Level 5 gives five points. The first five commands spend one on each attribute, and the
    /// sixth finds none left, so staminaBase stays at 1. Level 6 brings a new point, but with
    /// health at 0 the command is refused and the point is still spendable at the end.
    /// </summary>
    [Fact]
    public void Points_are_spent_only_while_there_are_some_and_the_player_lives()
    {
        ana.DoOnServer(p => p.level = 5);
        ana.Do(p =>
        {
            p.CmdIncreaseStrength();
            p.CmdIncreaseIntelligence();
            p.CmdIncreaseDefense();
            p.CmdIncreaseAgility();
            p.CmdIncreaseStamina();
            p.CmdIncreaseStamina();
        });
        ana.DoOnServer(p => (p.level, p.health) = (6, 0));
        ana.Do(p => p.CmdIncreaseStrength());

        var me = ana.Player;
        Assert.Equal([1, 1, 1, 1, 1], [me.strengthBase, me.intelligenceBase, me.defenseBase, me.agilityBase, me.staminaBase]);
        Assert.Equal(1, me.AttributesSpendable());
    }

    [Fact]
    public void Stats_add_attributes_equipment_and_training()
    {
        // The values before any change are taken first, because the class brings health, defense
        // and damage of its own and only the differences are tested.
        var (health, defense, damage) = ana.Read(p => (p.healthMax, p.defense, p.damage));

        ana.Wear("Ring", "Test ring");
        // One point of strengthBase adds 1% of the base 250 health, the 2.5 of the note below, and
        // 1 damage. Three points of intelligence lift mana from 100 to 103. The 7 of defense is 6
        // base points and 1 from the ring, and ten levels of training raise it by 30% to 9.1.
        ana.DoOnServer(p =>
        {
            (p.strengthBase, p.intelligenceBase, p.defenseBase) = (1, 3, 6);
            p.skillLevelList[(int)ExperienceType.Defense] = 10;
        });

        // Health: 2.5 rounds to even, the ring's 7, and 10 for each of its stamina. Defense: 1.3 × 7, cut off.
        Assert.Equal(
            (health + 2 + 7 + 20, 103, defense + 9, damage + 1),
            ana.Read(p => (p.healthMax, p.manaMax, p.defense, p.damage)));
    }

    /// <summary>
    /// Each field of the charm has a different effect to trace, so a bonus that is dropped or
    /// counted twice shows up in one stat. Its 2 strength adds damage but no health, unlike
    /// strengthBase, where two points would give 5 more of 250.
    /// </summary>
    [Fact]
    public void What_is_worn_counts_in_every_stat_from_the_moment_it_is_put_on_until_it_is_taken_off()
    {
        var bare = ana.ReadOnServer(Stats);
        ana.Wear("Ring", "Test charm");

        // Stamina adds 10 health a point, and strength its points to the damage.
        var worn = bare with
        {
            Health = bare.Health + 3 + 10,
            Mana = bare.Mana + 4,
            Damage = bare.Damage + 5 + 2,
            Stamina = bare.Stamina + 1,
            Strength = bare.Strength + 2,
            Agility = bare.Agility + 3,
            Defense = bare.Defense + 4,
            Block = 0.1f + bare.Block,
            Critical = 0.2f + bare.Critical,
        };
        // The record compares by value, so one assertion covers the nine stats on both peers. The
        // floats must match exactly, which is why the expected ones are built by adding the bonus
        // to the bare value.
        Assert.Equal((worn, worn), (ana.ReadOnServer(Stats), ana.Read(Stats)));

        // Emptying the slot must bring back the very same numbers, with no remainder from the
        // charm.
        ana.Wear("Ring", null);
        Assert.Equal((bare, bare), (ana.ReadOnServer(Stats), ana.Read(Stats)));

        static WornStats Stats(Player p) => new(
            p.healthMax, p.manaMax, p.damage, p.stamina, p.strength, p.agility, p.defense, p.blockChance, p.criticalChance);
    }

    // A player's maximum health and speed are kept between reads; every change that counts must show at the next read,
    // on the server, on the client that follows it, and on a client that is given the whole state later.
    [Fact]
    public void Maximum_health_and_speed_follow_every_change_that_counts_them_on_every_peer()
    {
        (Action<Player> Change, bool OwnValues, (int, float) Stats)[] steps =
        [
            (_ => { }, false, (280, 4.5f)),
            (p => p.level = 4, false, (280, 4.5f)),
            (p => p.staminaBase = 2, false, (300, 4.5f)),
            (p => p.strengthBase = 3, false, (308, 4.5f)),
            (p => p.equipment[p.SlotOfCategory("Ring")] = new ItemSlot(TestItems.Named("Test ring")), false, (335, 4.5f)),
            (p => p.skills.Add(new Skill(Asset<ScriptableSkill>("Test vigour")) { level = 2 }), false, (350, 4.5f)),
            (p => p.AddOrRefreshBuff(new Buff(null, Asset<BuffSkill>("Test bulk"), 1)), false, (431, 6f)),
            (p => p._healthMax = new LinearInt(300, 20), true, (561, 6f)),
            (p => p._stamina.bonusPerLevel = 2, true, (630, 6f)),
            (p => p.level = 7, false, (770, 6f)),
            (p => p.RemoveBuff("Test bulk"), false, (645, 4.5f)),
            (p => p.equipment[p.SlotOfCategory("Ring")] = default, false, (618, 4.5f)),
            (p => p.skills.RemoveAt(p.skills.Count - 1), false, (603, 4.5f)),
            (p => p.AddOrRefreshBuff(new Buff(null, Asset<BuffSkill>("Test bulk"), 1)), false, (723, 6f)),
        ];
        // The changes pile up, so each expected pair depends on the steps before it. With
        // strengthBase 3, 3% of 250 is 7.5, to even 8, and 300 becomes 308. The ring adds 7 and
        // two stamina at 10 each, 335. The skill at level 2 adds 10 + 5, 350. The buff adds 30 and
        // 15% of 343, the total without the ring's own 7, cut off to 51: 431.
        foreach (var (change, ownValues, stats) in steps)
        {
            ana.DoOnServer(change);
            if (ownValues)
            {
                // Values of the kind's own are not sent; each peer takes them from the template.
                ana.Do(change);
            }

            // Reading after each step matters, since a kept value that missed one change could be
            // put right by the next. With LinearInt(300, 20), level 4 gives 300 + 3 × 20 = 360,
            // which is 110 more. The strength part grows from 8 to 11 and the buff's from 51 to
            // 68, so 431 becomes 561.
            Assert.Equal((stats, stats), (ana.ReadOnServer(Stats), ana.Read(Stats)));
        }

        // Bob joins after the last change, so his copy of Ana is built from one full state and not
        // from the separate steps.
        var bob = realm.Join("Bob");
        var id = ana.Read(p => p.NetId);
        // The two changes to the kind's own values did not travel, so Bob's copy still has the
        // template's. They are set by hand to what the steps left: 300 with 20 a level, and
        // stamina 1 with 2 a level.
        bob.Do(() =>
        {
            var copy = NetObjects.Find<Player>(id)!;
            (copy._healthMax, copy._stamina) = (new LinearInt(300, 20), new LinearInt(1, 2));
        });
        Assert.Equal(steps[^1].Stats, bob.Read(() => Stats(NetObjects.Find<Player>(id)!)));

        static (int, float) Stats(Player p) => (p.healthMax, p.speed);

        static T Asset<T>(string name) where T : DataAsset => ContentLibrary.Current.Asset<T>(name);
    }

    /// <summary>
    /// Levels 1 to 4 need 100 each, and from level 5 the need grows by a tenth a level: 110, 121
    /// and so on to 177 at level 10. So 510 is 4 × 100 + 110, which reaches level 6 with nothing
    /// left. At the maximum level of 10 the surplus is cut to the need, 177.
    /// </summary>
    [Theory]
    [InlineData(250, 3, 50, 100)]
    [InlineData(400, 5, 0, 110)]
    [InlineData(510, 6, 0, 121)]
    [InlineData(99_999, 10, 177, 177)]
    public void Experience_becomes_levels_honor_and_full_health(long amount, int level, long left, long needed)
    {
        // Health is set to 1 so that the full health read below can only come from levelling up.
        // Assigning the experience property is what runs the levelling.
        ana.DoOnServer(p => (p.health, p.experience) = (1, amount));

        Assert.Equal((level, left, needed), ana.Read(p => (p.level, p.experience, p.experienceMax)));
        // One honor is paid for each level gained, so level 6 has 5.
        Assert.Equal((level - 1, 1f), ana.Read(p => ((int)p.honor, p.HealthPercent)));
        Assert.True(ana.Player.levelUpAnim!.Object.Active);
    }

    /// <summary>
    /// Each level of gap moves the reward by 5%: twelve levels up give 100 × 1.6, twelve down 100 ×
    /// 0.4. A gap of thirteen, past the limit of 12 passed in, pays 1 in either direction.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 160)]
    [InlineData(13, 1, 40)]
    [InlineData(1, 14, 1)]
    [InlineData(14, 1, 1)]
    public void Rewards_follow_the_level_gap(int attacker, int victim, long expected) =>
        Assert.Equal(expected, Player.BalanceExpReward(100, attacker, victim, 20, 12));

    // Each member's part is rounded up, balanced, then raised by half of itself for every other member, a raise
    // whose halves go to the even neighbour.
    [Theory]
    [InlineData(40, 2, 1, 30)]
    [InlineData(10, 3, 1, 8)]
    [InlineData(5, 2, 1, 5)]
    [InlineData(10, 2, 1, 7)]
    [InlineData(7, 1, 1, 7)]
    [InlineData(8, 2, 5, 7)]
    [InlineData(100, 2, 14, 1)]
    public void A_share_of_a_kill_is_rounded_up_balanced_and_raised(long total, int members, int killed, long share) =>
        Assert.Equal(share, Player.CalculatePartyExperienceShare(total, members, 0.5f, 1, killed, 20, 12));

    /// <summary>
    /// The scarecrow pays 40 and the buff adds half, which makes 60 for the character and 60 for
    /// the skill pool. The second blow lands on a dead victim and must add nothing.
    /// </summary>
    [Fact]
    public void A_kill_pays_once_with_buffs_and_fills_the_skill_pool()
    {
        var scarecrow = realm.SpawnScarecrow(1);
        ana.DoOnServer(p => p.AddOrRefreshBuff(new Buff(null, ContentLibrary.Current.Asset<BuffSkill>("Test wisdom"), 1)));

        ana.Slay(scarecrow);
        ana.Slay(scarecrow);

        Assert.Equal((60, 60), (ana.Player.experience, ana.Player.skillExperience));
        Assert.Contains(ana.Peer.Scene.FindAll<WorldText>(), text => text.Text == "60xp");
    }

    /// <summary>
    /// Bob's single point of damage reserves the kill, so he gets the 40 although Ana deals the
    /// final blow. If he has left by then, Ana is paid instead.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 40)]
    public void The_first_to_hit_keeps_a_reserved_kill_while_online(bool stays, long paidToKiller)
    {
        var bob = realm.JoinTester("Bob");
        var scarecrow = realm.SpawnScarecrow(1);
        bob.DoOnServer(p =>
        {
            scarecrow.hasRewardOwner = true;
            p.DealDamageAt(scarecrow, 1, fromDot: true);
        });
        // The server's player is kept in a variable before Bob leaves, because his experience is
        // still read at the end.
        var reserver = bob.ServerPlayer;
        if (!stays)
        {
            bob.Leave();
        }

        ana.Slay(scarecrow);

        Assert.Equal((paidToKiller, 40 - paidToKiller), (ana.Player.experience, reserver.experience));
    }

    /// <summary>
    /// Shared, the 40 splits into 20 each, and each half is raised by half of itself for the one
    /// other member, giving 30. Unshared, the killer takes all 40.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 30)]
    [InlineData(false, 40, 0)]
    public void A_party_that_shares_splits_the_kill_with_a_bonus(bool shares, long killer, long mate)
    {
        var bob = realm.JoinTester("Bob");
        var party = new Party { partyId = 1, members = ["Ana", "Bob"], shareExperience = shares };
        ana.DoOnServer(p => p.party = party);
        bob.DoOnServer(p => p.party = party);

        ana.Slay(realm.SpawnScarecrow(1));

        Assert.Equal((killer, mate), (ana.Player.experience, bob.Player.experience));
        realm.Do(() => ana.ServerPlayer.party = bob.ServerPlayer.party = default);
    }

    /// <summary>
    /// Bob's branch stands at level 9 but is not chosen, while Cid trains the same branch from
    /// level 0. Using the killer's branch level for Cid would change his amount.
    /// </summary>
    [Fact]
    public void A_sharing_mate_in_training_earns_by_his_own_branch_and_not_the_killers()
    {
        var (bob, cid) = (realm.Join("Bob"), realm.Join("Cid"));
        var party = new Party { partyId = 1, members = ["Bob", "Cid"], shareExperience = true };
        bob.DoOnServer(p => (p.party, p.level, p.skillLevelList[1]) = (party, 4, 9));
        cid.DoOnServer(p => (p.party, p.level, p.skillExperienceIndex) = (party, 4, 1));
        // At branch level 0, this entry of the table sets what a kill is worth: a thousandth of
        // 20,000 is 20.
        realm.Do(() => Array.ForEach(
            [bob.ServerPlayer, cid.ServerPlayer], p => p.experiencesMax[Player.skillTrainingLevelDiff] = 20_000));

        bob.Slay(realm.SpawnScarecrow(1));

        // Cid's kill is worth 20 at his branch level 0. Half of it, less 15% for the lead, is 8, and the mate bonus 4.
        Assert.Equal(12, cid.Player.skillExperienceList[1]);
        realm.Do(() => bob.ServerPlayer.party = cid.ServerPlayer.party = default);
    }

    /// <summary>
    /// The whole reward goes to the branch: 20 less 15% is 17, and the character's own experience
    /// stays at 0.
    /// </summary>
    [Fact]
    public void A_chosen_branch_takes_the_kill_instead_of_the_character()
    {
        var bob = realm.Join("Bob");
        bob.DoOnServer(p =>
        {
            (p.level, p.skillExperienceIndex) = (4, 1);
            p.experiencesMax[Player.skillTrainingLevelDiff] = 20_000;
        });

        bob.Slay(realm.SpawnScarecrow(1));

        // A thousandth of the branch's level, less 15% for the three levels of lead.
        Assert.Equal((0, 17), (bob.Player.experience, bob.Player.skillExperienceList[1]));
    }

    /// <summary>
    /// With the lists empty, index 1 points at nothing. The kill must neither throw, nor add an
    /// entry, nor fall back to the character's experience.
    /// </summary>
    [Fact]
    public void A_kill_for_a_branch_that_the_server_has_not_sent_goes_nowhere()
    {
        var bob = realm.Join("Bob");
        bob.DoOnServer(p =>
        {
            (p.level, p.skillExperienceIndex) = (4, 1);
            p.skillLevelList.Clear();
            p.skillExperienceList.Clear();
        });

        bob.Slay(realm.SpawnScarecrow(1));

        Assert.Equal((0, 0), (bob.Player.experience, bob.Player.skillExperienceList.Count));
    }

    /// <summary>
    /// Dee kills and belongs to another guild, so only the mates who share with her count. Three of
    /// them earn 10 for Oaks, two earn nothing, and her own guild gets nothing in either case.
    /// </summary>
    [Theory]
    [InlineData("Ana Bob Cid", 10)]
    [InlineData("Ana Bob", 0)]
    public void Three_guild_mates_who_share_a_kill_earn_for_their_guild(string mates, long earned)
    {
        var (bob, _, dee) = (realm.JoinTester("Bob"), realm.JoinTester("Cid"), realm.JoinTester("Dee"));
        realm.FormParty("Ana", "Bob", "Cid", "Dee");
        realm.FormGuild("Oaks", mates.Split(' '));
        realm.FormGuild("Elms", "Dee");
        ana.Do(p => p.CmdPartySetExperienceShare(true));

        dee.Slay(realm.SpawnScarecrow(1));

        Assert.Equal((earned, 0), (bob.Player.guild.experience, dee.Player.guild.experience));
        // Bob's own gain proves that the kill was shared, so the 0 in the second case comes from
        // the number of mates.
        Assert.True(bob.Player.experience > 0);
    }

    /// <summary>
    /// A record struct gives the test equality by value, and the with expression that derives the
    /// worn stats from the bare ones.
    /// </summary>
    private readonly record struct WornStats(
        int Health,
        int Mana,
        int Damage,
        int Stamina,
        int Strength,
        int Agility,
        int Defense,
        float Block,
        float Critical);
}
