using Emberholt.Desktop;

namespace Emberholt.Window.Tests;

/// <summary>All that the renderer can draw, in one frame: map, sorted sprites, widgets, a view and a download.</summary>
public sealed class PlatformScreens
{
    private const int Side = 128;

    private static readonly Rgba Orange = Rgba.FromRgb(0xe08030);
    private static readonly Rgba Blue = Rgba.FromRgb(0x3050a0);

    [Fact]
    public void The_village_shows_behind_every_widget()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        realm.Join("Bob", "Archer", ana.Player.Position + new Vector2(0.4f, -0.4f));
        ana.Peer.Application.ScreenSize = new Vector2(1600, 900);
        ana.Do(() => ana.Peer.Scene.FindAll<Surface>().ToList().ForEach(surface => surface.Object.Active = false));
        ana.Do(() => Player.cameraMMO2D!.offset = new Vector2(5, 0));
        realm.Run(3);

        // The second camera shows the heroes at the same scale as the first, centred on the middle of an art pixel.
        var main = ana.Read(() => Camera.Main!);
        var camera = ana.Add(new Camera { Size = main.Size * Side / 900, Mask = main.Mask });
        var spot = ana.Player.Position + new Vector2(0.5f, 8.5f) / 16;
        var (view, download) = ana.Read(() => (Ui.View(camera, Side, Side), Ui.Image(Download()).Sized(Side)));
        ana.Add(ana.Read(WidgetGallery.Build).Object);
        ana.Add(ana.Read(() => Ui.Surface(Band.Windows, Ui.Panel(Ui.Row(view, download)).At(Anchor.Bottom, 0, 8))).Object);
        camera.Position = spot;
        realm.Run(0.2f);

        var shot = ana.Shoot("platform");

        ana.AssertLayout();
        var quarter = new Vector2(Side / 4, 0);
        Assert.Equal((Orange, Blue), (shot[download.Rect.Center - quarter], shot[download.Rect.Center + quarter]));
        Assert.Equal(shot[ana.Read(() => main.WorldToScreen(spot))], shot[view.Rect.Center]);
    }

    /// <summary>A picture that is no part of the content: orange on the left, blue on the right.</summary>
    private static Sprite Download()
    {
        using var folder = new TempFolder();
        var file = folder.File("banner.png");
        new Screenshot([Orange, Blue, Orange, Blue], 2).SavePng(file);
        return Picture.Decode("https://emberholt.test/banner.png", File.ReadAllBytes(file))!.ToSprite();
    }
}
