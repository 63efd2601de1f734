namespace Emberholt.Game.World;

/// <summary>One line in an NPC's list of quests.</summary>
public sealed class UIQuestSlotLight : Component
{
    public required Button button;

    /// <summary>Marks a quest that the player already holds.</summary>
    public required Image m_IconValid;

    public static UIQuestSlotLight Build()
    {
        var button = Ui.ListRow(Ui.Paragraph().Grows(), Ui.Icon("check").Sized(16).At(Anchor.Top).Out(out var held));
        return button.As(new UIQuestSlotLight { button = button, m_IconValid = held });
    }
}
