namespace Emberholt.Game.Players;

public static partial class Ui
{
    private const float TitleHeight = 32;

    /// <summary>How far the title stands out above the frame.</summary>
    private const float TitleRise = 10;

    /// <summary>The default of <see cref="UIShowToolTip.tooltipPrefab"/>.</summary>
    public static Template TooltipTemplate { get; } =
        Prefab(() => Surface(Band.Tooltips, Card(Paragraph()).At(Anchor.TopLeft)).Untouchable().Named("Tooltip"));

    /// <summary>The default of <see cref="UIDragAndDropable.drageePrefab"/>.</summary>
    public static Template DragImageTemplate { get; } =
        Prefab(() => Surface(Band.Tooltips, Icon().At(Anchor.TopLeft)).Untouchable().Named("Drag image"));

    /// <summary>
    /// A column in a wooden frame. It starts hidden and centred, is dragged by its title bar, stays on the screen, comes
    /// to the front when shown or pressed, and closes with its cross or Escape.
    /// </summary>
    public static WindowFrame Window(string title, params ReadOnlySpan<SceneObject> children)
    {
        var titleBar = TitleBar(title, out var caption);
        var close = Themed(new Button { Shortcuts = [Key.Escape], TabStop = false })
            .Sized(24, 22)
            .Floating(Anchor.TopRight, 10, 4)
            .Named("Close");
        close.Skin = new ButtonSkin(Theme.Frame("close"), RestTint: Theme.Resting);
        titleBar.Append(close);

        var window = new WindowFrame
        {
            Title = caption,
            CloseButton = close,
            TitleBar = titleBar.As(new UIWindow()),
            IsWindow = true,
        };
        close.Clicked.Wire(window.TitleBar.OnClose);
        return Widget.Create(window, Frame(children), titleBar).With(new UIKeepInScreen()).Named(title).Hidden();
    }

    /// <summary>A wooden frame with a title, which can be neither moved nor closed. It starts shown.</summary>
    public static Widget Board(string title, params ReadOnlySpan<SceneObject> children) =>
        Widget.Create(new Widget { IsWindow = true }, Frame(children), TitleBar(title, out _)).Named(title);

    /// <summary>
    /// A <see cref="Board"/> over a shade that keeps pointer and keys from everything behind it. It starts hidden;
    /// give it a button that <see cref="UiModifiers.Closes"/> it.
    /// </summary>
    public static Widget Dialog(string title, params ReadOnlySpan<SceneObject> children)
    {
        var shade = new Widget
        {
            Background = Theme.Frame("white"),
            BackgroundColor = Theme.Shade,
            Anchor = Anchor.Fill,
            IsWindow = true,
            IsModal = true,
        };
        var board = Stack(Frame(children), TitleBar(title, out _)).AtLeast(340).At(Anchor.Center);
        return Widget.Create(shade, board).Named(title).Hidden();
    }

    private static Widget Frame(ReadOnlySpan<SceneObject> children)
    {
        var body = Column(children).Backed("window", Theme.Ink);
        body.Padding = new Insets(20, 30, 20, 20);
        return Widget.Create(new Widget { Padding = new Insets(0, TitleRise, 0, 0) }, body);
    }

    private static Widget TitleBar(string title, out Label caption)
    {
        caption = Label(title).Bold().Centered().Colored(Theme.Parchment);
        var plaque = Stack(caption).Padded(24, 0).Backed("titlebar", Theme.Light).Tall(TitleHeight).At(Anchor.Top);
        return Stack(plaque).Padded(44, 0).At(Anchor.TopEdge).Named("Title bar");
    }

    /// <summary>Puts a finished window, with the surface that it lies on, in the scene.</summary>
    public static T Place<T>(T window) where T : Component
    {
        Scene.Current.Add(window.Object);
        return window;
    }
}
