namespace Emberholt.Game.Players;

// The emoji over a player's head, and the title before its name.
public partial class Player
{
    private const float EmojiSeconds = 6;

    /// <summary>Its first child shows the emoji.</summary>
    public SceneObject? m_EmojieBubble;

    private Routine? hidingEmoji;

    [Command]
    public partial void CmdLaunchEmojie(ushort id);

    [ObserversCall]
    public partial void RpcUseEmojie(ushort id);

    /// <summary>Wears an owned title; any other text takes the title off.</summary>
    [Command]
    public partial void CmdSetTitle(string text);

    private void OnCmdLaunchEmojie(ushort id) => GameServer.Rules<IEmojiRules>()?.Launch(this, id);

    private void OnRpcUseEmojie(ushort id)
    {
        if (m_EmojieBubble is not { } bubble || ScriptableEmojie.dict.GetValueOrDefault(id) is not { } sprite)
        {
            return;
        }

        hidingEmoji?.Cancel();
        hidingEmoji = After(EmojiSeconds, () => bubble.Active = false);
        bubble.Active = true;
        bubble.Children[0].Require<SpriteView>().Sprite = sprite;
    }

    private void OnCmdSetTitle(string text) => currentTitle = inventoryTitle.Contains(text) ? text : "";
}
