namespace Emberholt.LocalServer.Social;

/// <summary>Plugs in what the local server decides about chat, friends, emojis and guilds.</summary>
internal static class SocialRules
{
    public static void Plug(Realm realm)
    {
        GameServer.Plug<IChatRules>(new ChatRelay());
        GameServer.Plug<IFriendRules>(new FriendRules(realm));
        GameServer.Plug<IEmojiRules>(new EmojiRules(realm));
        GameServer.Plug<IGuildRules>(new GuildRules(new GuildKeeper(realm)));
    }
}
