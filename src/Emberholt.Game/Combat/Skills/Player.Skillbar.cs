/*
 * Keeps the skillbar, an array of names with hot keys, in the local preferences and in step with
 * the active pet. LoadSkillbar and SaveSkillbar share the keys from SkillbarKey, one for each
 * character name and entry. UpdatePetSkillsOnSkillbar changes the array's length, so readers must
 * check Length and not count on ten entries.
 */
namespace Emberholt.Game.Players;

// The shortcut bar. Entry 0 is the character's own; the next two carry what the active pet lends.
public partial class Player
{
    private static readonly Key[] DigitKeys =
        [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    public SkillbarEntry[] skillbar = Array.ConvertAll(DigitKeys, key => new SkillbarEntry("", key));

    public void LoadSkillbar()
    {
        if (!NetSide.RequireClient())
        {
            return;
        }

        Log.Info("loading skillbar for " + name);
        var learned = skills.Where(skill => skill.level > 0).ToList();
        for (var i = 0; i < skillbar.Length; i++)
        {
            // A stored name counts only while it is a learned skill or a carried or worn item. The
            // learned skill at the same position fills in only where no key is stored, so an entry
            // whose stored name fails is not refilled.
            if (Preferences.Current.Has(SkillbarKey(i)))
            {
                var stored = Preferences.Current.GetString(SkillbarKey(i));
                if (HasLearnedSkill(stored) || GetInventoryIndexByName(stored) >= 0 || GetEquipmentIndexByName(stored) >= 0)
                {
                    skillbar[i].reference = stored;
                }
            }
            else if (i < learned.Count)
            {
                skillbar[i].reference = learned[i].name;
            }
        }
    }

    public void SaveSkillbar()
    {
        for (var i = 0; i < skillbar.Length; i++)
        {
            Preferences.Current.SetString(SkillbarKey(i), skillbar[i].reference);
        }

        Preferences.Current.Save();
    }

    private string SkillbarKey(int entry) => $"{name}_skillbar_{entry}";

    /// <summary>A pet's second skill counts only beside a first.</summary>
    private void UpdatePetSkillsOnSkillbar()
    {
        if (activePet is not { skillBonus: { } first } pet)
        {
            CutSkillbar(1);
            return;
        }

        // Lend appends only when the length equals the entry, so 1 must be lent before 2: a bar of
        // one entry grows to two, then three.
        Lend(1, first);
        if (pet.skillBonus2 is { } second && pet.level >= pet.levelMinSkillBonus2)
        {
            Lend(2, second);
        }
        else
        {
            CutSkillbar(2);
        }
    }

    private void Lend(int entry, ScriptableSkill skill)
    {
        if (skillbar.Length == entry)
        {
            // A lent skill is cast by the digit key of its place, like the character's own.
            skillbar = [.. skillbar, new SkillbarEntry("", DigitKeys[entry])];
        }

        skillbar[entry].reference = skill.name;
    }

    private void CutSkillbar(int length)
    {
        if (skillbar.Length > length)
        {
            // The range makes a new array, so a reference into the old one no longer reaches the
            // bar.
            skillbar = skillbar[..length];
        }
    }
}
