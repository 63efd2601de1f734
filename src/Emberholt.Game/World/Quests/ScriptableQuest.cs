using System.Text;

namespace Emberholt.Game.World;

/// <summary>
/// The data asset of a quest. Its progress hooks run on the server, and write the changed <see cref="Quest"/> back at
/// <c>questIndex</c> of the player's list.
/// </summary>
public abstract class ScriptableQuest : ScriptableObjectNonAlloc
{
    private const int RewardGoldDivisor = 5;

    private static readonly AssetIndex<ScriptableQuest> cache = new(exampleName: "BeginnerQuest");

    // These three are carried for the game server.
    public bool byNightOnly;
    public bool byDayOnly;
    public bool isDaily;

    public int requiredLevel;

    /// <summary>Must be completed before this one can be accepted.</summary>
    public ScriptableQuest? predecessor;

    /// <summary>Five times what is paid: see <see cref="PaidGold"/>.</summary>
    public long rewardGold;
    public long rewardExperience;
    public ScriptableItem? rewardItem;
    protected string toolTip = "";

    /// <summary>Every quest asset, by the stable hash of its name.</summary>
    public static IReadOnlyDictionary<int, ScriptableQuest> dict => cache.ByHash;

    public long PaidGold => rewardGold / RewardGoldDivisor;

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public static ScriptableQuest WithHash(int hash) => cache[hash];

    public virtual void OnKilledPlayer(Player player, int questIndex, Entity victim)
    {
    }

    public virtual void OnKilled(Player player, int questIndex, Entity victim)
    {
    }

    public virtual void OnLocation(Player player, int questIndex, Collider location)
    {
    }

    public virtual void OnPetArena(Player player, int questIndex)
    {
    }

    public virtual void OnFreeVillage(Player player, int questIndex)
    {
    }

    public virtual void OnFightball(Player player, int questIndex, bool win)
    {
    }

    public virtual void OnCTF(Player player, int questIndex, bool win)
    {
    }

    public virtual void OnGuildTower(Player player, int questIndex)
    {
    }

    public virtual void OnCraft(Player player, string name, int questIndex)
    {
    }

    public abstract bool IsFulfilled(Player player, Quest quest);

    /// <summary>Runs when the quest is handed in, before the rewards are paid.</summary>
    public virtual void OnCompleted(Player player, Quest quest)
    {
    }

    public virtual string ToolTip(Player player, Quest quest) => new StringBuilder(toolTip)
        .Replace("{NAME}", name)
        .Fill("{REWARDGOLD}", rewardGold)
        .Fill("{REWARDEXPERIENCE}", rewardExperience)
        .Replace("{REWARDITEM}", rewardItem?.name ?? "")
        .ToString();

    /// <summary>Adds one to the progress and tells the player, unless the goal is reached already.</summary>
    public void CountUp(Player player, int questIndex, int goal)
    {
        var quest = player.quests[questIndex];
        if (quest.progress >= goal)
        {
            return;
        }

        quest.progress++;
        player.quests[questIndex] = quest;
        player.Inform($"{name} {quest.progress}/{goal}");
    }
}
