/*
 * Keeps a player's quest down to three values and looks up everything else in the ScriptableQuest
 * asset that the hash names. The hooks, IsFulfilled and OnCompleted only forward to that asset,
 * which supplies the behaviour of the quest's kind. As a struct it is copied when read from the
 * list, so the hooks pass the index along for the change to be written back. As a record it
 * compares by value, which lets QuestText notice new progress.
 */
using System.Text;

namespace Emberholt.Game.World;

/// <summary>One quest of a player: which quest it is and how far the player has come.</summary>
public partial record struct Quest
{
    /// <summary>The stable hash of the quest asset's name.</summary>
    public int hash;

    /// <summary>What it counts is up to the quest's kind.</summary>
    public int progress;

    /// <summary>Handed in.</summary>
    public bool completed;

    /// <summary>
    /// Progress starts at 0 and completed at false.
    /// </summary>
    public Quest(ScriptableQuest data) => hash = data.name.GetStableHashCode();

    /// <summary>
    /// Looked up on each use. A hash without an asset throws, and so do name and the other members
    /// built on this.
    /// </summary>
    public readonly ScriptableQuest data => ScriptableQuest.WithHash(hash);
    public readonly string name => data.name;
    public readonly int requiredLevel => data.requiredLevel;
    public readonly string predecessor => data.predecessor?.name ?? "";
    public readonly long rewardGold => data.rewardGold;
    public readonly long rewardExperience => data.rewardExperience;
    public readonly ScriptableItem? rewardItem => data.rewardItem;

    public readonly void OnKilledPlayer(Player player, int questIndex, Entity victim) =>
        data.OnKilledPlayer(player, questIndex, victim);

    public readonly void OnKilled(Player player, int questIndex, Entity victim) =>
        data.OnKilled(player, questIndex, victim);

    public readonly void OnLocation(Player player, int questIndex, Collider location) =>
        data.OnLocation(player, questIndex, location);

    public readonly void OnPetArena(Player player, int questIndex) => data.OnPetArena(player, questIndex);

    public readonly void OnFreeVillage(Player player, int questIndex) => data.OnFreeVillage(player, questIndex);

    public readonly void OnFightball(Player player, int questIndex, bool win) =>
        data.OnFightball(player, questIndex, win);

    public readonly void OnCTF(Player player, int questIndex, bool win) => data.OnCTF(player, questIndex, win);

    public readonly void OnGuildTower(Player player, int questIndex) => data.OnGuildTower(player, questIndex);

    public readonly void OnCraft(Player player, string name, int questIndex) => data.OnCraft(player, name, questIndex);

    public readonly bool IsFulfilled(Player player) => data.IsFulfilled(player, this);

    public readonly void OnCompleted(Player player) => data.OnCompleted(player, this);

    public readonly string ToolTip(Player player)
    {
        // {STATUS} is filled here for quests of every kind, and stays empty until the quest is
        // fulfilled. The builder is then handed on, so that text can still be appended before the
        // string is made.
        var tip = new StringBuilder(data.ToolTip(player, this))
            .Replace("{STATUS}", IsFulfilled(player) ? "<i>Complete!</i>" : "");
        Utils.InvokeMany(typeof(Quest), this, "ToolTip_", tip);
        return tip.ToString();
    }

    // A receiver to copy: a feature appends its own lines to the tooltip.
    private readonly void ToolTip_Example(StringBuilder tip)
    {
    }

    /// <summary>
    /// Prints the hash, not the name, so that it works without the asset.
    /// </summary>
    public override readonly string ToString() => $"Quest {hash} at {progress}{(completed ? ", completed" : "")}";
}
