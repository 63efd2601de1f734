namespace Emberholt.Game.Items;

/// <summary>The pieces of layout that the item windows share.</summary>
public static class ItemUi
{
    public const float PopupWidth = 360;

    /// <summary>A slot beside the description of what it holds, with any markers under the slot.</summary>
    public static Widget Card(out UIInventorySlot slot, out Label description, params ReadOnlySpan<SceneObject> markers)
    {
        slot = UIInventorySlot.Build();
        slot.button.Untouchable().TabStop = false;
        description = Ui.Paragraph().Grows();
        return Ui.Card(Ui.Row(Ui.Column([slot, .. markers]).At(Anchor.Top), description).Spaced(12));
    }

    /// <summary>A sunken grid that keeps the room for that many rows of slots.</summary>
    public static Widget SlotGrid(int columns, int rows, out Widget content)
    {
        static float Span(int slots) => slots * (Theme.SlotSize + Theme.SmallGap) - Theme.SmallGap;
        return Ui.Inset(Ui.Stack(Ui.Grid(columns).At(Anchor.TopLeft).Out(out content)).AtLeast(Span(columns), Span(rows)));
    }

    /// <summary>An amount of the shops' coins.</summary>
    public static Widget Coins(out Label amount) => Ui.Row(Ui.Icon("coin_gem"), amount = Ui.Label()).Spaced(Theme.SmallGap);

    /// <summary>A value between a left and a right arrow.</summary>
    public static Widget Stepper(out Button previous, out Label value, out Button next) => Ui.Buttons(
        previous = Ui.ArrowButton("left"),
        value = Ui.Label().Bold().Centered().AtLeast(72),
        next = Ui.ArrowButton("right"));
}
