/*
 * Checks whom buffs, heals and passives reach, and how long their effects stay in view. Ana and
 * the monster play their part on the server, while most assertions read Bob's client, so a result
 * counts only once it has travelled to an onlooker. The two theories share one pattern: aim, cast,
 * then compare the sorted names of those affected with the expected list.
 */
namespace Emberholt.Game.Tests.Combat;

/// <summary>Ana casts, and Bob sees what comes of it.</summary>
public sealed class BuffAndHealSkillTests : IDisposable
{
    private readonly TestRealm realm = Arena.Open();
    private readonly TestClient ana;
    private readonly TestClient bob;
    private readonly Monster monster;

    public BuffAndHealSkillTests()
    {
        ana = realm.Join("Ana");
        bob = realm.Join("Bob", at: Arena.At(1, 0));
        monster = realm.Scarecrow(0, -1);
    }

    /// <summary>
    /// These are the server's entities; Bob's helpers look up his own copy of each.
    /// </summary>
    private Entity[] Everyone => [ana.ServerPlayer, bob.ServerPlayer, monster];

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("Battle Cry", null, "Ana Bob")]
    [InlineData("Frost Snare", null, "Scarecrow")]
    [InlineData("Iron Skin", "Bob", "Ana")]
    [InlineData("Swiftness", "Bob", "Bob")]
    [InlineData("Swiftness", "Scarecrow", "Ana")]
    [InlineData("Venom", "Bob", "Scarecrow")]
    [InlineData("Toughness", null, "")]
    public void A_buff_reaches_whom_its_kind_allows_and_shows_on_each(string skill, string? target, string buffed)
    {
        AimAt(target);

        ana.Cast(skill);

        Assert.Equal(buffed, Names(Everyone.Where(entity => bob.SeesBuffs(entity).Contains(skill))));
        // The names come from the effects themselves, so a second effect on one bearer would
        // repeat its name and fail the comparison.
        Assert.Equal(buffed, bob.Read(() => Names(bob.Sees<BuffSkillEffect>().Select(effect => effect.target!))));
    }

    [Theory]
    [InlineData("Forest's Blessing", null, "Ana Bob")]
    [InlineData("Mend", "Bob", "Bob")]
    [InlineData("Mend", "Scarecrow", "Ana")]
    [InlineData("Second Wind", "Bob", "Ana")]
    public void A_heal_reaches_whom_its_kind_allows_and_its_glow_passes(string skill, string? target, string healed)
    {
        AimAt(target);
        // With everyone at exactly 10, any health above that on Bob's copy marks one who was
        // healed.
        realm.Do(() => Array.ForEach(Everyone, entity => (entity.health, entity.lastCombatTime) = (10, NetTime.Now)));

        ana.Cast(skill);

        Assert.Equal(healed, Names(Everyone.Where(entity => bob.CopyOf(entity)!._health > 10)));
        Assert.Equal(healed, bob.Read(() => Names(bob.Sees<OneTimeTargetSkillEffect>().Select(effect => effect.target!))));
        realm.Run(1);
        Assert.Empty(bob.Sees<OneTimeTargetSkillEffect>());
    }

    [Fact]
    public void A_passive_is_never_cast_and_counts_for_everyone_once_learned()
    {
        // Taken from Bob's copy before Ana has the passive, so that the gain of 20 health and 1
        // defense is measured as others see it.
        var before = bob.Read(() => (bob.CopyOf(ana.Player)!.healthMax, bob.CopyOf(ana.Player)!.defense));

        ana.Cast("Toughness");

        // No current skill means that no cast was begun, although the bonus below does arrive.
        Assert.Equal(-1, ana.ReadOnServer(p => p.currentSkill));
        Assert.Equal(
            (before.healthMax + 20, before.defense + 1),
            bob.Read(() => (bob.CopyOf(ana.Player)!.healthMax, bob.CopyOf(ana.Player)!.defense)));
    }

    [Fact]
    public void A_refreshed_buff_has_one_effect_which_follows_its_bearer_and_ends_with_it()
    {
        ana.Cast("Iron Skin");
        var first = Assert.Single(bob.Sees<BuffSkillEffect>());
        realm.Run(5);

        // The buff is renewed after five seconds. Six seconds later, about eleven after the first
        // cast, one effect is left and it is a new object; after another five the second has run
        // out as well.
        ana.Cast("Iron Skin");
        ana.Place(Arena.At(3, 3));
        realm.Run(6);

        var second = Assert.Single(bob.Sees<BuffSkillEffect>());
        Assert.NotSame(first, second);
        // Ana was moved after the cast, so an effect that stayed where it was made would miss the
        // middle of her collider.
        Assert.Equal(bob.CopyOf(ana.Player)!.collider.Bounds.Center, second.Position);
        realm.Run(5);
        Assert.Empty(bob.Sees<BuffSkillEffect>());
        Assert.Empty(bob.SeesBuffs(ana.Player));
    }

    [Fact]
    public void Venom_takes_the_nearest_ahead_over_a_target_behind_and_ends_when_its_giver_runs_off()
    {
        // The constructor's monster stands 1 ahead, these two 3 ahead and 4 behind. The cast has
        // to drop the chosen target and turn to the nearest one in front.
        var (farther, behind) = (realm.Scarecrow(0, -3), realm.Scarecrow(0, 4));
        ana.Target(behind);

        ana.Cast("Venom");
        realm.Run(2);

        Assert.Equal(monster.NetId, ana.Read(player => player.target!.NetId));
        Assert.InRange(bob.SeesWounds(monster), 10, 15);
        Assert.Equal(0, bob.SeesWounds(farther) + bob.SeesWounds(behind));

        // From (5, 0) to the monster at (0, -1) is about 5.1, well past the shortened distance of
        // 3, so the buff must end.
        realm.Do(() => monster.followDistance = 3);
        ana.Place(Arena.At(5, 0));
        Assert.Empty(bob.SeesBuffs(monster));
    }

    /// <summary>
    /// Sorting makes the result independent of the order in which entities or effects are found;
    /// nobody affected gives an empty string.
    /// </summary>
    private static string Names(IEnumerable<Entity> entities) => string.Join(' ', entities.Select(e => e.name).Order());

    private void AimAt(string? name)
    {
        if (name is not null)
        {
            ana.Target(Everyone.Single(entity => entity.name == name));
        }
    }
}
