namespace Emberholt.Game.Combat;

/// <summary>The HUD button that rides, or gets off, the mount that the player chose in the bag.</summary>
public sealed class UIMountShortcut : Component
{
    private const float PollSeconds = 1;

    public required Button Panel;
    public required Image icon;

    /// <summary>The name of the chosen mount's item; empty for none.</summary>
    public string mountName = "";

    private Player? l_Player;

    public static UIMountShortcut Build()
    {
        var button = Ui.Slot(Ui.Icon().At(Anchor.Center).Out(out var icon)).Tip("Ride or dismount (H)").WithHotKey(Key.H);
        var shortcut = new UIMountShortcut { Panel = button, icon = icon };
        Ui.Stack(button.OnClick(shortcut.Mount).Hidden()).As(shortcut).Object
            .Add(new HotKeyExcuse { key = Key.H, button = button, why = WhyNotRiding });
        return shortcut;
    }

    /// <summary>Where a character's choice is kept on this device.</summary>
    public static string PreferenceKey(Player player) => player.name + "_mount";

    public void Init() => mountName = l_Player is null ? "" : Preferences.Current.GetString(PreferenceKey(l_Player), "");

    public void UpdateMountName(string name) => mountName = name;

    /// <summary>Asks for every item of that name, since only the ridden one will dismount.</summary>
    public void Mount()
    {
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        for (var i = 0; i < player.inventory.Count; i++)
        {
            if (HoldsMount(player, i))
            {
                player.CmdUseInventoryItem(i);
            }
        }
    }

    protected override void OnStart() => Every(0, PollSeconds, Poll);

    private static string WhyNotRiding(Player player)
    {
        for (var i = 0; i < player.inventory.Count; i++)
        {
            if (player.inventory.IsOccupied(i) && player.inventory[i].item.data is MountItem)
            {
                return "Choose your mount in the bag first";
            }
        }

        return "You need a mount";
    }

    private void Poll()
    {
        if (l_Player != Player.localPlayer)
        {
            l_Player = Player.localPlayer;
            Init();
        }

        if (l_Player is not null && mountName != "")
        {
            ShowOrForgetMount(l_Player);
        }

        Panel.Visible = mountName != "";
    }

    private void ShowOrForgetMount(Player player)
    {
        var index = -1;
        for (var i = 0; i < player.inventory.Count; i++)
        {
            index = HoldsMount(player, i) ? i : index;
        }

        if (index == -1)
        {
            mountName = "";
            Preferences.Current.SetString(PreferenceKey(player), "");
        }
        else
        {
            icon.Sprite = player.inventory[index].item.image;
        }
    }

    /// <summary>An item that this client has no asset for is not the chosen mount, nor any other.</summary>
    private bool HoldsMount(Player player, int index) =>
        player.inventory.IsOccupied(index)
        && ScriptableItem.dict.TryGetValue(player.inventory[index].item.hash, out var data)
        && data.name == mountName;
}
