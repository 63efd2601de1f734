using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.UI;

namespace Emberholt.Engine.Tests.UI;

/// <summary>A peer with the shipped fonts and theme, and plain widgets to show on it.</summary>
public abstract class UITest : IDisposable
{
    protected readonly TestPeer peer = new(UIContent.Library);

    protected static Font Font => UIContent.Library.Load<Font>("text");

    protected static Sprite White => UIContent.Library.Load<Sprite>("ui/theme:white");

    protected UISystem Interface => UISystem.Of(peer.Peer);

    public void Dispose()
    {
        peer.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Box(float? width = null, float? height = null) =>
        Widget.Create(new Widget { Width = width, Height = height });

    protected static Button NewButton() => Widget.Create(new Button { Width = 80, Height = 40 });

    protected static Label NewLabel(string text, TextFit fit = TextFit.Whole) =>
        Widget.Create(new Label { Font = Font, Text = text, Fit = fit });

    /// <summary>Shows a container with its children in the screen's top left corner.</summary>
    protected T Show<T>(T container, params ReadOnlySpan<SceneObject> children)
        where T : Widget
    {
        container.Anchor = Anchor.TopLeft;
        peer.Add(Widget.Create(new Surface(), Widget.Create(container, children)).Object);
        peer.Step();
        return container;
    }
}
