/*
 * Builds and refreshes one slot that can show either a skill or an item stack. Build makes the
 * square and hands its labels and badge to the new object; the two Show overloads then switch the
 * same widgets between the two uses. Each overload must undo what the other left behind, since the
 * slot object is reused. Left presses reach Pressed through the pointer handler, while clicks go
 * through the button.
 */
namespace Emberholt.Game.Combat;

/// <summary>One slot of the skillbar. A skill answers as the pointer goes down, an item on the click.</summary>
public sealed class UISkillbarSlot : SkillSquare, IPressHandler
{
    public readonly UIEvent Pressed = new();

    public required Label hotkeyText;
    public required Label level;

    /// <summary>Tells which skill it is while the slot shows the weapon.</summary>
    public required Image skillBadge;

    private Key shownKey = Key.None;

    public Widget amountOverlay => square.amountOverlay;
    public Label amountText => square.amountText;

    public static UISkillbarSlot Build()
    {
        var square = BuildSquare(SlotKind.Skillbar, out var cooldownText);
        square.button.Append(
            Ui.Icon().Sized(Theme.IconSize / 2).Floating(Anchor.BottomLeft, 3, 3).Hidden().Out(out var badge),
            Ui.Small().Floating(Anchor.TopLeft, HudButtons.LetterOutset, HudButtons.LetterOutset).Out(out var hotKey),
            Ui.Small().Colored(Theme.Gold).Floating(Anchor.BottomRight, 2, 0).Out(out var level));

        return square.button.As(new UISkillbarSlot
        {
            square = square,
            cooldownText = cooldownText,
            hotkeyText = hotKey,
            level = level,
            skillBadge = badge,
        });
    }

    public void ShowHotKey(Key key)
    {
        // The field starts at Key.None, so a first call with that key returns here and leaves the
        // label as it was built.
        if (key == shownKey)
        {
            return;
        }

        shownKey = key;
        // The digit keys are named with a leading D, which the slice drops: D5 shows as "5".
        hotkeyText.Text = key switch
        {
            Key.None => "",
            >= Key.D0 and <= Key.D9 => key.ToString()[1..],
            _ => key.ToString(),
        };
    }

    public void Show(Skill skill, bool canCast)
    {
        ShowSquare(skill);
        // Drops the click listener that an item may have left; listeners on Pressed stay.
        button.Clicked.RemoveListener();
        button.Interactable = canCast;
        dragAndDropable.dragable = true;
        level.Visible = true;
        level.Set(skill.level);
    }

    /// <summary>An empty stack clears the slot.</summary>
    public void Show(ItemSlot stack)
    {
        square.Show(stack);
        Pressed.RemoveListener();
        button.Clicked.RemoveListener();
        button.Interactable = true;
        // With amount 0 the slot cannot be dragged, while a stack of 1 can.
        dragAndDropable.dragable = stack.amount > 0;
        cooldownOverlay.Visible = level.Visible = skillBadge.Visible = false;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            Pressed.Invoke();
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
    }
}
