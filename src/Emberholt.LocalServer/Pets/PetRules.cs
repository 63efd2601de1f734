namespace Emberholt.LocalServer.Pets;

/// <summary>
/// Lends a pet's skills and passive to its owner. A lent skill joins the end of the owner's list and stays there at level
/// 0 when the pet goes, so that no index moves under a running cast and calling the pet again clears no cooldown.
/// </summary>
public sealed class PetRules : IPetRules
{
    private const int LentLevel = 1;

    public PetRules(Realm realm) => realm.PlayerEntering += DropSavedPassives;

    public void OnPetChanged(Player owner)
    {
        for (var i = owner.skillTemplates.Length; i < owner.skills.Count; i++)
        {
            owner.skills[i] = owner.skills[i] with { level = 0 };
        }

        if (owner.activePet is not { } pet)
        {
            return;
        }

        Lend(owner, pet.skillBonus);
        if (pet.level >= pet.levelMinSkillBonus2)
        {
            Lend(owner, pet.skillBonus2);
        }

        if (pet.skillPassive is BuffSkill passive)
        {
            owner.AddOrRefreshBuff(new Buff(pet, passive, LentLevel) { buffTimeEnd = Buff.Permanent });
        }
    }

    private static void Lend(Player owner, ScriptableSkill? skill)
    {
        if (skill is null || owner.skillTemplates.Contains(skill))
        {
            return;
        }

        if (owner.GetSkillIndexByName(skill.name) == Entity.NoSkill)
        {
            owner.skills.Add(new Skill(skill));
        }

        var index = owner.GetSkillIndexByName(skill.name);
        owner.skills[index] = owner.skills[index] with { level = LentLevel };
    }

    /// <summary>Buffs are saved, but a character comes back without its pet.</summary>
    private static void DropSavedPassives(Player player)
    {
        foreach (var item in ScriptableItem.dict.Values.OfType<PetItem>())
        {
            if (item.summonPrefab?.Read<Pet>()?.skillPassive is { } passive)
            {
                player.RemoveBuff(passive.name);
            }
        }
    }
}
