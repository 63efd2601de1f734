namespace Emberholt.Game.World;

/// <summary>One quest of the quest log, whose name folds its description away.</summary>
public sealed class UIQuestSlot : Component
{
    public required Button nameButton;
    public required Label descriptionText;

    public QuestText Description { get; } = new();

    public static UIQuestSlot Build()
    {
        // A long name wraps, for the log is where a player reads it whole.
        var name = Ui.ListRow(Ui.Paragraph().Bold().Colored(Theme.Accent).Grows());
        var description = Ui.Paragraph().Padded(Theme.Gap, Theme.SmallGap);
        name.Clicked.SetListener(() => description.Visible = !description.Visible);
        return Ui.Column(name, description).Spaced(0)
            .As(new UIQuestSlot { nameButton = name, descriptionText = description });
    }
}
