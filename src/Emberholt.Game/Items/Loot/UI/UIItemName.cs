namespace Emberholt.Game.Items;

/// <summary>The name over a drop, shown while a key is held. A click on it asks for the drop.</summary>
public sealed class UIItemName : Component
{
    private static readonly PeerLocal<List<UIItemName>> Shown = new(_ => []);

    public Key hotKey = Key.LeftAlt;
    public float textVisibilityRange = 10;
    public ItemDrop item = null!;

    /// <summary>Built when first shown: most drops are picked up unread.</summary>
    public Button? label;
    public Label? itemName;

    private Area place;

    public void Show()
    {
        if (Player.localPlayer is not { } player || Camera.Main is not { } mainCamera || item.data is null)
        {
            return;
        }

        if (player.DistanceTo(item) > textVisibilityRange)
        {
            Hide();
            return;
        }

        label ??= BuildLabel(item.data);
        if (!label.Visible)
        {
            label.Surface!.Visible = true;
            label.Visible = true;
            label.RebuildLayout();
            Shown.Value.Add(this);
        }

        // A drop by the edge of the view keeps its whole name on the screen.
        var size = label.Rect.Size;
        var screen = UISystem.Current.ScreenSize;
        var corner = Vector2.Clamp(
            mainCamera.WorldToScreen(Position) / UISystem.Current.Scale - new Vector2(size.X / 2, size.Y),
            Vector2.Zero,
            Vector2.Max(Vector2.Zero, screen - size));
        place = new Area(corner.X, corner.Y, size.X, size.Y);
        while (Covered() is { } other)
        {
            place = new Area(corner.X, other.place.Min.Y - size.Y - UIScale.Pixel, size.X, size.Y);
        }

        label.MoveTo(place.Min);
    }

    public void Hide()
    {
        if (label is { Visible: true })
        {
            label.Visible = false;
            label.Surface!.Visible = false;
            Shown.Of(Peer).Remove(this);
        }
    }

    protected override void OnCreate() => Enabled &= Peer.Application.HasScreen;

    // After the camera has moved, so that the label does not trail its drop.
    protected override void OnLateFrame()
    {
        if (InputState.Current.IsDown(hotKey))
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    protected override void OnDisabled() => Shown.Of(Peer).Remove(this);

    /// <summary>A label, shown before this one, that this one would cover.</summary>
    private UIItemName? Covered()
    {
        var shown = Shown.Value;
        for (var i = 0; i < shown.Count && shown[i] != this; i++)
        {
            if (shown[i].place.Overlaps(place))
            {
                return shown[i];
            }
        }

        return null;
    }

    private Button BuildLabel(ScriptableItem data)
    {
        itemName = Ui.Label(item.Caption).Literal().Colored(data.color);
        var button = Widget.Create(new Button { TabStop = false }, itemName).Padded(10, 4).At(Anchor.TopLeft).Hidden();
        button.Skin = new ButtonSkin(Theme.Frame("tooltip"), RestTint: Theme.Resting);
        button.OnClick(() => Player.localPlayer?.SetTargetItem(item));
        // The names of the drops stand over the world like the HUD, so the world's own labels keep clear of them.
        var surface = Ui.Surface(Band.Backdrop, button);
        surface.CoversLabels = true;
        Object.AddChild(surface);
        return button;
    }
}
