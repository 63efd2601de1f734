/*
 * Keeps a chosen amount and bag index for other code to read. Show and the buttons only change the
 * fields; OnFrame does the rest, limiting the amount to the stack, drawing it, and hiding the
 * panel once the index is -1 or there is no local player.
 */
namespace Emberholt.Game.Items;

/// <summary>Lets the player choose an amount of one stack in the bag. It sends nothing itself.</summary>
public sealed class UIPopupIemShare : Component
{
    public required WindowFrame panel;
    public required UIInventorySlot m_InventorySlot;
    public required Button m_UseButton;
    public required Button m_CancelButton;
    public required Button ButtonMore;
    public required Button ButtonLess;
    public required Label m_AmountText;
    public required Label m_Description;
    public int m_Amount;

    /// <summary>The bag index; -1 is none.</summary>
    public int m_Index = -1;

    /// <summary>
    /// The stack whose description was last written, kept so that the text is built only when the
    /// stack changes and not on every frame.
    /// </summary>
    private ItemSlot described;

    public static UIPopupIemShare Build()
    {
        var panel = Ui.Window(
            "How many?",
            ItemUi.Card(out var slot, out var description),
            ItemUi.Stepper(out var less, out var amount, out var more),
            Ui.Buttons(
                Ui.PrimaryButton("OK").OnKey(Key.Enter).Out(out var use),
                Ui.Button("Cancel").Closes().Out(out var cancel)));

        var chooser = new UIPopupIemShare
        {
            panel = panel,
            m_InventorySlot = slot,
            m_UseButton = use,
            m_CancelButton = cancel,
            ButtonMore = more,
            ButtonLess = less,
            m_AmountText = amount,
            m_Description = description,
        };
        more.Clicked.Wire(chooser.More);
        less.Clicked.Wire(chooser.Less);
        // OK does not hide the panel itself: the index of -1 makes OnFrame do it. The amount is
        // left as it was.
        use.Clicked.Wire(() => chooser.m_Index = -1);
        return panel.Wide(ItemUi.PopupWidth).As(chooser);
    }

    public void Show(int p_Index)
    {
        m_Index = p_Index;
        m_Amount = 1;
        panel.Visible = true;
    }

    /// <summary>
    /// Neither step checks a limit. With a stack of 3, a step from 3 to 4 is brought back to 3 by
    /// the next OnFrame.
    /// </summary>
    public void More() => m_Amount++;

    public void Less() => m_Amount--;

    protected override void OnFrame()
    {
        if (m_Index == -1 || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        if (!player.inventory.IsOccupied(m_Index))
        {
            return;
        }

        var stack = player.inventory[m_Index];
        // Math.Clamp throws when the maximum is below the minimum, so an empty slot has to be
        // turned away before this.
        m_Amount = Math.Clamp(m_Amount, 1, stack.amount);
        m_AmountText.Set(m_Amount);
        m_InventorySlot.Show(stack);
        if (!stack.Equals(described))
        {
            described = stack;
            m_Description.Text = stack.ToolTip();
        }
    }
}
