namespace Emberholt.Game.Players;

// The request to rate the game.
public partial class Player
{
    /// <summary>Heeded once for each installation.</summary>
    [OwnerCall]
    public partial void TargetTriggerRatePopup();

    private void OnTargetTriggerRatePopup()
    {
        if (UILogin.hasRateApp)
        {
            return;
        }

        Peer.Scene.Find<UIRateApp>()?.Show();
        UILogin.hasRateApp = true;
        Peer.Preferences.SetInt(UILogin.RatedKey, 1);
    }
}
