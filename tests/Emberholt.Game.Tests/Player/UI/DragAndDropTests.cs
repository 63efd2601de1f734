/*
 * Drags slots with a simulated pointer and checks which messages reach the local player's object.
 * The constructor puts two slots and a plain widget on one surface and makes a Receiver component
 * part of the local player. The Receiver writes what it is sent into Heard, which the tests
 * compare with the expected lines. Everything touching the interface goes through the peer, which
 * the test disposes at the end.
 */
namespace Emberholt.Game.Tests.Players;

public sealed class DragAndDropTests : IDisposable
{
    private static readonly Vector2 World = new(20, 20);

    private readonly TestPeer peer = new(UIContent.Library);
    private readonly Receiver player = new();
    private readonly Button sword;
    private readonly Button trash;
    private readonly Widget backing;

    public DragAndDropTests()
    {
        (sword, trash, backing) = peer.Read(() => (Slot("Rack", 3), Slot("Bin", 7), Ui.Panel().Sized(60)));
        peer.Add(Ui.Surface(Band.Windows, Ui.Row(sword, trash, backing)).Object);
        peer.Do(() => Player.localPlayer = new SceneObject("Ana", player).Add(new Player()));
    }

    private SceneObject? Dragee => peer.Read(() => UIDragAndDropable.currentlyDragged);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Only_another_slot_or_the_world_makes_a_message()
    {
        // Three drags that must leave no entry: a slot onto itself, a slot onto a widget without a
        // slot, and Bin onto Rack, for which the Receiver has no method.
        peer.Drag(sword, sword);
        peer.Drag(sword, backing);
        peer.Drag(trash, sword);
        Assert.Empty(player.Heard);

        peer.Drag(sword, trash);
        peer.Drag(sword, World);
        Assert.Equal(["drop 3 7", "clear 3"], player.Heard);
    }

    [Fact]
    public void Switches_and_the_wrong_button_keep_a_slot_out_of_it()
    {
        peer.Hover(sword);
        peer.Drag(sword.Rect.Center, trash.Rect.Center, PointerButton.Right);
        // The target refuses here while the source is still willing; below, the source refuses, so
        // even a drop on the world clears nothing.
        trash.Get<UIDragAndDropable>()!.dropable = false;
        peer.Drag(sword, trash);
        sword.Get<UIDragAndDropable>()!.dragable = false;
        peer.Drag(sword, World);
        Assert.Empty(player.Heard);
    }

    [Fact]
    public void The_icon_follows_the_pointer_and_a_drag_is_no_click()
    {
        sword.Clicked.SetListener("click", player.Heard.Add);
        LiftSword();
        var icon = Dragee!.GetInChildren<Image>()!;
        Assert.Equal((sword.Icon.Sprite, World, false), (icon.Sprite, icon.Rect.Center, sword.Interactable));

        // Press and release both happen over the sword, which would otherwise count as a click and
        // put "click" into Heard.
        peer.Hover(sword);
        peer.Release(PointerButton.Left);
        Assert.True(icon.Object.IsDestroyed);
        Assert.True(sword.Interactable);
        Assert.Empty(player.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slot_hidden_or_emptied_in_mid_drag_sends_nothing_and_stays_clickable(bool hidden)
    {
        LiftSword();
        // The flag picks one disturbance per case: true hides the slot and leaves it dragable,
        // false keeps it visible but no longer dragable.
        peer.Do(() => (sword.Visible, sword.Get<UIDragAndDropable>()!.dragable) = (!hidden, hidden));
        peer.Release(PointerButton.Left);

        Assert.Null(Dragee);
        Assert.True(sword.Interactable);
        Assert.Empty(player.Heard);
    }

    private static Button Slot(string kind, int index)
    {
        var button = Ui.Slot(Ui.Icon("sword").Out(out var icon)).DragSlot(kind, icon, out var slot);
        slot.Index = index;
        return button;
    }

    private void LiftSword()
    {
        peer.Hover(sword);
        peer.Hold(PointerButton.Left);
        peer.PointAt(World);
    }

    private sealed class Receiver : Component
    {
        public List<string> Heard { get; } = [];

        private void OnDragAndDrop_Rack_Bin(int[] slots) => Heard.Add($"drop {slots[0]} {slots[1]}");

        /// <summary>
        /// Exists so that a slot dropped on itself would leave a trace if a message were sent.
        /// </summary>
        private void OnDragAndDrop_Rack_Rack(int[] slots) => Heard.Add("drop on itself");

        private void OnDragAndClear_Rack(int slot) => Heard.Add($"clear {slot}");
    }
}
