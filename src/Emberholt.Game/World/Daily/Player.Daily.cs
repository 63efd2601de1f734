/*
 * Carries a claim to the server, where IDailyRules decides on it, and brings the won item's name
 * and count back to the owner's reward window.
 */
namespace Emberholt.Game.Players;

// The daily reward.
public partial class Player
{
    public const int DailyRewardLevel = 2;

    [Command]
    public partial void CmdDailyReward();

    [OwnerCall]
    public partial void TargetDailyRewardLoot(string nameItem, int count);

    private void OnCmdDailyReward() => GameServer.Rules<IDailyRules>()?.Claim(this);

    private void OnTargetDailyRewardLoot(string nameItem, int count)
    {
        // A name that is not in the dictionary shows nothing.
        if (ScriptableItem.dict.TryGetValue(nameItem.GetStableHashCode(), out var item))
        {
            Peer.Scene.Find<UIDailyReward>()?.ShowReward(item, count);
        }
    }
}
