namespace Emberholt.Window.Tests;

/// <summary>Keys pressed with a window open, at the two usual screen sizes.</summary>
public sealed class KeyScreens
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Tab_in_the_coin_shop_beside_a_rat_moves_the_focus_and_targets_nothing(int width, int height)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        ana.Click("Got it");
        ana.DoOnServer(player => player.coins = 160);
        var start = ana.Read(player => player.Position);
        // Where the shop leaves the square in sight, by its left edge.
        realm.Spawn<Monster>("Rat", start + new Vector2(-9, 1));
        realm.Run(1);

        ana.Press(Key.V);
        ana.Press(Key.Tab);
        ana.Press(Key.Tab);
        realm.Run(0.5f);
        ana.ShootAndCheck($"shop-tab-beside-a-rat-{height}");

        var shop = ana.Window<UIShop>().panel;
        Assert.True(ana.Read(() => UISystem.Current.Selected?.IsWithin(shop) == true));
        Assert.Null(ana.ReadOnServer(player => player.target));
        Assert.False(ana.Window<UITarget>().panel.IsShown);
    }
}
