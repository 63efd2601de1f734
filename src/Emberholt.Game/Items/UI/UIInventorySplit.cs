/*
 * Lets the player pick a number of units with two step buttons and sends it with the bag index as
 * a split command. Show has to run first, as it sets the index and resets the number to 1. The
 * limits are read from the live inventory through Stack, not from a copy taken at opening.
 */
namespace Emberholt.Game.Items;

/// <summary>Asks how many units to split off a stack in the bag. At least one stays.</summary>
public sealed class UIInventorySplit : Component
{
    public required WindowFrame panel;
    public required UIInventorySlot m_InventorySlot;
    public required Label m_ToolTip;
    public required Button buttonSplit;
    public required Button upButton;
    public required Button downButton;
    public required Label m_SplitShow;
    public int index;

    /// <summary>
    /// The setter also writes the label, so the count on screen follows each change.
    /// </summary>
    public int number
    {
        get;
        private set
        {
            field = value;
            m_SplitShow.Set(value);
        }
    }

    /// <summary>
    /// Without a local player, or with an index past the end, this is an empty stack of amount 0.
    /// </summary>
    private ItemSlot Stack => Player.localPlayer?.inventory.ElementAtOrDefault(index) ?? default;

    public static UIInventorySplit Build()
    {
        var panel = Ui.Window(
            "Split",
            ItemUi.Card(out var slot, out var toolTip),
            ItemUi.Stepper(out var down, out var count, out var up),
            Ui.Buttons(
                Ui.PrimaryButton("Split").OnKey(Key.Enter).Closes().Out(out var split),
                Ui.Button("Cancel").Closes()));

        var window = new UIInventorySplit
        {
            panel = panel,
            m_InventorySlot = slot,
            m_ToolTip = toolTip,
            buttonSplit = split,
            upButton = up,
            downButton = down,
            m_SplitShow = count,
        };
        up.Clicked.Wire(window.Up);
        down.Clicked.Wire(window.Down);
        // Index and number are read at the click, so one wiring serves every later Show.
        split.Clicked.Wire(() => Player.localPlayer?.CmdInventorySplit(window.index, -1, window.number));
        return panel.Wide(ItemUi.PopupWidth).As(window);
    }

    public void Show(int indexItem)
    {
        index = indexItem;
        number = 1;
        // Drawn as a single unit, which hides the amount overlay; an empty stack stays at 0 and
        // clears the slot.
        m_InventorySlot.Show(Stack with { amount = Math.Min(1, Stack.amount) });
        m_ToolTip.Text = Stack.ToolTip();
        panel.Visible = true;
    }

    /// <summary>
    /// With a stack of 5 the number stops at 4, because 4 + 1 is not below 5.
    /// </summary>
    public void Up() => number += number + 1 < Stack.amount ? 1 : 0;

    public void Down() => number = Math.Max(1, number - 1);
}
