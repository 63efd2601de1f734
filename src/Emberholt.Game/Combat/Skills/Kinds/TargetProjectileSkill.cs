/*
 * Fires a networked missile that carries the skill's damage and stun to the caster's target.
 * CheckSelf demands a weapon and its ammunition, CheckTarget an attackable target. Apply uses up
 * one piece of ammunition and spawns the missile; the damage itself is dealt later by
 * ProjectileSkillEffect, when it arrives.
 */
namespace Emberholt.Game.Combat;

/// <summary>Launches a missile at the caster's target. It takes a weapon, and that weapon's ammunition.</summary>
public sealed class TargetProjectileSkill : DamageSkill
{
    /// <summary>Carries a <see cref="ProjectileSkillEffect"/>.</summary>
    public Template? projectile;

    /// <summary>
    /// No weapon means false, and a weapon that names no ammunition means true. Otherwise the
    /// ammunition must itself be in an equipment slot, since only the equipment is searched.
    /// </summary>
    public static bool HasRequiredWeaponAndAmmo(Entity caster) => EquippedWeapon(caster) is { } weapon
        && (weapon.requiredAmmo is null || caster.GetEquipmentIndexByName(weapon.requiredAmmo.name) != -1);

    public static void ConsumeRequiredWeaponsAmmo(Entity caster)
    {
        if (EquippedWeapon(caster)?.requiredAmmo is { } ammo
            && caster.GetEquipmentIndexByName(ammo.name) is >= 0 and var index)
        {
            var slot = caster.equipment[index];
            slot.amount--;
            caster.equipment[index] = slot;
        }
    }

    public override bool CheckSelf(Entity caster, int skillLevel) =>
        base.CheckSelf(caster, skillLevel) && HasRequiredWeaponAndAmmo(caster);

    public override bool CheckTarget(Entity caster) => caster.target is { } target && caster.CanAttack(target);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        SkillReach.Reaches(caster, caster.target, castRange.Get(skillLevel), out destination);

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        ConsumeRequiredWeaponsAmmo(caster);
        if (projectile is null)
        {
            Log.Warning(name + ": missing projectile");
            return;
        }

        var mount = caster.effectMount;
        var missile = SkillEffect.Create<ProjectileSkillEffect>(projectile, mount.Position, caster, caster.target);
        missile.Object.Rotation = mount.Rotation;
        // Only the skill's own part goes in: the missile adds the caster's damage stat on arrival,
        // so adding it here would count it twice. With 10 here and a stat of 5, the hit is 15.
        missile.damage = damage.Get(skillLevel);
        missile.stunChance = stunChance.Get(skillLevel);
        missile.stunTime = stunTime.Get(skillLevel);
        missile.Spawn();
    }

    /// <summary>
    /// Both an empty weapon slot and an equipped item that isn't a WeaponItem give null, which
    /// callers treat as unarmed.
    /// </summary>
    private static WeaponItem? EquippedWeapon(Entity caster) =>
        caster.GetEquippedWeaponIndex() is >= 0 and var index ? caster.equipment[index].item.data as WeaponItem : null;
}
