/*
 * Works in one of two ways. Applied directly, the skill and the first buff go to the user, and the
 * other two buffs are shared out among the online players or the online guild members. Otherwise
 * it only sets the user's current skill, provided the user has that skill. A unit is taken last,
 * so a use that ends early keeps the item.
 */
namespace Emberholt.Game.Items;

/// <summary>Applies a skill and buffs at once, or makes its user cast a skill.</summary>
public class LaunchSpellItem : UsableItem
{
    /// <summary>When false the user casts <see cref="skill"/>, and the buffs are ignored.</summary>
    public bool ApplySkillDirectly = true;
    public ScriptableSkill? skill;
    public BuffSkill? buff;
    public BuffSkill? BuffOnEveryOneServer;
    public BuffSkill? buffOnGuild;

    /// <summary>Follows the user's name, in a toast to those who share in a buff.</summary>
    public string messageOnUse = "";
    public bool unconsume;
    public bool notMurderers;

    public override void Use(Player player, int inventoryIndex)
    {
        // Checked before the base call, so a refused murderer starts no cooldown and keeps the
        // item.
        if (notMurderers && player.IsMurderer())
        {
            player.Inform("Murderers can't use this");
            return;
        }

        base.Use(player, inventoryIndex);
        if (ApplySkillDirectly)
        {
            Apply(player);
        }
        else if (skill is not null && player.GetSkillIndexByName(skill.name) is >= 0 and var index)
        {
            player.currentSkill = index;
        }
        else
        {
            // There is no skill to cast, so the step that takes a unit is skipped.
            return;
        }

        if (!unconsume)
        {
            player.inventory.TakeOneAt(inventoryIndex);
        }
    }

    private void Apply(Player user)
    {
        skill?.Apply(user, 1, user);
        if (buff is not null)
        {
            user.AddOrRefreshBuff(new Buff(null, buff, 1));
        }

        if (BuffOnEveryOneServer is not null)
        {
            Share(BuffOnEveryOneServer, user, Player.onlinePlayers.Values);
        }

        if (buffOnGuild is not null && user.InGuild())
        {
            // An offline member's name finds no player and gives null, which OfType leaves out
            // below.
            var online = (user.guild.members ?? []).Select(member => Player.onlinePlayers.GetValueOrDefault(member.name));
            Share(buffOnGuild, user, online.OfType<Player>());
        }
    }

    private void Share(BuffSkill shared, Player user, IEnumerable<Player> players)
    {
        foreach (var player in players)
        {
            if (messageOnUse != "")
            {
                // Joined without a space, so the message must bring its own.
                player.Inform(user.name + messageOnUse);
            }

            player.AddOrRefreshBuff(new Buff(null, shared, 1));
        }
    }
}
