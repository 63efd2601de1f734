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

/// <summary>Everything that the local server decides, one line for each area.</summary>
public static class LocalRules
{
    /// <summary>
    /// Gives the current peer the rules. They rest until it starts a server, which first asks for the store.
    /// </summary>
    public static Realm Plug(Func<Store> store)
    {
        var realm = Scene.Current.Add(new Realm(store));
        GameServer.Plug<IConnectionRules>(new ConnectionRules(realm));
        GameServer.Plug<ITrainingRules>(new TrainingRules());
        PlayerRules.Plug();
        PetRules.Plug(realm);
        ItemRules.Plug();
        SocialRules.Plug(realm);
        Courier.Plug(realm);
        GameServer.Plug<ITradeRules>(new TradeRules(realm));
        GameServer.Plug<IAuctionRules>(new AuctionRules(realm));
        ShopRules.Plug(realm);
        GameServer.Plug<IMonsterRules>(new MonsterRules());
        GameServer.Plug<ILootRules>(new LootRules());
        VillagerRules.Plug();
        EventRules.Plug(realm);
        return realm;
    }
}
