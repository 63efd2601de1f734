/*
 * Shows the local player's unfinished quests as foldable rows. Build makes the window with an
 * empty note and a column for the rows. While the window is open, OnFrame counts the unfinished
 * quests, balances the rows to that number and rewrites the texts, so nothing has to report a
 * quest change. Whether a row is folded is kept in the row's own description widget.
 */
namespace Emberholt.Game.World;

/// <summary>The quest log: every quest that the local player has not handed in yet.</summary>
public sealed class UIQuests : Component
{
    public required WindowFrame panel;
    public required Widget content;
    public required Widget emptyNote;
    public Template slotPrefab = Ui.Prefab(UIQuestSlot.Build);
    public string expandPrefix = "[+] ";
    public string hidePrefix = "[-] ";

    public static UIQuests Build()
    {
        var emptyNote = Ui.Paragraph("Nothing to do just now. Villagers with a <b>?</b> over their heads have work for you.")
            .Centered()
            .Padded(24);
        var content = Ui.Column().Spaced(Theme.SmallGap);
        var panel = Ui.Window("Quest log", Ui.Scroll(380, emptyNote, content));
        var log = new UIQuests { panel = panel, content = content, emptyNote = emptyNote };
        return Ui.Surface(Band.Windows, log, panel.Wide(460));
    }

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        var running = player.CountIncompleteQuests();
        emptyNote.Visible = running == 0;
        UIUtils.BalancePrefabs(slotPrefab, running, content);
        // i walks all quests while shown counts the filled rows, so finished quests are skipped.
        // With one finished and then two open quests, running is 2 and quests 1 and 2 fill rows 0
        // and 1. CountIncompleteQuests must count by the same completed flag, or i runs past the
        // end.
        for (int i = 0, shown = 0; shown < running; i++)
        {
            if (player.quests[i] is { completed: false } quest)
            {
                var slot = content.Object.Children[shown++].Require<UIQuestSlot>();
                slot.nameButton.Caption.Set($"{(slot.descriptionText.Visible ? hidePrefix : expandPrefix)}{quest.name}");
                slot.descriptionText.Text = slot.Description.For(player, quest);
            }
        }
    }
}
