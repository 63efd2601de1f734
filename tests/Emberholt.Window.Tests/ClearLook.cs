namespace Emberholt.Window.Tests;

/// <summary>Checks of a frame in which the world's texts and the notices must leave each other and the interface in sight.</summary>
public static class ClearLook
{
    /// <summary>
    /// No two texts of the world meet, none lies over a bar or another mark of the overlay, and none lies under the
    /// interface, unless its owner stands there with it.
    /// </summary>
    public static void AssertWorldTextsClear(TestClient client, string name, int fewestNames = 3)
    {
        var frame = Screen.Of(client.Peer).Draw();
        var labels = frame.WorldLabels.ToArray();
        var marks = frame.WorldMarks.ToArray();
        Assert.True(labels.Length >= fewestNames, $"'{name}' shows the names of the world.");
        var screen = new Area(Vector2.Zero, client.Peer.Application.ScreenSize);
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i].Area;
            Assert.True(!labels[(i + 1)..].Any(other => other.Area.Overlaps(label)), $"In '{name}', two texts meet at {label}.");
            Assert.True(!marks.Any(mark => mark.Area.Overlaps(label)), $"In '{name}', a text lies over a bar at {label}.");

            // One whose owner stands under the HUD may stay there with him.
            var owner = labels[i].Owner;
            if (screen.Contains(owner) && !frame.Covered.Any(cover => cover.Contains(owner)))
            {
                Assert.True(!frame.Covered.Any(label.Overlaps), $"In '{name}', a text lies under the HUD at {label}.");
            }
        }
    }

    /// <summary>
    /// The notices in sight lie over none of the HUD's boxes, the letters of its buttons included, nor over the title
    /// bars, close buttons and tabs of the open windows.
    /// </summary>
    /// <returns>How many notices are in sight.</returns>
    public static int AssertNoticesClear(TestClient client, string name) => client.Read(() =>
    {
        var ui = UISystem.Current;
        ui.RebuildLayout();
        List<Area> hud = [];
        ui.CollectCovers(hud, (int)Band.Hud);
        ui.CollectCovers(hud, (int)Band.Dialogs);
        var windows = Scene.Current.FindAll<WindowFrame>().Where(window => window.IsShown).ToArray();
        var heads = windows.SelectMany(window => (Area[])[window.TitleBar.Get<Widget>()!.Rect, window.CloseButton.Rect])
            .Concat(Scene.Current.FindAll<Tabs>().Where(tabs => tabs.IsShown).Select(tabs => tabs.Rect))
            .ToArray();
        var notices = Scene.Current.FindAll<PassingMessage>()
            .Where(notice => notice.panel.IsShown && notice.panel.Opacity > 0).ToArray();
        foreach (var notice in notices)
        {
            var box = notice.panel.Rect;
            Assert.True(!hud.Any(box.Overlaps), $"In '{name}', the notice at {box} lies over the HUD or a dialog.");
            Assert.True(!heads.Any(box.Overlaps), $"In '{name}', the notice at {box} lies over a window's title bar or tabs.");
            Assert.True(!notices.Any(other => other != notice && other.panel.Rect.Overlaps(box)), $"In '{name}', two notices meet.");
        }

        return notices.Length;
    });
}
