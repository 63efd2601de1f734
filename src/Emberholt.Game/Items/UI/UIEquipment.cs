namespace Emberholt.Game.Items;

/// <summary>What the local player wears. A tap takes an item off.</summary>
public sealed class UIEquipment : Component
{
    // Equipment slots by index. Slots 7 to 9 hold the body, the beard and the hair, which cannot be taken off.
    private static readonly (int Index, string Caption)[] Gear =
    [
        (0, "Weapon"), (17, "Shield"), (1, "Head"), (11, "Amulet"), (2, "Chest"), (10, "Ring"),
        (3, "Legs"), (4, "Hands"), (5, "Feet"), (18, "Belt"), (6, "Ammunition"),
    ];

    private static readonly (int Index, string Caption)[] Costume =
        [(12, "Head"), (16, "Hair"), (13, "Body"), (14, "Weapon"), (15, "Shield")];

    public required WindowFrame panel;
    public required UIEquipmentSlot[] slots;

    public static UIEquipment Build()
    {
        var gear = Array.ConvertAll(Gear, place => UIEquipmentSlot.BuildRow(place.Index, place.Caption));
        var costume = Array.ConvertAll(Costume, place => UIEquipmentSlot.BuildTile(place.Index, place.Caption));
        var panel = Ui.Window(
            "Equipment",
            Ui.Inset(Ui.Grid(2, [.. gear.Select(slot => slot.Object)])),
            Ui.Heading("Costume"),
            Ui.Inset(Ui.Grid(Costume.Length, [.. costume.Select(slot => slot.Object)])),
            Ui.Label("Click an item to take it off.").Colored(Theme.Muted).Centered());

        var window = new UIEquipment { panel = panel, slots = [.. gear, .. costume] };

        // Further left than other windows, so that the character can be seen while it dresses.
        panel.Wide(460).OnLeft().Offset -= new Vector2(56, -8);
        return Ui.Surface(Band.Windows, window, panel);
    }

    protected override void OnLateFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        foreach (var slot in slots)
        {
            slot.Show(player.equipment.HasIndex(slot.index) ? player.equipment[slot.index] : default);
        }
    }
}
