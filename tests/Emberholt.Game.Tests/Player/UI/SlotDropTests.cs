/*
 * Checks the skillbar and the crafting slots, whose contents are references to items in the bag:
 * filling, moving or clearing them must not change the bag. Items enter by a message sent straight
 * to the player, while moves between slots and drops on the world are real pointer drags.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>Drops that change only what this client has chosen.</summary>
public sealed class SlotDropTests : IDisposable
{
    private static readonly Vector2 World = new(640, 4);

    private readonly TestRealm realm = new();
    private readonly TestClient ana;

    public SlotDropTests()
    {
        ana = realm.Join("Ana");
        // The notice shown after joining is closed first, so that it isn't in the way of keys and
        // drags.
        ana.Click("Got it");
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void An_item_dragged_off_the_skillbar_stays_in_the_bag()
    {
        var potion = ana.Give("Mana potion");
        var entry = ana.Window<UISkillbar>().SlotAt(0).button;
        ana.DoOnServer(p => p.level = 2);

        DropFromBag(potion, SlotKind.Skillbar, 0);
        Assert.Equal("Mana potion", ana.Player.skillbar[0].reference);

        ana.Drag(entry, World);
        // The slot's reference is emptied, while the potion itself is still counted.
        Assert.Equal(("", 1), (ana.Player.skillbar[0].reference, ana.Count("Mana potion")));
    }

    [Fact]
    public void A_stack_lies_in_one_crafting_slot_and_stays_there_during_a_craft()
    {
        var cheese = ana.Give("Cheese");
        ana.Press(Key.R);

        DropFromBag(cheese, SlotKind.CraftingIngredient, 0);
        DropFromBag(cheese, SlotKind.CraftingIngredient, 1);
        // The second drop is refused because the cheese already lies in slot 0; this drag then
        // moves it to slot 2, leaving -1 for the empty slots.
        ana.Drag(Cell(0), Cell(2));
        Assert.Equal([-1, -1, cheese], ana.Player.craftingIndices[..3]);

        ana.Player.craftingState = CraftingState.InProgress;
        ana.Drag(Cell(2), Cell(1));
        Assert.Equal([-1, -1, cheese], ana.Player.craftingIndices[..3]);

        // Once the craft is over, even by failing, the slots can be changed again and a drop on
        // the world takes the cheese out.
        ana.Player.craftingState = CraftingState.Failed;
        ana.Drag(Cell(2), World);
        Assert.DoesNotContain(cheese, ana.Player.craftingIndices);
    }

    /// <summary>The bag window starts no drags, so this sends the message that one would end in.</summary>
    private void DropFromBag(int from, string kind, int to) =>
        ana.Do(p => p.Object.Send($"OnDragAndDrop_{SlotKind.Inventory}_{kind}", new[] { from, to }));

    /// <summary>
    /// Searches the visible widgets by tag and index, so the crafting window must be open before a
    /// cell is asked for.
    /// </summary>
    private Widget Cell(int index) => ana.Read(() => UISystem.Current.VisibleWidgets()
        .First(widget => widget.Object.Tag == SlotKind.CraftingIngredient
            && widget.Get<UIDragAndDropable>()?.Index == index));
}
