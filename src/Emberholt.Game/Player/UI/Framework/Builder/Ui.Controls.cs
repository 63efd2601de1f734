/*
 * Builds the controls that a player presses, types in or picks from, with their frames and colours
 * taken from the theme. Most builders fill in a control and hand it to Themed, which creates the
 * widget with its children; captioned buttons get there through TextButton, text fields and
 * dropdowns through AsField. Tabs and Pager call Widget.Create themselves, and their buttons are
 * themed one by one. The size modifiers overwrite each other's values, so the order in which they
 * are chained matters.
 */
namespace Emberholt.Game.Players;

public static partial class Ui
{
    public static Button Button(string caption) => TextButton(caption, "button");

    /// <summary>The green button for what the player came to do.</summary>
    public static Button PrimaryButton(string caption) => TextButton(caption, "button_primary");

    /// <summary>The red button for what cannot be undone.</summary>
    public static Button DangerButton(string caption) => TextButton(caption, "button_danger");

    /// <summary>A square button with a frame of <c>icons/hud</c> and a tooltip.</summary>
    public static Button IconButton(string icon, string tip) =>
        Themed(new Button { Skin = Theme.ButtonSkin("button") }, Icon(icon)).Sized(Theme.SlotSize).Tip(tip).Named(tip);

    /// <summary>A small button with an arrow: "up", "down", "left" or "right".</summary>
    public static Button ArrowButton(string direction) =>
        Themed(new Button { Skin = Theme.ButtonSkin("button") }, Image(Theme.Frame("arrow_" + direction)))
            .Sized(Theme.ControlHeight)
            .Named(direction);

    /// <summary>A square that holds an icon, with whatever lies over it.</summary>
    public static Button Slot(params ReadOnlySpan<SceneObject> layers)
    {
        var skin = new ButtonSkin(Theme.Frame("slot"), Theme.Frame("slot_hover"), Chosen: Theme.Frame("slot_selected"));
        return Themed(new Button { Skin = skin, TextColor = Theme.Light }, layers).Sized(Theme.SlotSize);
    }

    /// <summary>A clickable row of a list; mark the picked one as <c>Chosen</c>.</summary>
    public static Button ListRow(params ReadOnlySpan<SceneObject> children)
    {
        // Only the height has a minimum, so a row with short text is still ControlHeight tall
        // while its width is left to the layout.
        var row = new Button
        {
            Skin = new ButtonSkin(Theme.Frame("row"), Chosen: Theme.Frame("row_selected"), RestTint: Theme.Resting),
            Flow = Flow.Row,
            Gap = Theme.Gap,
            TextColor = Theme.Ink,
            MinSize = new Vector2(0, Theme.ControlHeight),
        };
        return Themed(row, children).Padded(Theme.Gap, Theme.SmallGap);
    }

    public static Toggle Toggle(string caption)
    {
        // The wide first inset is the left one: the caption starts 32 units in, against 2 on the
        // other sides.
        var toggle = new Toggle
        {
            OnSprite = Theme.Frame("toggle_on"),
            OffSprite = Theme.Frame("toggle_off"),
            Padding = new Insets(32, 2, 2, 2),
        };
        return Themed(toggle, Label(caption)).Named(caption);
    }

    public static Slider Slider(float min, float max, float step = 0)
    {
        // Track and knob are sprites of the slider itself, so it is created without children. Wide
        // replaces the minimum width of 120.
        var slider = new Slider
        {
            Track = Theme.Frame("bar_frame"),
            Knob = Theme.Frame("slider_knob"),
            Min = min,
            Max = max,
            Step = step,
            MinSize = new Vector2(120, 0),
        };
        return Themed(slider);
    }

    public static Dropdown Dropdown(params ReadOnlySpan<string> options)
    {
        // The list and its rows are given as functions, so the dropdown can build them itself.
        // Options are literal in the rows and in the closed field alike, so a tag in an option
        // shows as typed.
        var dropdown = new Dropdown
        {
            Skin = new ButtonSkin(Theme.Frame("field"), Theme.Frame("field_focused")),
            MakeList = () => Column().Spaced(0).Padded(Theme.SmallGap).Backed("field", Theme.Ink),
            MakeRow = option => ListRow(Label(option).Literal()),
            Flow = Flow.Row,
        };
        // The label's ellipsis also makes it grow, which pushes the arrow to the far end. Options
        // are set last, when the label and arrow are already children.
        AsField(dropdown, Label().Literal().Ellipsis(), Image(Theme.Frame("arrow_down"))).SetOptions(options);
        return dropdown;
    }

    /// <summary>A one-line text field; a limit of 0 allows any length.</summary>
    public static TextField Field(string placeholder = "", int limit = 0) => AsField(new TextField
    {
        Font = Theme.TextFont,
        Background = Theme.Frame("field"),
        SelectedBackground = Theme.Frame("field_focused"),
        Placeholder = placeholder,
        CharacterLimit = limit,
    });

    public static TextField NumberField(int digits)
    {
        // Wide must follow Field, because it clears the minimum width of 160 that would otherwise
        // hold a short field open: 4 digits give 4 * 12 + 20 = 68 units.
        var field = Field("0", digits).Wide(digits * 12 + 20);
        field.DigitsOnly = true;
        return field;
    }

    public static TextField TextArea(int lines, string placeholder = "", int limit = 0)
    {
        var field = Field(placeholder, limit).Padded(Theme.Gap, 6);
        field.Multiline = true;
        // Reads the padding set above, so that must come first. Tall also drops the one-line
        // minimum height, while the minimum width of 160 stays.
        return field.Tall(lines * Theme.TextFont.LineHeight * UIScale.Pixel + field.Padding.Vertical);
    }

    /// <summary>A strip of tabs. What they switch is up to a listener, or to <see cref="Tabs.Showing"/>.</summary>
    public static Tabs Tabs(params ReadOnlySpan<string> captions)
    {
        var tabs = Widget.Create(new Tabs { Flow = Flow.Row, Gap = UIScale.Pixel });
        foreach (var caption in captions)
        {
            // Each tab has the same share of the leftover room, on top of the width that its own
            // caption needs.
            tabs.Add(Tab(caption).Grows());
        }

        return tabs;
    }

    /// <summary>One tab, for a strip whose captions are not known when it is built.</summary>
    public static Button Tab(string caption)
    {
        var tab = Button(caption);
        // Replaces the skin alone; caption, padding and minimum size stay those of a plain button.
        tab.Skin = new ButtonSkin(Theme.Frame("tab"), Theme.Frame("tab_hover"), Chosen: Theme.Frame("tab_selected"));
        return tab;
    }

    public static Pager Pager(int pageSize)
    {
        var pager = new Pager
        {
            PageSize = pageSize,
            PreviousButton = ArrowButton("left"),
            NextButton = ArrowButton("right"),
            Caption = Label().Centered().AtLeast(64),
            Flow = Flow.Row,
        };
        // Assigned after the initializer, when both buttons and the caption are in place.
        pager.ItemCount = 0;
        pager.PreviousButton.Clicked.Wire(pager.Previous);
        pager.NextButton.Clicked.Wire(pager.Next);
        return Widget.Create(pager, pager.PreviousButton, pager.Caption, pager.NextButton).Justified(Align.Center);
    }

    private static Button TextButton(string caption, string frame)
    {
        var button = new Button { Skin = Theme.ButtonSkin(frame), TextColor = Theme.Light };
        // The caption doubles as the object's name; a caller that needs another name can chain
        // Named after this.
        return Themed(button, Label(caption).Centered()).Padded(14, 0).AtLeast(72, Theme.ControlHeight).Named(caption);
    }

    private static T AsField<T>(T control, params ReadOnlySpan<SceneObject> children)
        where T : Control
    {
        control.TextColor = Theme.Ink;
        // These are defaults for a single line; a later Padded, Wide or Tall on the result
        // overrides them.
        return Themed(control, children).Padded(Theme.Gap, 0).AtLeast(160, Theme.ControlHeight);
    }

    /// <summary>
    /// Returns the control's own type, so that callers can go on chaining or set members such as
    /// DigitsOnly.
    /// </summary>
    private static T Themed<T>(T control, params ReadOnlySpan<SceneObject> children)
        where T : Control
    {
        control.FocusColor = Theme.Focus;
        return Widget.Create(control, children);
    }
}
