/*
 * Tests a summoned pet from its item to its fights: following, targets, experience, death,
 * looting, and the skills it lends its owner. Ana starts each test with Rex in slot 0, and Summon
 * brings him out and returns the server's own object. Tests change that object or the server's
 * player directly, then read the outcome from a client's copy or from the item, which keeps name,
 * level, experience and health while the pet is away. Limits such as the level cap of 4 and the
 * lent skills come from the templates in Stable.
 */
namespace Emberholt.Game.Tests.Combat;

public sealed class PetTests : IDisposable
{
    private readonly TestRealm realm = Stable.Open();
    private readonly TestClient ana;

    public PetTests()
    {
        ana = realm.Join("Ana");
        ana.GivePet(0, "Rex");
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_pet_is_seen_by_all_walks_after_its_owner_and_jumps_when_left_far_behind()
    {
        var bob = realm.Join("Bob");
        var pet = ana.Summon();
        Assert.Equal("Rex", bob.Read(_ => bob.CopyOf(pet)!.nameOverlay!.Text));

        ana.Hold(1.3f, Key.D);
        realm.Run(2);
        Assert.InRange(Vector2.Distance(bob.CopyOf(pet)!.Position, ana.Player.Position), 0, 2);

        // Seventeen units is well past the pet's returnDistance of 5, and 0.3 seconds is too short
        // for walking there, so being close again means that it jumped.
        ana.Place(ana.Player.Position - new Vector2(17, 0));
        realm.Run(0.3f);
        Assert.InRange(ana.Read(p => Vector2.Distance(p.activePet!.Position, p.Position)), 0, 1);

        ana.Leave();
        // OrNone turns a destroyed object into null, so this waits until the pet has gone with its
        // owner.
        realm.Until(() => pet.OrNone() is null, 1);
    }

    [Fact]
    public void A_pet_finishes_what_its_owner_began_and_both_earn_from_it()
    {
        var pet = ana.Summon();
        var dummy = realm.Spawn<Monster>("Dummy", TestRealm.Start + new Vector2(3, 0));

        // Takes one of the dummy's 60 health, just enough to show the pet a target; the pet has to
        // do the rest.
        ana.DoOnServer(p => p.DealDamageAt(dummy, 1));
        realm.Until(() => dummy.health == 0, 10);
        realm.Settle();

        Assert.Equal(10, ana.Read(p => p.inventoryPet[0].item.summonedExperience));
        Assert.True(ana.Read(p => p.experience) > 0);
        // The kill counts as the owner's, even though the pet struck the last blow.
        Assert.Equal(ana.Player.NetId, dummy.killerNetID);
        Assert.False(realm.Read(() => pet.CanAttack(ana.ServerPlayer)));
    }

    [Fact]
    public void Only_the_owner_sets_whom_the_pet_attacks()
    {
        var bob = realm.Join("Bob");
        var pet = ana.Summon();
        // Invincible, so the dummy outlasts the blows and can still be a target at the end.
        var dummy = realm.Spawn<Monster>("Dummy", TestRealm.Start + new Vector2(3, 0), m => m.invincible = true);
        // Bob sends the command through his copy of a pet that is not his, and the server's value
        // must not change.
        bob.Do(_ => bob.CopyOf(pet)!.CmdSetAutoAttack(false));
        Assert.True(pet.autoAttack);

        ana.Click<UIPetStatus>(frame => frame.autoAttackButton);
        ana.DoOnServer(p => p.DealDamageAt(dummy, 1));
        // The owner has struck and been struck, yet the pet stays idle: attacking was just
        // switched off and defending is not yet on.
        ana.DoOnServer(p => dummy.DealDamageAt(p, 1));
        Assert.Null(realm.Read(() => pet.target));

        ana.Click<UIPetStatus>(frame => frame.defendOwnerButton);
        ana.DoOnServer(p => dummy.DealDamageAt(p, 1));
        Assert.Same(dummy, realm.Read(() => pet.target));
        Assert.Equal((false, true), ana.Read(p => (p.activePet!.autoAttack, p.activePet.defendOwner)));
    }

    /// <summary>
    /// A gain is turned into levels until the owner's level or the pet's cap of 4 stops it. With
    /// the owner at 1, 500 points leave level 1 with 100 held; with the owner at 9, 215 points give
    /// level 3 with 5 left, and 9000 stop at level 4 with 133.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 1, 100)]
    [InlineData(9, 215, 3, 5)]
    [InlineData(9, 9000, 4, 133)]
    public void Levels_stop_at_the_owners_and_at_the_cap_and_outlast_a_restart(int owner, long gain, int level, long rest)
    {
        ana.DoOnServer(p => p.level = owner);
        var pet = ana.Summon();
        realm.Do(() => pet.experience += gain);

        realm.Restart();
        var back = realm.Join("Ana");
        // The lent skill and the passive must not come back with the saved player while the pet is
        // still in its item.
        Assert.False(back.Read(p => p.GetBuffIndexByName("Loyalty") != -1 || p.HasLearnedSkill("Howl")));

        // A restarted server again counts everyone as in combat at first, and summoning is refused
        // in combat.
        back.Until(p => !p.InCombatTimer);
        back.Summon();
        Assert.Equal(("Rex", level, rest), back.Read(p => (p.activePet!.name, p.activePet.level, p.activePet.experience)));
    }

    [Fact]
    public void Capped_experience_counts_once_the_owner_has_grown()
    {
        var pet = ana.Summon();
        // Only 100 of the 500 points are kept while the owner is at level 1. They pay for exactly
        // one level once the owner reaches 2, which leaves level 2 with nothing over.
        realm.Do(() => pet.experience += 500);
        ana.DoOnServer(p => p.level = 2);

        ana.Summon();
        ana.Do(p => p.CmdPetUnsummon());

        Assert.Equal(
            (2, 0),
            ana.Read(p => (p.inventoryPet[0].item.summonedLevel, p.inventoryPet[0].item.summonedExperience)));
    }

    /// <summary>
    /// A pup has no removeItemIfDied, so its only unit stays with a health of zero; a stack of
    /// three mayflies loses one.
    /// </summary>
    [Theory]
    [InlineData("Pup", 1, 1)]
    [InlineData("Mayfly", 3, 2)]
    public void A_death_is_recorded_and_costs_at_most_one_unit(string kind, int units, int left)
    {
        ana.GivePet(0, "Rex", kind, units);
        var pet = ana.Summon();

        realm.Do(() => pet.health = 0);
        // Uses the item while the dead pet is still there, which is refused with a toast and must
        // not cost a second unit.
        ana.Summon();
        Assert.Equal(["can't unsummon active pet"], ana.Toasts);
        ana.Until(p => p.activePet is null, 3);
        realm.Settle();

        Assert.Equal((left, 0), ana.Read(p => (p.inventoryPet[0].amount, p.inventoryPet[0].item.summonedHealth)));
    }

    [Fact]
    public void Skills_and_passive_are_on_loan_while_the_pet_is_out()
    {
        ana.DoOnServer(p => p.level = 2);
        var pet = ana.Summon();
        // At level 1 the pet lends Howl and the passive, but not Growl, which needs level 2.
        Assert.Equal((true, false, true), Loan());

        // Enough for level 2, which the owner's own level allows since it was raised above.
        realm.Do(() => pet.experience += 100);
        ana.Do(p => p.TryUseSkill(p.GetSkillIndexByName(p.skillbar[1].reference)));
        ana.Until(p => p.GetBuffIndexByName("Howl") != -1, 1);

        ana.Summon();
        Assert.Equal((true, true, true), Loan());
        // Howl's cooldown is 60 seconds, so using the pet's item again must not be a way to make
        // it ready.
        Assert.True(ana.Read(p => p.skills[p.GetSkillIndexByName("Howl")].IsOnCooldown()));

        ana.Click<UIExperiencePet>(bar => bar.unsummonButton);
        // The skill is no longer known, so the lookup finds no index, and the upgrade must not
        // bring the skill back.
        ana.Do(p => p.CmdUpgradeSkill(p.GetSkillIndexByName("Howl")));
        Assert.Equal((false, false, false), Loan());

        (bool, bool, bool) Loan() =>
            ana.Read(p => (p.HasLearnedSkill("Howl"), p.HasLearnedSkill("Growl"), p.GetBuffIndexByName("Loyalty") != -1));
    }

    [Fact]
    public void A_looters_pet_fetches_one_free_drop_a_second()
    {
        var pet = ana.Summon();
        realm.Do(() =>
        {
            // One drop is reserved for somebody else and two are free, so two is the most that the
            // pet may ever fetch.
            foreach (var reservedFor in new uint[] { 9999, 0, 0 })
            {
                AddonItemDrop.Throw(new ItemSlot(TestItems.Named("Cheese")), pet.Position, pet.Position, reservedFor);
            }
        });
        // Without the looter buff the pet leaves even the free drops alone.
        realm.Run(2);
        Assert.Equal(0, ana.Count("Cheese"));

        ana.DoOnServer(p => p.AddOrRefreshBuff(new Buff(p, p.petLooterBuff!, 1)));
        Assert.Equal(1, ana.Count("Cheese"));
        realm.Run(3);
        Assert.Equal(2, ana.Count("Cheese"));
    }

    /// <summary>
    /// The kill's worth only decides whether the pet is paid. Ten points with the bonus of 0.55
    /// make 15.5, which is cut to 15; a kill worth 0 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 15)]
    [InlineData(0, 0)]
    public void Any_kill_that_is_worth_something_pays_the_pet_ten_and_its_owners_bonus(long worth, long paid)
    {
        ana.Summon();
        var dummy = realm.Spawn<Monster>("Dummy", TestRealm.Start + new Vector2(3, 0), m => m.rewardExperience = worth);
        ana.DoOnServer(p => p.AddOrRefreshBuff(new Buff(p, ContentLibrary.Current.Asset<BuffSkill>("Treats"), 1)));

        ana.DoOnServer(p => p.DealDamageAt(dummy, 1000, fromDot: true));

        Assert.Equal((paid, paid), ana.Read(p => (p.activePet!.experience, p.inventoryPet[0].item.summonedExperience)));
    }

    [Fact]
    public void The_skillbar_grows_with_what_the_pet_lends_and_keeps_none_of_it()
    {
        var bar = ana.Window<UISkillbar>();
        ana.DoOnServer(p => p.level = 2);
        var pet = ana.Summon();
        Assert.Equal([SkillNames.WarriorAttack, "Howl"], Entries());

        // Reaching level 2 lends Growl, which takes the next entry of the skillbar, at index 2.
        realm.Do(() => pet.experience += 100);
        ana.Click(bar.SlotAt(2).button);
        ana.Until(p => p.GetBuffIndexByName("Growl") != -1, 1);
        // Dragging copies Growl onto the first entry and leaves the one at index 2 in place.
        ana.Drag(bar.SlotAt(2).button, bar.SlotAt(0).button);
        Assert.Equal(["Growl", "Howl", "Growl"], Entries());

        ana.Click<UIPetStatus>(frame => frame.unsummonButton);
        // Every entry pointed to a lent skill by now, so only a single blank one remains.
        Assert.Equal([""], Entries());
        Assert.False(bar.SlotAt(1).button.Visible);

        string[] Entries() => ana.Read(p => p.skillbar.Select(entry => entry.reference).ToArray());
    }
}
