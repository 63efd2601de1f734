namespace Emberholt.Game.World;

/// <summary>
/// Shows a world object to the local player only at a given point of its quests. Any one condition will do.
/// </summary>
public sealed class ConditionShower : Component
{
    private const float CheckInterval = 1;

    public SceneObject gameobjectToActive = null!;

    /// <summary>Until this one is completed, nothing changes.</summary>
    public ScriptableQuest? questDoneFirst;
    public ScriptableQuest? questDoneNeeded;
    public ScriptableQuest? questNotTakenNeeded;

    /// <summary>Ready to be handed in.</summary>
    public ScriptableQuest? questFinishedNeededButNotDone;

    /// <summary>Running, ready or not.</summary>
    public ScriptableQuest? questInProgress;

    /// <summary>Running, and not ready yet.</summary>
    public ScriptableQuest? questInProgressAndFinish;

    /// <summary>Above this level, nothing changes.</summary>
    public int levelMax;

    private Routine? check;

    public IEnumerable<Wait> CheckConditions()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            if (Player.localPlayer is { } player && player.level <= levelMax
                && (questDoneFirst is null || player.HasCompletedQuest(questDoneFirst.name)))
            {
                Show(AnyConditionHolds(player));
            }
        }
    }

    protected override void OnStart() => gameobjectToActive.Active = false;

    protected override void OnEnabled()
    {
        if (Player.localPlayer is not { } player || player.level <= levelMax)
        {
            check = Run(CheckConditions());
        }
    }

    protected override void OnDisabled() => check?.Cancel();

    private bool AnyConditionHolds(Player player) =>
        (questNotTakenNeeded is { } untaken && !player.HasQuest(untaken.name))
        || (questFinishedNeededButNotDone is { } ready && player.CanCompleteQuest(ready.name))
        || (questInProgressAndFinish is { } open && player.HasActiveQuest(open.name) && !player.CanCompleteQuest(open.name))
        || (questDoneNeeded is { } done && player.HasCompletedQuest(done.name))
        || (questInProgress is { } running && player.HasActiveQuest(running.name));

    private void Show(bool shown)
    {
        if (shown && !gameobjectToActive.Active)
        {
            gameobjectToActive.Get<SpriteView>()?.Enabled = true;
        }

        gameobjectToActive.Active = shown;
    }
}
