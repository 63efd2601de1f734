/*
 * Plays the opening of a loot box in stages. Show checks the items, stores the result in two
 * fields, resets the window to the closed chest and starts Open. Open waits, reveals the item
 * under a light, waits again and offers one of two buttons. The fields hand the result from Show
 * to that routine, which reads them only after its waits. OnFrame hides the window once there is
 * no local player.
 */
namespace Emberholt.Game.Items;

/// <summary>Plays the opening of a loot box: it rattles for a while, and then shows what it held.</summary>
public sealed class UILootBox : Component
{
    private const int ShortestRattle = 2;
    private const int LongestRattle = 5;
    private const float LightSeconds = 1;
    private const float PictureSize = 96;

    public required Widget panel;
    public required Image image;
    public required Label description;
    public required Button closeButton;
    public required Button closeButtonConvert;
    public required Label blueCoinsText;
    public required Image animatorChest;
    public required Image animatorLight;

    private Item itemResult;
    private int convertBlueCoins;

    public static UILootBox Build()
    {
        var sparkle = ContentLibrary.Current.Load<SpriteSheet>("effects/sparkle").FindClip("play")!;
        var stage = Ui.Stack(
            Ui.Image().Sized(PictureSize).At(Anchor.Center).With(new UIRattle()).Out(out var chest),
            Ui.Image().Sized(PictureSize).At(Anchor.Center).Out(out var image),
            Ui.Image().Sized(144).At(Anchor.Center).With(new UIFlipbook { clip = sparkle }).Out(out var light));
        // Shares Enter with the other button, which works because Open shows just one of them.
        var convert = Ui.PrimaryButton("You have one. Take").OnKey(Key.Enter).Closes();
        convert.Flow = Flow.Row;
        // The coin label sits inside this button, so it hides and shows along with it.
        convert.Spaced(Theme.Gap).Append(ItemUi.Coins(out var coins));

        var panel = Ui.Board(
            "Loot box",
            Ui.Card(stage.Tall(144), Ui.Paragraph().Centered().AtLeast(0, 110).Out(out var description)),
            Ui.Buttons(Ui.PrimaryButton("Take it").OnKey(Key.Enter).Closes().Out(out var close), convert)
                .Tall(Theme.ControlHeight));
        var window = new UILootBox
        {
            panel = panel,
            image = image,
            description = description,
            closeButton = close,
            closeButtonConvert = convert,
            blueCoinsText = coins.Bold(),
            animatorChest = chest,
            animatorLight = light,
        };
        return Ui.Surface(Band.Dialogs, window, panel.Wide(400).Hidden());
    }

    /// <param name="chest">The box.</param>
    /// <param name="item">What it held.</param>
    /// <param name="convertCoins">What a duplicate was turned into; negative when the item was kept.</param>
    public void Show(Item chest, Item item, int convertCoins)
    {
        // The opening plays for seconds: what names no item would fail it long after the message came.
        if (!ScriptableItem.dict.ContainsKey(chest.hash) || !ScriptableItem.dict.ContainsKey(item.hash))
        {
            return;
        }

        panel.Visible = true;
        itemResult = item;
        convertBlueCoins = convertCoins;
        // What a previous opening revealed is hidden again, so the last result does not show while
        // this chest rattles.
        image.Visible = closeButton.Visible = closeButtonConvert.Visible = animatorLight.Visible = false;
        animatorChest.Visible = true;
        animatorChest.Sprite = chest.image;
        description.Text = "\nSomething stirs inside...";
        Run(Open());
    }

    /// <summary>
    /// The &amp;= can close the window but never open it.
    /// </summary>
    protected override void OnFrame() => panel.Visible &= Player.localPlayer is not null;

    private IEnumerable<Wait> Open()
    {
        // The upper bound is exclusive, hence the + 1: Below(2, 6) gives 2, 3, 4 or 5 seconds.
        yield return Wait.Seconds(Dice.Below(ShortestRattle, LongestRattle + 1));
        animatorChest.Visible = false;
        animatorLight.Visible = image.Visible = true;
        image.Sprite = itemResult.image;
        description.Text = new ItemSlot(itemResult).ToolTip();

        yield return Wait.Seconds(LightSeconds);
        animatorLight.Visible = false;
        // The sign picks the button: -1 means the item was kept and shows "Take it", while 0 or
        // more, say 50, shows the conversion with its coins.
        closeButton.Visible = convertBlueCoins < 0;
        closeButtonConvert.Visible = convertBlueCoins >= 0;
        blueCoinsText.Set(convertBlueCoins);
    }
}
