namespace Emberholt.Game.Players;

public static partial class Ui
{
    /// <summary>Rich text that is as wide as it needs, in the text colour of what it lies on.</summary>
    public static Label Label(string text = "") => Widget.Create(new Label { Font = Theme.TextFont, Text = text });

    public static Label Heading(string text = "") => Label(text).Bold().Colored(Theme.Accent);

    /// <summary>Rich text that wraps.</summary>
    public static Label Paragraph(string text = "") =>
        Widget.Create(new Label { Font = Theme.TextFont, Text = text, Fit = TextFit.Wrap });

    /// <summary>Light, outlined text in the small font, for amounts and key hints over an icon.</summary>
    public static Label Small(string text = "") =>
        Widget.Create(new Label { Font = Theme.SmallFont, Text = text }).Outlined();

    /// <summary>A row with a name on the left and its value on the right.</summary>
    public static Widget Stat(string name, out Label value) => Row(Label(name).Grows(), value = Label().Bold());

    /// <summary>A sprite at its natural size, or in the size that it is given.</summary>
    public static Image Image(Sprite? sprite = null) => Widget.Create(new Image { Sprite = sprite });

    /// <summary>An image of an icon's size, whatever it shows.</summary>
    public static Image Icon(Sprite? sprite = null) => Image(sprite).Sized(Theme.IconSize);

    /// <summary>A frame of <c>icons/hud</c>.</summary>
    public static Image Icon(string name) => Image(Theme.Icon(name));

    /// <summary>The shade over an icon that is cooling down; set its fill amount to the fraction that remains.</summary>
    public static Image Cooldown()
    {
        var shade = new Image
        {
            Sprite = Theme.Frame("white"),
            Color = Theme.Shade,
            Fit = ImageFit.Stretch,
            Fill = FillMode.Countdown,
            FillAmount = 0,
        };
        return Widget.Create(shade).Sized(Theme.IconSize);
    }

    public static CameraView View(Camera? camera, float width, float height) =>
        Widget.Create(new CameraView { Camera = camera }).Sized(width, height);

    /// <summary>A bar in "red", "green", "blue", "gold" or "violet". Below 24 units of height its text is small.</summary>
    public static ProgressBar Bar(string color, float height = 24)
    {
        var fill = Image(Theme.Frame("bar_" + color));
        var caption = (height < 24 ? Small() : Label().Outlined()).Centered().Floating(Anchor.Center);
        var bar = new ProgressBar { Fill = fill, Caption = caption, Value = 0, MinSize = new Vector2(120, 0) };
        return Widget.Create(bar, fill, caption).Tall(height).Padded(UIScale.Pixel).Backed("bar_frame", Theme.Light);
    }

    /// <summary>An amount of money in gold, silver and bronze.</summary>
    public static MoneyDisplay Money()
    {
        var money = new MoneyDisplay { Gold = Label("0"), Silver = Label("0"), Bronze = Label("0"), Flow = Flow.Row };
        return Widget.Create(money, Coins(money.Gold, "gold"), Coins(money.Silver, "silver"), Coins(money.Bronze, "bronze"))
            .Spaced(Theme.Gap);

        static Widget Coins(Label count, string metal) => Row(count, Icon("coin_" + metal)).Spaced(UIScale.Pixel);
    }
}
