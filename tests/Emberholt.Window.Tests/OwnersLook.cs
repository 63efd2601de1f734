namespace Emberholt.Window.Tests;

/// <summary>Checks of a frame in which every text of the world must read as its own owner's, and clear of the HUD.</summary>
public static class OwnersLook
{
    /// <summary>
    /// Every label of the world keeps open world between itself and the HUD's boxes and letters, outlines included; a
    /// character's label lies nearer to his body than to anyone else's, and a label of nobody's, such as a sign or a
    /// caption, lies on nobody.
    /// </summary>
    public static void AssertLabelsReadAsTheirOwners(TestClient client, string name, int fewestNames = 3)
    {
        var frame = Screen.Of(client.Peer).Draw();
        var labels = frame.WorldLabels.ToArray();
        Assert.True(labels.Length >= fewestNames, $"'{name}' shows the names of the world.");
        var letters = HudLetters(client);
        var bodies = Bodies(client);
        var screen = new Area(Vector2.Zero, client.Peer.Application.ScreenSize);
        List<string> faults = [];
        foreach (var (label, owner) in labels.Where(label => label.Area.Overlaps(screen)))
        {
            var around = label.Grow(1);
            Check(!frame.Covered.Any(around.Overlaps), $"a text at {label} touches the HUD");
            Check(!letters.Any(around.Overlaps), $"a text at {label} runs into a letter of the HUD");
            var own = bodies.FirstOrDefault(body => Vector2.Distance(body.Feet, owner) < 1);
            if (own.Name is null)
            {
                var seen = label.Intersect(screen);
                var crossed = bodies.FirstOrDefault(body => body.Area.Overlaps(seen));
                Check(crossed.Name is null, $"a text of nobody's at {label} crosses {crossed.Name}");
                continue;
            }

            var middle = label.Center;
            var ownDistance = Vector2.Distance(middle, own.Area.ClosestPoint(middle));
            var nearer = bodies.FirstOrDefault(body =>
                body.Name != own.Name && Vector2.Distance(middle, body.Area.ClosestPoint(middle)) < ownDistance);
            Check(nearer.Name is null, $"the text of {own.Name} at {label} reads as {nearer.Name}'s");
        }

        Assert.True(faults.Count == 0, $"In '{name}', {string.Join("; ", faults)}.");

        void Check(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add(fault);
            }
        }
    }

    /// <summary>Where the HUD's outlined letters draw, outline included, in screen pixels.</summary>
    public static Area[] HudLetters(TestClient client) => client.Read<Area[]>(() =>
    {
        var ui = UISystem.Current;
        ui.RebuildLayout();
        return [.. Scene.Current.FindAll<Label>()
            .Where(label => label.IsShown && label.Outline.A > 0 && label.Text != "" && label.Surface is { Order: (int)Band.Hud })
            .Where(label => Seen(label) >= 0.5f)
            .Select(label => label.TextRect.Grow(label.Zoom * UIScale.Pixel))
            .Select(box => new Area(box.Min * ui.Scale, box.Size * ui.Scale))];
    });

    // Half faded, as the quiet chat is, a letter lets the world show through.
    private static float Seen(Widget widget)
    {
        var opacity = 1f;
        for (var node = widget.Object; node is not null; node = node.Parent)
        {
            opacity *= node.Get<Widget>()?.Opacity ?? 1;
        }

        return opacity;
    }

    /// <summary>
    /// The bodies of the characters whose names are in sight: from the feet up to the name, one unit wide, as a figure of
    /// sixteen pixels is.
    /// </summary>
    public static (string Name, Vector2 Feet, Area Area)[] Bodies(TestClient client) => client.Read<(string Name, Vector2 Feet, Area Area)[]>(() =>
    {
        var camera = Camera.Main!;
        var unit = camera.WorldToScreen(Vector2.UnitX).X - camera.WorldToScreen(Vector2.Zero).X;
        return [.. Scene.Current.FindAll<Entity>()
            .Where(entity => entity.nameOverlay is { IsRunning: true, Text: not "" })
            .Select(entity =>
            {
                var feet = camera.WorldToScreen(entity.Position);
                var head = camera.WorldToScreen(entity.nameOverlay!.Position).Y;
                var top = head < feet.Y ? head : feet.Y - unit;
                return (entity.name, feet, Area.Between(new Vector2(feet.X - unit / 2, top), new Vector2(feet.X + unit / 2, feet.Y)));
            })];
    });
}
