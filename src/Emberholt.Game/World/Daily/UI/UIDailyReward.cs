/*
 * Lets the player claim the daily reward and shows what it was. A click runs CheckReward, which
 * only sends a command; the item appears when the server's reply reaches ShowReward through the
 * player's OnTargetDailyRewardLoot. Meanwhile OnFrame redraws the button, caption and countdown
 * from the local player's nextTimeDailyReward, so the window keeps no claim state of its own.
 */
namespace Emberholt.Game.World;

/// <summary>The daily reward: the button that claims it, what it was, and the time until the next.</summary>
public sealed class UIDailyReward : Component
{
    public required WindowFrame Panel;
    public required Label NextTimer;
    public required Button buttonOpen;
    public Rgba colorEnable = Theme.Good;
    public Rgba colorDisable = Theme.Muted;
    public required Image image;
    public required Label amount;
    public required Label description;

    private const string Waiting = "Next gift in";
    private const string Due = "Today's gift is ready";

    private readonly CountdownText toNextReward = new();
    /// <summary>
    /// Set by the initializer in Build, and needed by OnFrame as soon as the panel is visible.
    /// </summary>
    private Label caption = null!;

    public static UIDailyReward Build()
    {
        var panel = Ui.Window(
            "Daily reward",
            Ui.Card(
                Ui.Buttons(
                    Ui.Image(Sprite.Named("icons/items:gift")).Sized(96).Out(out var image),
                    Ui.Label().Large().Bold().Colored(Theme.Gold).Hidden().Out(out var amount)),
                Ui.Paragraph("The village puts a little something aside for you every day.")
                    .Centered().Out(out var description)),
            Ui.Buttons(Ui.Icon("clock"), Ui.Label(Waiting).Out(out var caption), Ui.Label().Bold().Out(out var timer)),
            Ui.Buttons(Ui.PrimaryButton("Open today's gift").Out(out var open)));
        var window = new UIDailyReward
        {
            Panel = panel,
            NextTimer = timer,
            buttonOpen = open,
            image = image,
            amount = amount,
            description = description,
            caption = caption,
        };
        open.OnClick(CheckReward);
        return Ui.Surface(Band.Windows, window, panel.Wide(380));
    }

    /// <summary>
    /// Does nothing without a local player. The reward is not shown from here, since the server may
    /// turn the claim down.
    /// </summary>
    public static void CheckReward() => Player.localPlayer?.CmdDailyReward();

    public void ShowReward(ScriptableItem item, int count)
    {
        image.Sprite = item.image;
        // A count of 3 reads "x3"; zero or less leaves the label empty and hidden.
        amount.Text = count > 0 ? $"x{count}" : "";
        amount.Visible = count > 0;
        description.Text = ItemSlot.SampleOf(item).ToolTip();
    }

    protected override void OnFrame()
    {
        // Without a local player the window closes itself, and a hidden one skips the work below.
        if (!Panel.Visible || Player.localPlayer is not { } player)
        {
            Panel.Visible = false;
            return;
        }

        // Max keeps the time left from going negative: a reward due at 500 when the clock says 520
        // counts down to 520, which is nought.
        NextTimer.Text = toNextReward.Until(Math.Max(player.nextTimeDailyReward, NetTime.Now));

        // A countdown that has run out is not enough: the server says when the next reward is due.
        buttonOpen.Interactable = player.nextTimeDailyReward == 0;
        NextTimer.Color = buttonOpen.Interactable ? colorEnable : colorDisable;

        // A clock at nought beside a gift that waits would read as one more to wait for.
        caption.Text = buttonOpen.Interactable ? Due : Waiting;
        caption.Color = NextTimer.Color;
        NextTimer.Visible = !buttonOpen.Interactable;
    }
}
