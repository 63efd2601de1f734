/*
 * Turns a hit that leaves a monster at 0 health into rewards, on the server.
 * OnDamageDealtToMonster first settles whose kill it is and then calls PayKill on that player, who
 * need not be the one that struck. PayKill either splits the experience among the nearby party or
 * pays that player alone, then pays his pet and tells the quests of the members. Amounts are
 * credited through EarnExperience, GuildSystem or the pet, while ShowOwnerReward merely displays
 * them.
 */
namespace Emberholt.Game.Players;

// What a monster's death pays to the killer, the party, the guild, the pet and the quests.
public partial class Player
{
    private const int RewardLevelScale = 20;
    private const int RewardLevelStop = 12;
    private const int GuildMatesForBonus = 3;
    private const int GuildExperiencePerKill = 10;
    private const int PetExperiencePerKill = 10;

    /// <summary>Follows every hit of this player, or of its pet, on a monster.</summary>
    public void OnDamageDealtToMonster(Monster monster)
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        // The claim comes before the health check, so a monster killed by a single hit is claimed
        // too. A name that is already set stays, whoever hits later.
        if (monster.hasRewardOwner)
        {
            monster.rewardOwner ??= name;
        }

        if (monster.health != 0)
        {
            return;
        }

        // If the claimant is no longer online the lookup gives null, and the player whose hit
        // killed is paid instead.
        var reserver = monster is { hasRewardOwner: true, rewardOwner: { } owner }
            ? onlinePlayers.GetValueOrDefault(owner)
            : null;
        (reserver ?? this).PayKill(monster);
    }

    private static void PayGuild(List<Player> members)
    {
        // The first member found in a guild decides which guild is paid; members of other guilds
        // gain nothing here.
        if (members.Find(member => member.InGuild())?.guild.name is not { } guildName)
        {
            return;
        }

        var mates = members.FindAll(member => member.guild.name == guildName);
        if (mates.Count < GuildMatesForBonus)
        {
            return;
        }

        // The guild gains 10 once per kill, whether 3 or 5 mates are near; each mate sees that
        // same 10.
        GuildSystem.AddExpGuild(guildName, GuildExperiencePerKill);
        foreach (var mate in mates)
        {
            mate.ShowOwnerReward(mate, GuildExperiencePerKill, DamageType.Guild);
        }
    }

    private void PayKill(Monster monster)
    {
        // Quests advance for all these members even when the party does not share experience.
        var members = InParty() ? GetPartyMembersInProximity() : [this];
        if (InParty() && party.shareExperience)
        {
            PayShares(monster, members);
            PayGuild(members);
        }
        else
        {
            PayAlone(monster);
        }

        PayPet(monster);
        foreach (var member in members)
        {
            member.QuestsOnKilled(monster);
        }
    }

    private void PayShares(Monster monster, List<Player> members)
    {
        foreach (var member in members)
        {
            // Each trains his own branch, but the buffs that multiply the share are the killer's.
            var share = CalculatePartyExperienceShare(
                member.KillValue(monster),
                members.Count,
                Party.BonusExperiencePerMember,
                member.level,
                monster.level,
                RewardLevelScale,
                RewardLevelStop);
            member.EarnExperience(WithExperienceBuffs(share));
            member.ShowOwnerReward(member, share, DamageType.Experience);
        }
    }

    private void PayAlone(Monster monster)
    {
        var value = KillValue(monster);
        // With a scale of 20 and a stop of 12 the factor stays between 0.4 and 1.6: at level 10, a
        // level 15 monster worth 100 pays 125, and one of level 23 pays 1.
        var balanced = BalanceExpReward(value, level, monster.level, RewardLevelScale, RewardLevelStop);
        var amount = WithExperienceBuffs(balanced);
        EarnExperience(amount);
        ShowOwnerReward(this, amount, DamageType.Experience);
    }

    private void PayPet(Monster monster)
    {
        if (activePet is not { } pet)
        {
            return;
        }

        // A monster that gives no experience gives the pet none. Otherwise the base is a flat 10,
        // and a buff sum of 0.25 makes it 12, as the cast drops the fraction.
        var value = monster.rewardExperience > 0 ? PetExperiencePerKill : 0;
        var amount = (int)(value * (1 + BuffSum(s => new LinearFloat(s.bonusPetXP))));
        pet.experience += amount;
        ShowOwnerReward(pet, amount, DamageType.Experience);
    }

    private void ShowOwnerReward(Entity above, long amount, DamageType kind)
    {
        if (OwnerConnection is { } owner)
        {
            above.TargetOnDamageReceived(owner, (int)amount, kind);
        }
    }

    /// <summary>What the kill is worth to this player: experience, or the skill experience of his chosen branch.</summary>
    private long KillValue(Monster monster) => skillExperienceIndex < 0
        ? monster.rewardExperience
        : GetSkillExperienceByKill((ExperienceType)skillExperienceIndex);

    /// <summary>
    /// The buffs read are those of the player it is called on, which is how PayShares applies the
    /// killer's to each share.
    /// </summary>
    private long WithExperienceBuffs(long amount) => (long)((1 + BuffSum(s => new LinearFloat(s.bonusXP))) * amount);
}
