/*
 * Builds one screen of filled theme widgets: a bag window, a character form, a status panel, a
 * joystick and a dialog. Build makes the widgets, sets once the values that stay as they are, and
 * hands those that need refilling to the gallery component. The gallery goes onto the same surface
 * as the widgets, and its OnFrame then fills the health bar, the pager and the bag's rows on each
 * frame. The dropdown, sort button and dialog are only kept in fields, for callers to reach. Slots
 * fills the first tab of the bag with icons, counts and cooldowns.
 */
namespace Emberholt.Game.Testing;

/// <summary>Every widget of the theme on one screen, filled the way that windows fill them.</summary>
public sealed class WidgetGallery : Component
{
    /// <summary>
    /// With twelve rows to a page, forty items fill three pages and leave four for the last, so a
    /// short page can be shown too.
    /// </summary>
    private const int ItemCount = 40;

    /// <summary>
    /// OnFrame looks up the caption and the money display inside each row, so a change to this
    /// layout must keep both.
    /// </summary>
    private static readonly Template RowPrefab = Ui.Prefab(() => Ui.ListRow(Ui.Label().Ellipsis(), Ui.Money()));

    public required Widget rows;
    public required Pager pager;
    public required ProgressBar health;
    public required Dropdown classes;
    public required TextField name;
    public required Button sortButton;
    public required Widget dialog;

    public static WidgetGallery Build()
    {
        var bag = Ui.Window(
            "Bag",
            Ui.Tabs("Items", "Quests", "Skills").Showing(Slots(), Ui.Label("Quests"), Ui.Label("Skills")),
            Ui.List(170, out var rows),
            Ui.Pager(pageSize: 12).Out(out var pager),
            Ui.Divider(),
            Ui.Row(
                Ui.IconButton("sort", "Sort the bag").Out(out var sort),
                Ui.IconButton("trash", "Trash"),
                Ui.Spacer(),
                Ui.Money()));

        var form = Ui.Window(
            "Character",
            Ui.Heading("A new hero"),
            Ui.Paragraph("Texts <b>wrap</b> between <i>words</i> and take <color=red>colours</color> as they run on."),
            Ui.Row(Ui.Field("Name", 16).Grows().Out(out var name), Ui.NumberField(4)),
            Ui.Dropdown("Warrior", "Archer").Out(out var classes),
            Ui.TextArea(2, "Notice"),
            Ui.Row(Ui.Toggle("Sound").Out(out var sound), Ui.Toggle("Map"), Ui.Slider(0, 10).Grows().Out(out var slider)),
            Ui.Inset(Ui.Stat("Strength", out var strength), Ui.Stat("Agility", out var agility)),
            Ui.Buttons(
                Ui.PrimaryButton("Create"),
                Ui.Button("Back"),
                Ui.DangerButton("Delete"),
                Ui.Button("Off").Out(out var off)));
        (sound.IsOn, slider.Value, strength.Text, agility.Text, off.Interactable) = (true, 4, "12", "7", false);
        bag.Wide(400).At(Anchor.Right, 16).Visible = true;
        form.At(Anchor.Center, -60).Visible = true;

        var status = Ui.Panel(
            Ui.Label("Ana").Bold(),
            Ui.Bar("red").Out(out var health),
            Ui.Bar("gold", 18).Out(out var xp),
            Ui.Money());
        // Set once, unlike the health bar, which OnFrame shows anew on each frame.
        xp.Show(2, 5);
        var stick = new FloatingJoystick
        {
            Base = Theme.Frame("joystick_base"),
            Knob = Theme.Frame("joystick_knob"),
            RestOpacity = 1,
        };
        var dialog = Ui.Dialog(
            "Confirm",
            Ui.Paragraph("Do you really want \nto unbind this item").Centered(),
            Ui.Buttons(Ui.PrimaryButton("Yes").Closes(), Ui.Button("No").Closes()));

        var gallery = new WidgetGallery
        {
            rows = rows,
            pager = pager,
            health = health,
            classes = classes,
            name = name,
            sortButton = sort,
            dialog = dialog,
        };
        var stickArea = Widget.Create(stick).Sized(240).At(Anchor.BottomLeft);
        return Ui.Surface(Band.Windows, gallery, stickArea, status.Wide(240).At(Anchor.TopLeft, 8, 8), bag, form, dialog);
    }

    protected override void OnFrame()
    {
        health.Show(75, 120);
        // The count comes before the rows, because CountOnPage is read from the pager right after
        // it.
        pager.ItemCount = ItemCount;
        // Brings the list to one child per item on the page; the loop below indexes those children
        // and relies on that number.
        UIUtils.BalancePrefabs(RowPrefab, pager.CountOnPage, rows);
        for (var i = 0; i < pager.CountOnPage; i++)
        {
            var row = rows.Object.Children[i].Require<Button>();
            // The index counts within the page, so the second row is the chosen one on whichever
            // page is open.
            row.Chosen = i == 1;
            row.Caption.Set($"Offer {pager.First + i + 1} of a travelling merchant");
            // The first row shows an amount of zero and the fourth 30609, so the column holds
            // short and long sums.
            row.Object.GetInChildren<MoneyDisplay>()!.Amount = 10203 * i;
            // The static lambda captures nothing; the text field and the row's index travel in the
            // tuple instead.
            row.Clicked.SetListener((name, i), static picked => picked.name.Text = $"Offer {picked.i}");
        }
    }

    private static Widget Slots()
    {
        var icons = ContentLibrary.Current.Load<SpriteSheet>("icons/items").Frames;
        var grid = Ui.Grid(7);
        // Fourteen slots make two lines of seven. Slots 0 to 10 take every seventh frame, up to
        // frame 70, so the sheet must hold at least 71; the last three stay empty.
        for (var i = 0; i < 14; i++)
        {
            var slot = Ui.Slot(
                Ui.Icon(i < 11 ? icons[i * 7] : null),
                Ui.Cooldown().Out(out var cooldown),
                Ui.Small(i % 3 == 1 && i < 11 ? "20" : "").Floating(Anchor.BottomRight, 2, 2));
            // Slot 2 gets 0.35 and slot 3 gets 0.65; the others show no cooldown.
            cooldown.FillAmount = i is 2 or 3 ? i * 0.3f - 0.25f : 0;
            grid.Append(slot);
        }

        return grid;
    }
}
