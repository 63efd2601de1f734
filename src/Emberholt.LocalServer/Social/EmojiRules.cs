/*
 * Adds ids 1 to 8 to the list of each entering player, skipping those already there so that
 * entering again makes no duplicates. Launch then shows an emoji only if its id is on that list.
 */
namespace Emberholt.LocalServer.Social;

/// <summary>Everyone knows the first few emojis, and may show any that it owns.</summary>
internal sealed class EmojiRules : IEmojiRules
{
    private const ushort FreeEmojis = 8;

    public EmojiRules(Realm realm) => realm.PlayerEntering += GiveFreeEmojis;

    public void Launch(Player player, ushort id)
    {
        if (player.emojieList.Contains(id) && !player.m_AdminHide)
        {
            player.RpcUseEmojie(id);
        }
    }

    private static void GiveFreeEmojis(Player player)
    {
        for (ushort id = 1; id <= FreeEmojis; id++)
        {
            if (!player.emojieList.Contains(id))
            {
                player.emojieList.Add(id);
            }
        }
    }
}
