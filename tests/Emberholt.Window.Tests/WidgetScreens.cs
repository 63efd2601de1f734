/*
 * Shows the widget gallery on a lone peer, with no realm, and shoots it in use, with its dropdown
 * open and with its dialog up.
 */
namespace Emberholt.Window.Tests;

public class WidgetScreens
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_widget_is_drawn_within_its_box(int width, int height)
    {
        using var peer = new TestPeer(UIContent.Library);
        // Set before the gallery is added, so it is laid out for this size from the start.
        peer.Peer.Application.ScreenSize = new Vector2(width, height);
        peer.Add(new Camera { IsMain = true, Background = Rgba.FromRgb(0x58a04a) });
        var gallery = peer.Read(WidgetGallery.Build);
        peer.Add(gallery.Object);

        peer.Type(gallery.name, "Élodie the Bold");
        peer.Press(Key.LeftControl, Key.LeftShift, Key.Left);
        peer.Hover(gallery.sortButton);
        peer.Run(1.1f);
        Check("widgets");

        peer.Click(gallery.classes);
        peer.Press(Key.Tab);
        Check("widgets-dropdown");

        peer.Press(Key.Escape);
        peer.Do(() => gallery.dialog.Visible = true);
        peer.Press(Key.Tab);
        Check("widgets-dialog");

        // The height in the name keeps the two sizes from overwriting each other's pictures.
        void Check(string name)
        {
            peer.ShootAndCheck($"{name}-{height}");
        }
    }
}
