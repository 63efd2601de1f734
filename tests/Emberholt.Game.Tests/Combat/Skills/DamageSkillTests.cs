/*
 * Checks what attacks hit, what they cost and what onlookers see, and then that the shipped skills
 * are complete. In most tests Ana or Bob casts at scarecrows placed at chosen distances, and the
 * other player's client is asked for wounds, popups and projectiles. Bob is an archer because the
 * shooting tests need him. The last two tests cast nothing and go through the shipped content
 * instead.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>Ana casts, and Bob sees what comes of it.</summary>
public sealed class DamageSkillTests : IDisposable
{
    private readonly TestRealm realm = Arena.Open();
    private readonly TestClient ana;
    private readonly TestClient bob;

    public DamageSkillTests()
    {
        ana = realm.Join("Ana");
        bob = realm.Join("Bob", "Archer", Arena.At(1, 0));
    }

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("Normal Attack (Warrior)", true, false, false)]
    [InlineData("Cleave", true, true, false)]
    [InlineData("Whirlwind", true, true, true)]
    public void Each_kind_hits_its_own_shape_and_spares_friends(string skill, bool near, bool fartherAhead, bool behind)
    {
        // The order matches the expected flags: near ahead, farther ahead and a little aside,
        // behind, and one at 5 that no listed skill may reach.
        Monster[] monsters =
            [realm.Scarecrow(0, -1), realm.Scarecrow(0.4f, -2), realm.Scarecrow(0, 1.2f), realm.Scarecrow(0, -5)];

        ana.Cast(skill);

        Assert.Equal([near, fartherAhead, behind, false], monsters.Select(monster => bob.SeesWounds(monster) > 0));
        // Bob stands 1 from Ana, nearer than the scarecrows that Whirlwind wounds, so he is spared
        // as a friend and not for want of reach.
        Assert.Equal(0, bob.SeesWounds(bob.Player) + bob.SeesWounds(ana.Player));
    }

    [Fact]
    public void A_slash_that_the_server_drops_leaves_the_target_as_it_was()
    {
        var scarecrow = realm.Scarecrow(0, -1);
        ana.Target(scarecrow);
        var cleave = ana.Read(p => p.GetSkillIndexByName("Cleave"));
        ana.DoOnServer(p => p.skills[cleave] = p.skills[cleave] with { level = 1 });

        // The client has yet to hear of the cooldown.
        var server = ana.ServerPlayer;
        realm.Server.Do(() => server.skills[cleave] = server.skills[cleave] with { cooldownEnd = NetTime.Now + 60 });
        // Ana's own check still passes on her older copy of the skill, so the request goes out and
        // the server is the one to refuse it.
        ana.Do(p => p.TryUseSkill(cleave));

        Assert.Equal(scarecrow.NetId, ana.Read(p => p.target?.NetId));
    }

    [Fact]
    public void A_strike_prefers_the_target_while_it_is_in_reach_and_the_hit_is_paid_for_and_shown()
    {
        // The distances are 1, 1.5 and 6. The first strike takes the chosen target at 1.5 over the
        // nearer one ahead; the second has its target out of reach at 6 and falls back on the one
        // ahead.
        var (ahead, behind, far) = (realm.Scarecrow(0, -1), realm.Scarecrow(0, 1.5f), realm.Scarecrow(6, 0));
        ana.Target(behind);
        ana.Cast("Normal Attack (Warrior)");
        Assert.Equal(0, bob.SeesWounds(ahead));
        // The popup must show the very number by which the target's health fell.
        Assert.Contains(bob.Sees<CurveVelocity>(), popup => popup.Get<WorldText>()!.Text == $"{bob.SeesWounds(behind)}");

        ana.Target(far);
        ana.Cast("Shield Bash");

        Assert.Equal(0, bob.SeesWounds(far));
        Assert.Equal(EntityState.Stunned, bob.CopyOf(ahead)!.state);
        Assert.True(ana.Read(player => player.skills[player.GetSkillIndexByName("Shield Bash")].IsOnCooldown()));
        // Two seconds outlast both the stun and the popups.
        realm.Run(2);
        Assert.Equal(EntityState.Idle, bob.CopyOf(ahead)!.state);
        Assert.Empty(bob.Sees<CurveVelocity>());

        ana.Cast("Iron Skin");
        Assert.Equal(8, ana.Read(player => player.manaMax - player.mana));
    }

    [Fact]
    public void A_percentage_hit_is_truncated_and_counts_two_colliders_once()
    {
        // The added collider gives one monster two shapes to be found by. Counting it twice would
        // roughly double the 149 expected below.
        var monster = realm.Spawn<Monster>("Scarecrow", Arena.At(0, -1), m => m.Object.Add(new CircleCollider()));

        ana.Cast("Execute");

        Assert.Equal(149, bob.SeesWounds(monster));
    }

    [Fact]
    public void A_projectile_hurts_on_arrival_and_then_goes()
    {
        var monster = realm.Scarecrow(7, 0);
        bob.Target(monster);
        // The skill is requested directly and time runs only until Ana sees the arrow, so the
        // checks that follow catch it in flight, before any wound.
        bob.Do(() => bob.Player.TryUseSkill(0));
        realm.RunUntil(() => ana.Sees<ProjectileSkillEffect>().Count == 1, 2);
        var arrow = ana.Sees<ProjectileSkillEffect>()[0];
        Assert.Equal(("Bob", monster.NetId), ana.Read(() => (arrow.caster!.name, arrow.target!.NetId)));
        Assert.Equal(0, ana.SeesWounds(monster));

        realm.Run(1);

        Assert.True(ana.SeesWounds(monster) > 0);
        Assert.Empty(ana.Sees<ProjectileSkillEffect>());
    }

    [Fact]
    public void A_projectile_whose_caster_leaves_is_removed_harmlessly()
    {
        var monster = realm.Scarecrow(7, 0);
        realm.Do(() =>
        {
            // At speed 3 the 7 units take about 2.3 seconds. Bob therefore leaves while the arrow
            // is under way, and the three seconds run below would have been enough for it to
            // arrive.
            var arrow = SkillEffect.Create<ProjectileSkillEffect>(
                ContentLibrary.Current.Template("Arrow"), Arena.At(0, 0), bob.ServerPlayer, monster);
            arrow.speed = 3;
            arrow.Spawn();
        });

        bob.Leave();
        realm.Run(3);

        Assert.Empty(ana.Sees<ProjectileSkillEffect>());
        Assert.Equal(0, ana.SeesWounds(monster));
    }

    [Fact]
    public void The_last_bolt_is_spent_even_on_a_dud_and_then_nothing_can_be_shot()
    {
        bob.DoOnServer(player =>
        {
            // The crossbow goes into slot 0 and a single bolt into slot 6, so one shot empties the
            // supply.
            player.equipment[0] = new ItemSlot(TestItems.Named("Crossbow"));
            player.equipment[6] = new ItemSlot(TestItems.Named("Bolt"));
        });
        bob.Target(realm.Scarecrow(3, 0));

        bob.Cast("Dud");

        // The skill has no projectile to launch and only logs that, but the bolt is gone all the
        // same, and without one the caster's own check refuses the first skill.
        Assert.True(realm.Server.HasLogged("Dud: missing projectile"));
        Assert.Equal(0, bob.Player.equipment[6].amount);
        Assert.False(bob.Read(player => player.CastCheckSelf(player.skills[0])));
    }

    [Fact]
    public void Every_shipped_skill_has_an_icon_and_a_filled_tool_tip()
    {
        var skills = RealmContent.Shipped.All<ScriptableSkill>();

        Assert.All(skills, skill => Assert.NotNull(skill.image));
        // The pattern wants at least one character and no braces, so a placeholder that nothing
        // replaced fails here.
        Assert.All(skills, skill => Assert.Matches("^[^{}]+$", realm.Read(() => skill.ToolTip(1))));
        Assert.Contains("Stun: 85% for 1.8s", realm.Read(() => skills.Single(s => s.name == "Shield Bash").ToolTip(2)));
    }

    [Fact]
    public void Each_class_opens_with_its_attack_and_the_classes_between_them_use_every_kind_of_skill()
    {
        var classes = realm.Read(() => RealmContent.Shipped.Templates
            .Where(template => template.Name is "Warrior" or "Archer")
            .Select(template => template.Read<Player>()!.skillTemplates)
            .ToList());
        // Reflection collects the concrete skill types, so a new type fails this test until the
        // Warrior or the Archer has a skill of it.
        var kinds = typeof(ScriptableSkill).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ScriptableSkill)) && !type.IsAbstract);

        Assert.Equal(2, classes.Count);
        Assert.All(classes, skills => Assert.IsAssignableFrom<DamageSkill>(skills[0]));
        Assert.All(classes, skills => Assert.Contains(skills, skill => skill.name == SkillNames.OpenChest));
        Assert.All(classes, skills => Assert.Contains(skills, skill => skill.name == SkillNames.GetFlag));
        Assert.Empty(kinds.Except(classes.SelectMany(skills => skills.Select(skill => skill.GetType()))));

        // Each one that a player casts is heard, and all but the two that the game casts are seen.
        var cast = classes.SelectMany(skills => skills).Where(skill => skill is not PassiveSkill).ToList();
        Assert.All(cast, skill => Assert.NotNull(skill.castSound));
        Assert.All(
            cast.Where(skill => skill.name is not (SkillNames.OpenChest or SkillNames.GetFlag)),
            skill => Assert.Contains(skill.GetType().GetFields(), field => field.GetValue(skill) is Template));
    }
}
