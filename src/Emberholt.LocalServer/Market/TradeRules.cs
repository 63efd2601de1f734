namespace Emberholt.LocalServer.Market;

/// <summary>Saves a finished trade in its own frame. A checkpoint holds both characters.</summary>
internal sealed class TradeRules(Realm realm) : ITradeRules
{
    public void OnExchanged() => realm.Checkpoints.Request();
}
