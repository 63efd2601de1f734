/*
 * Builds the item popup in several shapes and fills it from a stack. Every builder ends in
 * BuildIn, which makes the shared card and attribute box and lets a frame function decide what
 * surrounds them. The builders differ in which button fields they set. Show then writes the
 * stack's values into the parts and makes the panel visible, but leaves the buttons to the caller.
 */
namespace Emberholt.Game.Items;

/// <summary>Shows one stack in full. The window that opens it binds its buttons; each of them closes it.</summary>
public sealed class UIInventoryPopup : Component
{
    public required Widget panel;
    public required UIInventorySlot m_InventorySlot;
    public required Label m_Strenght;
    public required Label m_Defense;
    public required Label m_Agility;
    public required Label m_Stamina;
    public required Label m_ToolTip;
    public required Widget sun;
    public required Widget moon;
    /// <summary>
    /// The button fields stay null where the builder made no such button: Build without a caption
    /// and BuildInline set none, Build with a caption sets only this one, and BuildForBag sets all
    /// six. Code that binds them has to allow for null unless it knows the builder.
    /// </summary>
    public Button? m_UseButton;
    public Button? m_DeleteButton;
    public Button? trashButton;
    public Button? splitButton;
    public Button? unbindButton;
    public Button? equipMountButton;

    /// <summary>
    /// Set by the initializer in BuildIn, the one place that creates the popup, so it is not null
    /// by the time Show reads it.
    /// </summary>
    private Widget attributes = null!;

    public Image backgroundRarety => m_InventorySlot.backgroundRarety;

    public static implicit operator SceneObject(UIInventoryPopup popup) => popup.Object;

    /// <summary>A hidden, centred window. Put it on the surface of the window that opens it, after that one.</summary>
    /// <param name="useCaption">The caption of <see cref="m_UseButton"/>; without one there is no button.</param>
    public static UIInventoryPopup Build(string? useCaption = null)
    {
        if (useCaption is null)
        {
            return BuildAbove();
        }

        var popup = BuildAbove(Ui.Buttons(Ui.PrimaryButton(useCaption).OnKey(Key.Enter).Closes().Out(out var use)));
        popup.m_UseButton = use;
        return popup;
    }

    /// <summary>With every button that an item in the bag can need.</summary>
    public static UIInventoryPopup BuildForBag()
    {
        // Each button closes the popup by itself, so the actions bound later need not hide it.
        var popup = BuildAbove(Ui.Row(
            Ui.PrimaryButton("Use").Tall(Theme.SlotSize).OnKey(Key.Enter).Closes().Out(out var use),
            Ui.Spacer(),
            Ui.IconButton("mount", "Ride this mount with the shortcut").Closes().Out(out var mount),
            Ui.IconButton("link", "Unbind").Closes().Out(out var unbind),
            Ui.IconButton("split", "Split").Closes().Out(out var split),
            Ui.IconButton("hand", "Drop on the ground").Closes().Out(out var drop),
            Ui.IconButton("trash", "Throw away").Closes().Out(out var trash)).Spaced(Theme.SmallGap));

        popup.m_UseButton = use;
        popup.equipMountButton = mount;
        popup.unbindButton = unbind;
        popup.splitButton = split;
        popup.m_DeleteButton = drop;
        popup.trashButton = trash;
        return popup;
    }

    /// <summary>Without a frame or buttons, to lie inside another window.</summary>
    public static UIInventoryPopup BuildInline() =>
        BuildIn((description, attributes) => Ui.Column(description.Grows(), attributes).Hidden());

    /// <summary>
    /// Draws the stack once, as it is at the call. A later change of the stack shows only after
    /// another call.
    /// </summary>
    public void Show(ItemSlot stack)
    {
        m_InventorySlot.Show(stack);
        m_ToolTip.Text = stack.ToolTip();

        var (rarety, mode) = (stack.item.rarety, stack.item.mode);
        // An empty stack counts as no gear, and its item data is not read. The bonuses then become
        // dashes and the attribute box is hidden, as for an item that is not equipment.
        var gear = stack.amount > 0 ? stack.item.data as EquipmentItem : null;
        ShowBonus(m_Stamina, gear?.GetStaminaBonus(rarety, mode));
        ShowBonus(m_Strenght, gear?.GetStrenghtBonus(rarety, mode));
        ShowBonus(m_Defense, gear?.GetDefenseBonus(rarety, mode));
        ShowBonus(m_Agility, gear?.GetAgilityBonus(rarety, mode));
        attributes.Visible = gear is not null;
        // Mode 0 shows the sun and mode 1 the moon; any other mode, or an item that is not
        // equipment, shows neither.
        sun.Visible = gear is not null && mode == 0;
        moon.Visible = gear is not null && mode == 1;
        panel.Visible = true;
    }

    private static UIInventoryPopup BuildAbove(params SceneObject[] buttons) =>
        BuildIn((description, attributes) =>
            Ui.Window("Item", [description, attributes, .. buttons]).Wide(ItemUi.PopupWidth));

    /// <summary>
    /// The frame function receives the finished card and attribute box and returns the outermost
    /// widget, which becomes the panel that Show reveals.
    /// </summary>
    private static UIInventoryPopup BuildIn(Func<Widget, Widget, Widget> frame)
    {
        var card = ItemUi.Card(
            out var slot,
            out var toolTip,
            Ui.Icon("sun").Tip("Sun: the attributes are as they were forged.").Out(out var sun),
            Ui.Icon("moon").Tip("Moon: each bonus has moved to another attribute.").Out(out var moon));
        // Named, or the figures below a description with figures of its own would seem to contradict it.
        var attributes = Ui.Inset(
            Ui.Label("Attribute bonuses").Bold(),
            Ui.Row(
                Ui.Column(Ui.Stat("Strength", out var strength), Ui.Stat("Agility", out var agility)).Wide(132),
                Ui.Spacer(),
                Ui.Column(Ui.Stat("Defense", out var defense), Ui.Stat("Stamina", out var stamina)).Wide(132)));

        var panel = frame(card, attributes);
        return panel.As(new UIInventoryPopup
        {
            panel = panel,
            m_InventorySlot = slot,
            m_Strenght = strength,
            m_Defense = defense,
            m_Agility = agility,
            m_Stamina = stamina,
            m_ToolTip = toolTip,
            sun = sun,
            moon = moon,
            attributes = attributes,
        });
    }

    /// <summary>
    /// Null means that there is no gear to ask, and gives a dash. A bonus of 0 is still a number
    /// and is written as such.
    /// </summary>
    private static void ShowBonus(Label label, int? bonus)
    {
        if (bonus is { } points)
        {
            label.Set(points);
        }
        else
        {
            label.Text = "-";
        }
    }
}
