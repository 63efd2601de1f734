namespace Emberholt.Game.Players;

// Opening chests.
public partial class Player
{
    private int JewelerLevel => skillLevelList.ElementAtOrDefault((int)ExperienceType.Jeweler);

    /// <summary>On either side; a refusal that the player can do something about comes with a toast.</summary>
    public bool CanOpenChest(Chest? chest)
    {
        if (chest is not { health: > 0 })
        {
            return false;
        }

        if (chest.pvpOn && !IsPvpOn())
        {
            RefuseOnEitherSide("Pvp mode needed");
            return false;
        }

        if (JewelerLevel < chest.levelMinJeweler)
        {
            RefuseOnEitherSide($"Jeweler lvl {chest.levelMinJeweler} needed");
            return false;
        }

        return chest.canOpenOnlyWithQuest is not { } quest || GetQuestIndexByName(quest.name) >= 0;
    }

    public void OpenChest(Chest? chest)
    {
        if (NetSide.RequireServer() && chest is not null && CanOpenChest(chest))
        {
            chest.killerNetID = NetId;
            chest.health = 0;
        }
    }

    [Command]
    public partial void CmdChestOpen(NetIdentity? ni);

    private void OnCmdChestOpen(NetIdentity? ni)
    {
        if (ni?.Get<Chest>() is not { } chest || !CanLayHandsOn(chest) || !CanOpenChest(chest))
        {
            return;
        }

        if (chest.needCast)
        {
            RequestCast(SkillNames.OpenChest);
        }
        else
        {
            OpenChest(chest);
        }
    }

    /// <summary>Dismounts and asks for a skill that the game casts for the player, such as opening a chest.</summary>
    public void RequestCast(string skillName)
    {
        // The first skill is always the default attack.
        var index = GetSkillIndexByName(skillName);
        if (index < 1)
        {
            return;
        }

        if (IsMounted())
        {
            NetServer.Destroy(activeMount!.Object);
        }

        if (skills[index] is { level: > 0 } skill && skill.IsReady())
        {
            currentSkill = index;
        }
    }
}
