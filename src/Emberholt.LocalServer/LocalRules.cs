using Emberholt.LocalServer.Bags;
using Emberholt.LocalServer.Events;
using Emberholt.LocalServer.Lobby;
using Emberholt.LocalServer.Loot;
using Emberholt.LocalServer.Market;
using Emberholt.LocalServer.Monsters;
using Emberholt.LocalServer.Pets;
using Emberholt.LocalServer.Players;
using Emberholt.LocalServer.Shops;
using Emberholt.LocalServer.Social;
using Emberholt.LocalServer.Villagers;

namespace Emberholt.LocalServer;

/// <summary>
/// Everything that the local server decides, one line for each area. Rules that need the realm's events subscribe in
/// their constructors, and so hear them in this order.
/// </summary>
public static class LocalRules
{
    /// <summary>
    /// Gives the current peer the rules. They rest until it starts a server, which first asks for the store.
    /// </summary>
    /// <param name="limits">The lobby's; the defaults where none are given.</param>
    public static Realm Plug(Func<Store> store, ServerLimits? limits = null)
    {
        var realm = Scene.Current.Add(new Realm(store) { Limits = limits ?? new ServerLimits() });
        GameServer.Plug<IConnectionRules>(new ConnectionRules(realm));

        GameServer.Plug<IPlayerRules>(new PlayerRules(Scene.Current.Add(new DayCycle())));
        GameServer.Plug<ITrainingRules>(new TrainingRules());
        GameServer.Plug<IPetRules>(new PetRules(realm));
        GameServer.Plug<IMonsterRules>(new MonsterRules());

        GameServer.Plug<IItemRules>(new ItemRules());
        GameServer.Plug<IHaircutRules>(new HaircutRules());
        GameServer.Plug<ILootRules>(new LootRules());

        GameServer.Plug<IChatRules>(new ChatRelay());
        GameServer.Plug<IFriendRules>(new FriendRules(realm));
        GameServer.Plug<IEmojiRules>(new EmojiRules(realm));
        GameServer.Plug<IGuildRules>(new GuildRules(new GuildKeeper(realm)));

        Courier.Attend(realm);
        GameServer.Plug<ITradeRules>(new TradeRules(realm));
        GameServer.Plug<IAuctionRules>(new AuctionRules(realm));

        GameServer.Plug<IShopRules>(new ShopRules(realm));
        GameServer.Plug<ISeasonRules>(new SeasonRules(realm));
        GameServer.Plug<IDailyRules>(new DailyRules(realm));
        GameServer.Plug<ILeaderboardRules>(new LeaderboardRules(realm));

        GameServer.Plug<IQuestRules>(new QuestRules());
        GameServer.Plug<INpcRules>(new NpcRules());
        GameServer.Plug<ITeleporterRules>(new TeleporterRules());

        var territories = new Territories(realm);
        GameServer.Plug(territories);
        GameServer.Plug<IEventRules>(Scene.Current.Add(new EventRules(realm, territories)));
        return realm;
    }
}
