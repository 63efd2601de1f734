namespace Emberholt.Game.Items;

/// <summary>
/// The square in which every window shows an item or a skill. Each <c>Show</c> sets the whole look and allocates
/// nothing while it is given the same thing, so it may be called every frame. What a click does is up to the window.
/// </summary>
public sealed class UIInventorySlot : Component
{
    public required UIShowToolTip tooltip;
    public required Button button;
    public required UIDragAndDropable dragAndDropable;
    public required Image image;
    public required Image cooldownCircle;
    public required Widget amountOverlay;
    public required Label amountText;
    public required Image backgroundRarety;
    public required Widget linkedLabel;
    public required Widget imageGold;

    // What the tooltip is about. Its text is written only once the pointer rests here.
    private ItemSlot shownStack;
    private Skill? shownSkill;
    private bool isTipStale;

    /// <summary>For <see cref="UIUtils.BalancePrefabs"/>: a slot that takes no part in drag and drop.</summary>
    public static Template Prefab { get; } = Ui.Prefab(() => Build());

    public static implicit operator SceneObject(UIInventorySlot slot) => slot.Object;

    /// <param name="kind">A <see cref="SlotKind"/> for a slot that takes drops. No slot starts draggable.</param>
    public static UIInventorySlot Build(string kind = "")
    {
        var button = Ui.Slot(
            Ui.Image(Theme.Frame("white")).Sized(Theme.SlotSize - 8).At(Anchor.Center).Hidden().Out(out var rarity),
            Ui.Icon().At(Anchor.Center).Out(out var image),
            Ui.Icon(Peer.Current.Content.Load<SpriteSheet>("icons/items")["gold_pile"])
                .At(Anchor.Center).Hidden().Out(out var gold),
            Ui.Cooldown().At(Anchor.Center).Out(out var cooldown),
            Ui.Icon("bound").Sized(16).Floating(Anchor.TopLeft, 2, 2).Hidden().Out(out var bound),
            Ui.Small().Floating(Anchor.BottomRight, 2, 0).Hidden().Out(out var amount));

        rarity.Fit = ImageFit.Stretch;
        rarity.Opacity = 0.7f;
        button.Tip(out var tooltip).DragSlot(kind, image, out var dragAndDropable);
        button.Clicked.Wire(tooltip.DestroyToolTip);
        dragAndDropable.dragable = false;
        dragAndDropable.dropable = kind != "";
        return button.As(new UIInventorySlot
        {
            tooltip = tooltip,
            button = button,
            dragAndDropable = dragAndDropable,
            image = image,
            cooldownCircle = cooldown,
            amountOverlay = amount,
            amountText = amount,
            backgroundRarety = rarity,
            linkedLabel = bound,
            imageGold = gold,
        });
    }

    /// <summary>The slot that is child <paramref name="index"/> of a container, named for drag and drop.</summary>
    public static UIInventorySlot In(Widget content, int index)
    {
        var slot = content.Object.Children[index].Require<UIInventorySlot>();
        slot.dragAndDropable.Index = index;
        return slot;
    }

    /// <summary>A stack, with the local player's cooldown of it. An empty stack clears the slot.</summary>
    public void Show(ItemSlot stack)
    {
        if (stack.amount <= 0)
        {
            Clear();
            return;
        }

        var data = stack.item.data;
        Paint(data.image, stack.amount, CooldownOf(data), stack.item);
        isTipStale |= !stack.Equals(shownStack);
        (shownStack, shownSkill) = (stack, null);
    }

    /// <summary>An item that nobody owns yet: an offer, a reward, an ingredient. None clears the slot.</summary>
    public void Show(ScriptableItem? asset, int amount = 1, int rarety = 0) =>
        Show(asset is null ? default : ItemSlot.SampleOf(asset, Math.Max(1, amount), rarety));

    /// <summary>A skill, with its cooldown.</summary>
    public void Show(Skill skill)
    {
        Paint(skill.image, 1, skill.cooldown > 0 ? skill.CooldownRemaining() / skill.cooldown : 0, default);
        isTipStale |= (shownSkill?.hash, shownSkill?.level) != (skill.hash, skill.level);
        (shownStack, shownSkill) = (default, skill);
    }

    /// <summary>Any picture, with a tooltip in rich text.</summary>
    public void ShowIcon(Sprite? icon, string tip = "", int amount = 1)
    {
        Paint(icon, amount, 0, default);
        Describe(tip);
    }

    public void ShowMoney()
    {
        Paint(null, 0, 0, default, isMoney: true);
        Describe("");
    }

    /// <summary>Empties the slot, which also drops its click listener.</summary>
    public void Clear()
    {
        ShowIcon(null);
        dragAndDropable.dragable = false;
        button.Clicked.RemoveListener();
    }

    protected override void OnFrame()
    {
        if (isTipStale && tooltip.IsVisible())
        {
            tooltip.text = shownSkill?.ToolTip() ?? shownStack.ToolTip();
            isTipStale = false;
        }
    }

    private static float CooldownOf(ScriptableItem data) =>
        data is UsableItem { cooldown: > 0 } usable && Player.localPlayer is { } player
            ? player.GetItemCooldown(usable.cooldownCategory) / usable.cooldown
            : 0;

    private void Paint(Sprite? icon, int amount, float cooldownLeft, Item item, bool isMoney = false)
    {
        image.Sprite = icon;
        imageGold.Visible = isMoney;
        cooldownCircle.FillAmount = cooldownLeft;
        amountOverlay.Visible = amount > 1;
        amountText.Set(amount);
        backgroundRarety.Visible = item.rarety > 0;
        backgroundRarety.Color = item.getRaretyColor();
        linkedLabel.Visible = item.linked == 1;
    }

    private void Describe(string text)
    {
        tooltip.text = text;
        (shownStack, shownSkill, isTipStale) = (default, null, false);
    }
}
