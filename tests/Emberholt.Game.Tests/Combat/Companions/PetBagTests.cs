/*
 * Tests the pet bag, a list of slots apart from the ordinary inventory: naming, refused requests,
 * sorting, adding stacks and the window. Most tests fill slots directly on the server with
 * GivePet, send commands as Ana's client and then compare the Bag string, the toasts and the count
 * of rename tags. Summon returns null when the server refuses, which the tests use as a result of
 * its own.
 */
namespace Emberholt.Game.Tests.Combat;

public sealed class PetBagTests : IDisposable
{
    private readonly TestRealm realm = Stable.Open();
    private readonly TestClient ana;

    public PetBagTests() => ana = realm.Join("Ana");

    /// <summary>
    /// Gives index and pet name for each slot with an amount above zero, such as "0:Rex 2:Elder",
    /// so one comparison covers position, name and absence.
    /// </summary>
    private string Bag => ana.Read(p => string.Join(
        ' ', p.inventoryPet.Index().Where(s => s.Item.amount > 0).Select(s => $"{s.Index}:{s.Item.item.summonedName}")));

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_first_name_is_free_and_each_later_one_costs_a_tag()
    {
        var bob = realm.Join("Bob");
        ana.GivePet(0, "");
        ana.Do(p => p.CmdRenamePet(0, "Rex"));
        var pet = ana.Summon();
        // Four refusals in the order of the expected toasts: empty, 17 characters long, a name in
        // use (the pet's own), and a good name without a tag to pay for it.
        foreach (var refused in new[] { "", new string('x', 17), "Rex", "Max" })
        {
            ana.Do(p => p.CmdRenamePet(0, refused));
        }

        Assert.Equal(["invalid name", "invalid name", "Rex is already taken", "You need a Pet rename"], ana.Toasts);

        // Two tags are given so that the one left over shows that a single one was spent.
        ana.Give(ItemNames.PetRename, 2);
        ana.Do(p => p.CmdRenamePet(0, "Max"));
        realm.Do(() => pet.experience += 7);

        Assert.Equal(("0:Max", 1), (Bag, ana.Count(ItemNames.PetRename)));
        Assert.Equal("Max", bob.CopyOf(pet)!.name);
        Assert.Equal(7, ana.Read(p => p.inventoryPet[0].item.summonedExperience));
    }

    [Fact]
    public void Bad_requests_change_nothing()
    {
        ana.GivePet(0, "Rex");
        // An item with an amount of zero: the slot must count as empty although it still names a
        // pet.
        ana.GivePet(1, "Gone", amount: 0);
        ana.GivePet(2, "Elder");
        // One level above its owner, which is why using slot 2 below must bring out nothing.
        ana.DoOnServer(p => p.inventoryPet[2] = new ItemSlot(p.inventoryPet[2].item with { summonedLevel = 2 }));
        ana.Give(ItemNames.PetRename);
        ana.DoOnServer(p => p.inventory[9] = new ItemSlot(TestItems.Named("Pup")));

        ana.Do(p =>
        {
            // Below the range, the emptied slot, one past the last index of 59, and the largest
            // integer.
            foreach (var bad in new[] { -1, 1, 60, int.MaxValue })
            {
                p.CmdUseInventoryPetItem(bad);
                p.CmdRemoveFromInventoryPet(bad);
                p.CmdRenamePet(bad, "New");
            }

            p.CmdUseInventoryPetItem(2);
            p.CmdUseInventoryItem(9);
            p.CmdPetUnsummon();
        });
        // Set only after the bad requests, so the single combat toast below shows that those were
        // refused without a message.
        ana.DoOnServer(p => p.lastCombatTime = NetTime.Now);

        Assert.Null(ana.Summon());
        Assert.Equal(("0:Rex 2:Elder", 1), (Bag, ana.Count(ItemNames.PetRename)));
        Assert.Equal(["Still in combat"], ana.Toasts);
    }

    [Fact]
    public void Sorting_keeps_the_order_and_the_pet_that_is_out_cannot_be_deleted()
    {
        ana.GivePet(3, "Rex");
        ana.GivePet(59, "Max");
        ana.Summon(59);

        ana.Do(p => p.CmdSortInventoryPet());
        // Sorting has moved Max from slot 59 to slot 1. He is still out, so this removal must
        // fail; after the unsummoning the same call succeeds.
        ana.Do(p => p.CmdRemoveFromInventoryPet(1));
        Assert.Equal("0:Rex 1:Max", Bag);

        ana.Click<UIPetStatus>(frame => frame.unsummonButton);
        ana.Do(p => p.CmdRemoveFromInventoryPet(1));
        Assert.Equal("0:Rex", Bag);
    }

    [Fact]
    public void Adding_is_all_or_nothing()
    {
        realm.Server.ExpectError("inventory add failed: Mayfly 1");
        ana.DoOnServer(p =>
        {
            var mayfly = TestItems.Named("Mayfly");
            // 175 units make 58 full stacks of three and one single, which takes 59 slots. Both
            // refused calls must leave slots and count as they were.
            Assert.True(p.InventoryPetAdd(mayfly, 58 * 3 + 1));
            Assert.False(p.InventoryPetAdd(mayfly, 6));
            Assert.False(p.InventoryPetAdd(mayfly, 4));
            Assert.Equal((59, 58 * 3 + 1), (p.InventorTotalPet(), p.InventoryPetCount(mayfly)));
        });
    }

    [Fact]
    public void The_window_reaches_the_last_slot_of_an_odd_bag_and_names_summons_and_deletes_its_pet()
    {
        var window = ana.Window<UIInventoryPet>();
        ana.Press(Key.N);
        Assert.True(window.tutoPage.Visible);

        ana.GivePet(0, "Rex");
        // Adds a 61st slot to the usual 60, so the pup lies alone on the last page, two clicks on.
        ana.DoOnServer(p => p.inventoryPet.Add(new ItemSlot(TestItems.Named("Pup"))));
        ana.Click(window.pager.NextButton);
        ana.Click(window.pager.NextButton);
        ana.Click(UIInventorySlot.In(window.content, 0).button);
        // The name contains markup, and must be kept and shown letter for letter.
        ana.Type(window.renameField, "<b>Max");
        ana.Click("Name your pet");
        ana.Click(window.buttonInvoke);
        Assert.Equal("<b>Max", ana.Read(p => p.activePet!.name));
        Assert.True(ana.Shows("<b>Max"));
        Assert.False(window.buttonRename.Interactable);
        ana.AssertLayout();

        // A pet that is out cannot be deleted, so it is put away first.
        ana.Do(p => p.CmdPetUnsummon());
        ana.Click(window.buttonDelete);
        ana.Click<UIConfirmation>(dialog => dialog.confirmButton);
        Assert.Equal(("0:Rex", "Rex"), (Bag, window.namePet.Text));
    }
}
