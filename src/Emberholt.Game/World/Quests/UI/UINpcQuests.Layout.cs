/*
 * Builds the window as a tree of widgets and keeps hold of the parts that change later. Out hands
 * a widget to a local variable while the tree is put together, and those locals then fill the
 * window's required fields, through which Refresh writes texts, icons and visibility. The panel
 * must therefore be built before the window object.
 */
namespace Emberholt.Game.World;

public sealed partial class UINpcQuests
{
    /// <summary>
    /// ListQuests fills these slots and adds none, so this is the most quests the list can show.
    /// </summary>
    private const int SlotCount = 8;
    private const float BelowTheToast = 160;

    public static UINpcQuests Build()
    {
        var content = Ui.Inset().Wide(230).Spaced(UIScale.Pixel);
        // ListQuests requires a UIQuestSlotLight on each child of content, so nothing else may be
        // appended to it.
        for (var i = 0; i < SlotCount; i++)
        {
            content.Append(UIQuestSlotLight.Build().Object);
        }

        var objective = UIInventorySlot.Build();
        var reward = UIInventorySlot.Build();
        var details = Ui.Column(
            Ui.Heading().Out(out var title),
            Ui.Row(Ui.Paragraph().Grows().At(Anchor.Top).Out(out var description), objective.button.At(Anchor.Top))
                .Grows(),
            Ui.Divider(),
            Ui.Row(
                Ui.Label("Reward").Bold().Grows(),
                Ui.Row(Ui.Label().Out(out var experience), Ui.Label("XP").Colored(Theme.Good).Bold()).Spaced(Theme.SmallGap),
                Ui.Money().Padded(Theme.Gap, 0).Out(out var money),
                reward).AtLeast(0, Theme.SlotSize));
        // Shares its stack with details and starts hidden; Refresh shows one of the two at a time.
        var noQuest = Ui.Stack(Ui.Label().Centered().Colored(Theme.Muted).At(Anchor.Center).Out(out var noQuestText));

        var panel = Ui.Window(
            "Quests",
            Ui.Card(Ui.Paragraph().Out(out var welcome)),
            Ui.Row(
                content.At(Anchor.Fill),
                Ui.Stack(details, noQuest.Hidden()).Padded(Theme.SmallGap, 0).Grows().At(Anchor.Fill))
                .AtLeast(0, 260),
            Ui.Row(
                UINpcDialogue.TalkButton(),
                Ui.Spacer(),
                Ui.DangerButton("Abandon").Out(out var abandon),
                Ui.PrimaryButton("Accept").AtLeast(120, Theme.ControlHeight).OnKey(Key.Enter).Out(out var action)));

        var window = new UINpcQuests
        {
            panel = panel,
            content = content,
            welcomeText = welcome,
            details = details,
            m_Title = title,
            m_Description = description,
            m_AmountXp = experience,
            rewardMoney = money,
            m_IconItem = reward,
            m_ButtonAction = action,
            m_ButtonSkip = abandon,
            m_InventoryPop = UIInventoryPopup.Build(),
            m_InventorySlotObjectif = objective,
            m_NoQuestPanel = noQuest,
            m_NoQuestText = noQuestText,
        };
        return Ui.Surface(Band.Windows, window, panel.Wide(720).At(Anchor.Top, 0, BelowTheToast), window.m_InventoryPop);
    }
}
