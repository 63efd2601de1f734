/*
 * Checks a single skill record without a realm: the text of its tooltip and the conditions a
 * caster must meet. Both theories use the one Ward defined in the content below, on a bare peer
 * that each case creates and disposes of.
 */
using static Emberholt.Game.Tests.Core.FixtureContent;

namespace Emberholt.Game.Tests.Combat;

public sealed class SkillRecordTests : IDisposable
{
    private static readonly ContentLibrary Content = Of("""
        {
          "Bow": { "kind": "WeaponItem", "category": "WeaponBow" },
          "Aim": { "kind": "PassiveSkill" },
          "Ward": {
            "kind": "DummySkill", "maxLevel": 3, "predecessor": "Aim", "requiredWeaponCategory": "Weapon",
            "manaCosts": { "baseValue": 10, "bonusPerLevel": 5 }, "cooldown": { "baseValue": 90 },
            "requiredLevel": { "baseValue": 2, "bonusPerLevel": 3 }, "requiredSkillExperience": { "baseValue": 40 },
            "blockChanceBonus": { "baseValue": 0.125 }, "speedBonus": { "baseValue": 0.5 },
            "toolTip": "{NAME} {LEVEL}: {MANACOSTS},{COOLDOWN},{BUFFTIME}, {BLOCKCHANCEBONUS}, {SPEEDBONUS}"
          }
        }
        """);

    private readonly TestPeer peer = new(Content);

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// Level 0 is described as level 1. At level 2 the mana cost is 10 + 5 = 15, and the upgrade to
    /// level 3 asks for 2 + 2 × 3 = 8. Level 3 is the highest, so no upgrade is listed. A block
    /// chance of 0.125 appears as 12.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Ward 1: 10, 1m 30s, 1m, 12, 0.50\n<b><i>Required Level: 2</i></b>\n"
        + "<b><i>Required Skill Exp.: 40</i></b>\n<b><i>Required Skill: Aim Lv. 1 </i></b>\n")]
    [InlineData(2, false, "Ward 2: 15, 1m 30s, 1m, 12, 0.50\n<i>Upgrade:</i>\n<i>  Required Level: 8</i>\n"
        + "<i>  Required Skill Exp.: 40</i>\n")]
    [InlineData(3, false, "Ward 3: 20, 1m 30s, 1m, 12, 0.50")]
    public void A_tooltip_shows_the_level_and_what_the_next_one_takes(int level, bool showRequirements, string text) =>
        Assert.Equal(text, peer.Read(() => Skill("Ward", level).ToolTip(showRequirements)));

    /// <summary>
    /// The first row just meets every condition, with mana equal to the cost of 10 and a cooldown
    /// ending now; each later row spoils one of them. The bow's category, WeaponBow, satisfies the
    /// required Weapon.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 0, true)]
    [InlineData(0, 10, 1, 0, false)]
    [InlineData(1, 9, 1, 0, false)]
    [InlineData(1, 10, 0, 0, false)]
    [InlineData(1, 10, 1, 0.5, false)]
    public void A_caster_needs_life_mana_a_weapon_and_a_ready_skill(
        int health, int mana, int bows, double cooldown, bool may) =>
        peer.Do(() =>
        {
            var caster = new Core.Dummy { health = health, mana = mana };
            caster.equipment.Add(new ItemSlot(TestItems.Named("Bow"), bows));

            Assert.Equal(may, caster.CastCheckSelf(Skill("Ward") with { cooldownEnd = NetTime.Now + cooldown }));
        });
}
