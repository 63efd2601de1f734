/*
 * Pictures the skill and training windows, then the crafting window before and after a craft. Each
 * test opens its own realm, and sets levels or hands out items before the window that shows them
 * is used.
 */
namespace Emberholt.Window.Tests;

public class SkillAndCraftScreens
{
    [Fact]
    public void Skills_and_training()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.DoOnServer(player => (player.level, player.skillExperience) = (10, 445));
        ana.Press(Key.K);
        ana.Do(player => Array.ForEach([1, 2, 3, 4, 5, 6], player.CmdUpgradeSkill));
        // The skill has to lie in the first bar slot before the 1 key can use it.
        ana.Drag(ana.Window<UISkills>().ShortcutAt(1).button, ana.Window<UISkillbar>().SlotAt(0).button);
        ana.Press(Key.D1);
        realm.Run(1);
        ana.ShootAndCheck("skills");

        ana.Press(Key.K);
        ana.DoOnServer(player =>
        {
            player.level = 80;
            player.skillExperienceIndex = (sbyte)ExperienceType.Defense;
            // Gives each branch its own level and bar: branch 0 has level 12 and 1/7 of its
            // maximum, branch 2 level 8 and 3/7. The level is written before the maximum is asked
            // for. Up to seven branches fit before the level would drop below zero.
            for (var branch = 0; branch < (int)ExperienceType.MAX; branch++)
            {
                player.skillLevelList[branch] = (byte)(12 - 2 * branch);
                player.skillExperienceList[branch] = player.GetSkillExperienceMax((ExperienceType)branch) * (branch + 1) / 7;
            }
        });
        ana.Click<UIButtonSkillTraining>(button => button.m_Panel);
        ana.ShootAndCheck("training");
    }

    [Fact]
    public void Crafting_a_first_pet()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        // Keeps the bag slots that `Give` returns, since the ingredients are clicked by slot
        // further down.
        int[] ingredients = [ana.Give("Cheese", 2), ana.Give("Rat tail", 5)];
        foreach (var material in (string[])["Healing herb", "Iron ore", "Wood", "Blue Diamond", "Slime gel", "Boar pelt"])
        {
            ana.Give(material, material.Length);
        }

        ana.Visit("Alchemist Quill");
        var window = ana.Window<UICrafting>();
        ana.Hover(window.defaultSlotsPlaceholders);
        realm.Run(1);
        ana.Shoot("crafting-empty");

        Array.ForEach(ingredients, index => ana.Click(UIInventorySlot.In(window.bag.content, index).button));
        ana.Click(window.craftButton);
        realm.Run(1.5f);
        ana.ShootAndCheck("crafting");
    }
}
