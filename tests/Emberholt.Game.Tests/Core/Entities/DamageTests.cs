/*
 * Checks how much health a hit costs and who may attack whom, with entities built by Make and
 * random draws scripted by Hit. Make gives each entity a defense of 5 and neither strength nor
 * agility, so that the expected losses can be worked out by hand. Hit installs fresh draws, deals
 * the damage and returns the drop in health. Only the stun and kill test spawns its entities
 * through the host, because it compares network ids. Everything that touches an entity runs inside
 * host.Peer.Do.
 */
using static Emberholt.Game.Tests.Core.FixtureContent;

namespace Emberholt.Game.Tests.Core;

/// <summary>The arithmetic of a hit and the attack rule, between entities that stand in no scene.</summary>
public sealed class DamageTests : IDisposable
{
    private readonly DummyHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A player as victim loses 10 where a dummy loses 13, and 1 is left when defense would take it
    /// all. A pet's 20 ignores defense; against monsters it changes once the levels are more than
    /// 10 apart: 24 at 11 above, 16 at 11 below, 40 at 89 above and 1 at 59 below. A dummy's level
    /// makes no difference to it, and a chest loses nothing.
    /// </summary>
    [Theory]
    [InlineData("dummy", 1, "dummy", 1, 20, 13)] // 20 - 5 - 5 / 2
    [InlineData("dummy", 1, "player", 1, 20, 10)]
    [InlineData("dummy", 1, "player", 1, 10, 1)]
    [InlineData("monster", 1, "dummy", 1, 20, 9)]
    [InlineData("pet", 11, "monster", 1, 20, 20)]
    [InlineData("pet", 12, "monster", 1, 20, 24)]
    [InlineData("pet", 90, "monster", 1, 20, 40)]
    [InlineData("pet", 10, "monster", 21, 20, 16)]
    [InlineData("pet", 1, "monster", 60, 20, 1)]
    [InlineData("pet", 1, "dummy", 60, 20, 20)]
    [InlineData("dummy", 1, "chest", 1, 20, 0)]
    public void A_hit_goes_through_defense_kind_and_level_gap(
        string attacker, int attackerLevel, string victim, int victimLevel, int amount, int lost) => host.Peer.Do(() =>
        Assert.Equal(lost, Hit(Make(attacker, attackerLevel), Make(victim, victimLevel), amount, 0.9)));

    /// <summary>
    /// The first draw misses up to and including the chance, which is 0.05 without agility and 0.5
    /// with 100. The second is a critical hit at 0.2, below the chance of 0.25, and doubles 13 to
    /// 26.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05, 0.9, 0)] // Exactly the chance to miss.
    [InlineData(0, 0.06, 0.9, 13)]
    [InlineData(0, 0.06, 0.2, 26)]
    [InlineData(100, 0.5, 0.9, 0)]
    [InlineData(100, 0.51, 0.9, 13)]
    public void The_draws_decide_miss_then_crit(int victimAgility, double missRoll, double critRoll, int lost) =>
        host.Peer.Do(() =>
        {
            var (attacker, victim) = (Make("dummy"), Make("dummy"));
            attacker._criticalChance = new LinearFloat(0.25f);
            victim._agility = new LinearInt(victimAgility);

            Assert.Equal(lost, Hit(attacker, victim, 20, missRoll, critRoll));
        });

    [Theory]
    [InlineData(18, 20, 0)]
    [InlineData(18, 40, 10)]
    [InlineData(17, 20, 10)]
    public void The_eighteenth_slot_blocks_attackers_not_far_above_it(int slots, int attackerLevel, int lost) =>
        host.Peer.Do(() =>
        {
            var victim = Make("player");
            // Adds at the end until the count is reached, so with 18 slots the last shield is at
            // index 17. With 17 that slot is missing and the usual 10 gets through.
            while (victim.equipment.Count < slots)
            {
                victim.equipment.Add(new ItemSlot(TestItems.Named("Shield")));
            }

            Assert.Equal(lost, Hit(Make("dummy", attackerLevel), victim, 20, 0.5, 0.9));
        });

    [Fact]
    public void Buffs_raise_a_hit_and_fixed_targets_ignore_it() => host.Peer.Do(() =>
    {
        var (attacker, victim) = (Make("dummy"), Make("dummy"));
        attacker.buffs.Add(Buff("Giant"));
        // The buff lifts the loss from 13 to 23.
        Assert.Equal(23, Hit(attacker, victim, 20, 0.9));

        // From here the loss comes from the victim's fixed share and not from the hit, so it is 11
        // instead of 23 although the attacker still has the buff.
        victim.getStaticPercentDamage = 0.1f;
        Assert.Equal(11, Hit(attacker, victim, 20, 0.9));

        (victim.invincible, victim.lastCombatTime) = (true, 0);
        // The blocked hit costs nothing but still counts as combat. lastCombatTime was reset just
        // before, so the earlier hits do not account for the timer.
        Assert.Equal((0, true), (Hit(attacker, victim, 20, 0.9), victim.InCombatTimer));
    });

    [Fact]
    public void A_shorter_stun_leaves_the_longer_one_and_a_kill_names_the_killer()
    {
        var (attacker, victim) = (host.Spawn(), host.Spawn());
        host.Peer.Do(() =>
        {
            // Both hits run in one Do, so NetTime.Now is the same for them and for the exact
            // comparison below.
            host.Peer.Peer.Random = new ScriptedRandom(0.9);
            attacker.DealDamageAt(victim, 1, stunChance: 1, stunTime: 3);
            Assert.Equal(0u, victim.killerNetID);
            // Its stun would end at Now + 1, earlier than the first one's Now + 3, so the later
            // end has to stay. The first hit left the victim alive, which is why no killer was set
            // then.
            attacker.DealDamageAt(victim, 999, stunChance: 1, stunTime: 1);

            Assert.Equal((NetTime.Now + 3, attacker.NetId), (victim.stunTimeEnd, victim.killerNetID));
        });
    }

    /// <summary>
    /// The steps build on each other. Ana's zone allows the attack, a shared guild forbids it, a
    /// fight in progress overrides both the guild and Bob's safe zone, and a fresh respawn protects
    /// him even then.
    /// </summary>
    [Fact]
    public void Players_fight_only_in_PvP_areas_or_while_their_fight_lasts() => host.Peer.Do(() =>
    {
        var (ana, bob) = ((Player)Make("player"), (Player)Make("player"));
        Assert.False(ana.CanAttack(bob));

        ana.inPvpGuildZone = true;
        Assert.True(ana.CanAttack(bob));

        ana.guild = bob.guild = new Guild { name = "Owls" };
        Assert.False(ana.CanAttack(bob));

        ana.lastPvpTime = bob.lastPvpTime = NetTime.Now;
        bob.inSafeZone = true;
        Assert.True(ana.CanAttack(bob));

        bob.lastRespawnTime = NetTime.Now;
        Assert.False(ana.CanAttack(bob));
    });

    [Fact]
    public void Nobody_attacks_itself_companions_the_dead_or_the_sheltered() => host.Peer.Do(() =>
    {
        var (attacker, dead, sheltered) = (Make("dummy"), Make("dummy"), Make("dummy"));
        (dead.health, sheltered.inSafeZone) = (0, true);

        // Shows that this attacker can attack at all; without it the refusals below would prove
        // little.
        Assert.True(attacker.CanAttack(Make("monster")));
        Assert.DoesNotContain([attacker, dead, sheltered, Make("pet"), Make("chest")], attacker.CanAttack);
    });

    private static Entity Make(string kind, int level = 1)
    {
        Entity entity = kind switch
        {
            "player" => new Player { m_PlayerSyncToOwner = new PlayerSyncToOwner() },
            "monster" => new Monster(),
            "pet" => new Pet { owner = (Player)Make("player") },
            "chest" => new Chest(),
            _ => new Dummy(),
        };
        _ = new SceneObject(kind, new NetIdentity(), entity);
        // The level comes before healthMax is read, so that the entity starts with full health for
        // its level.
        entity.level = level;
        (entity._defense, entity._strenght, entity._agility) = (new LinearInt(5), default, default);
        entity.health = entity.healthMax;
        return entity;
    }

    /// <returns>The health that the victim lost.</returns>
    private int Hit(Entity attacker, Entity victim, int amount, params double[] rolls)
    {
        var before = victim.health;
        // Replaced for each hit, so the rolls are counted from the first draw of this hit and not
        // from what an earlier one used up.
        host.Peer.Peer.Random = new ScriptedRandom(rolls);
        attacker.DealDamageAt(victim, amount);
        return before - victim.health;
    }
}
