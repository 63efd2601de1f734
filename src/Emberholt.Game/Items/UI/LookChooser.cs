namespace Emberholt.Game.Items;

/// <summary>Two arrows that go round a list of looks, and the picture of the chosen one.</summary>
public sealed class LookChooser : Component
{
    public required Button previousButton;
    public required Button nextButton;
    public required Label caption;

    /// <summary>Not part of the row: the window stacks it with the other layers.</summary>
    public required Image preview;

    private EquipmentItem[] looks = [];

    public int Index { get; private set; }

    public static LookChooser Build()
    {
        var row = ItemUi.Stepper(out var previous, out var caption, out var next);
        var chooser = new LookChooser
        {
            previousButton = previous,
            nextButton = next,
            caption = caption.Wide(140),
            preview = Ui.Image(),
        };
        return row.As(chooser);
    }

    /// <summary>Starts again at the first of these.</summary>
    public void Offer(EquipmentItem[] choices)
    {
        looks = choices;
        Choose(0);
    }

    public void Previous() => Choose(Index - 1);

    public void Next() => Choose(Index + 1);

    private void Choose(int index)
    {
        Index = looks.Length == 0 ? 0 : (index + looks.Length) % looks.Length;
        var look = looks.ElementAtOrDefault(Index);
        caption.Text = look?.name ?? "";
        preview.Sprite = look?.sprites?.Find("idle_down_0");
    }
}
