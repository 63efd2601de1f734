/*
 * Runs the pet window from a single selection, an index into the player's pet bag. Each frame
 * OnFrame closes the window if there is no player, repairs the selection, then redraws the details
 * and the visible page from the bag. Clicks on slots only change the selection, and the next frame
 * shows the result. Summoning, sorting, renaming and deleting are sent as commands on the player;
 * the window doesn't edit the bag itself.
 */
namespace Emberholt.Game.Combat;

/// <summary>The pet window: the pet bag in pages, and what can be known of and done with the selected pet.</summary>
public sealed partial class UIInventoryPet : Component
{
    private const int SlotsPerPage = 30;
    private const int NoPet = -1;

    /// <summary>
    /// Counts through the whole bag, not the visible page, so turning pages keeps the selection.
    /// </summary>
    private int currentIndex = NoPet;

    public void PageUp() => pager.Next();

    public void PageDown() => pager.Previous();

    public void ClearPetNameInput() => renameField.Text = "";

    public void InvokePet()
    {
        if (currentIndex != NoPet)
        {
            Player.localPlayer?.CmdUseInventoryPetItem(currentIndex);
        }
    }

    public void SortInventory() => Player.localPlayer?.CmdSortInventoryPet();

    public void Rename()
    {
        if (Player.localPlayer is not { } player || currentIndex == NoPet)
        {
            return;
        }

        // A null objection means that the name may be sent. Otherwise the text stays in the field
        // for the player to correct.
        if (player.ObjectionToPetName(renameField.Text) is { } objection)
        {
            Player.ShowError(objection);
            return;
        }

        player.CmdRenamePet(currentIndex, renameField.Text);
        ClearPetNameInput();
    }

    public void ShowPetDetails()
    {
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        // IsOccupied must answer false for NoPet, because the indexer below would otherwise be
        // given -1.
        RightPart.Visible = player.inventoryPet.IsOccupied(currentIndex);
        if (!RightPart.Visible)
        {
            return;
        }

        var item = player.inventoryPet[currentIndex].item;
        // Stays null when the item is no summonable or has no pet prefab; ShowProfile and
        // ShowSkills then fall back to zero or empty values.
        var template = (item.data as SummonableItem)?.summonPrefab?.Read<Pet>();
        ShowProfile(item, template);
        ShowSkills(item, template, player);
        panelOptionsFirstBorn.Visible = string.IsNullOrEmpty(item.summonedName);
        panelOptions.Visible = !panelOptionsFirstBorn.Visible;
        buttonRename.Interactable = player.GetInventoryIndexByName(ItemNames.PetRename) != -1;
    }

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        var bag = player.inventoryPet;
        // The selected slot can become empty through deletion or sorting, so the first occupied
        // slot takes over, or NoPet if the bag is empty. This must precede the lines below, which
        // rely on the selection.
        if (!bag.IsOccupied(currentIndex))
        {
            currentIndex = FirstOccupied(bag);
        }

        tutoPage.Visible = currentIndex == NoPet;
        buttonDelete.Interactable = currentIndex != NoPet;
        ShowPetDetails();
        ShowPage(bag);
    }

    private static int FirstOccupied(SyncListItemSlot bag)
    {
        for (var i = 0; i < bag.Count; i++)
        {
            if (bag.IsOccupied(i))
            {
                return i;
            }
        }

        return NoPet;
    }

    private void ShowPage(SyncListItemSlot bag)
    {
        pager.ItemCount = bag.Count;
        UIUtils.BalancePrefabs(UIInventorySlot.Prefab, SlotsPerPage, content);
        for (var i = 0; i < SlotsPerPage; i++)
        {
            // With pager.First at 30, slot 2 stands for bag index 32. Indexes past the end of the
            // bag show a default, empty slot.
            var index = pager.First + i;
            var slot = UIInventorySlot.In(content, i);
            slot.Show(bag.HasIndex(index) ? bag[index] : default);
            slot.button.Chosen = index == currentIndex;
            if (bag.IsOccupied(index))
            {
                // The index travels as listener state, so the static lambda captures nothing and
                // needs no new closure for each slot in each frame.
                slot.button.Clicked.SetListener((window: this, index), static s => s.window.currentIndex = s.index);
            }
        }
    }

    private void ShowProfile(Item item, Pet? template)
    {
        slotPet.ShowIcon(item.image);
        namePet.Text = item.summonedName ?? "";
        levelPet.Set($"lvl {item.summonedLevel}");
        attackPet.Set(template?.strength ?? 0);
        CP.Set($"{item.summonedCP:F2}%");
        shinyPanel.Visible = item.shiny;

        // The cast comes before the division so that whole numbers aren't truncated: 250 of 1000
        // gives 0.25, shown as "25.00%".
        var share = (float)item.summonedExperience / Pet.DefaultExperienceMax.Get(item.summonedLevel);
        sliderExperience.Value = share;
        statusTextExperience.Set($"{share * 100:F2}%");
    }

    private void ShowSkills(Item item, Pet? template, Player player)
    {
        slotSkill.Show(template?.skillBonus, player);
        slotSkill2.Show(template?.skillBonus2, player);
        slotPassiveSKill.Show(template?.skillPassive, player);
        // Without a template the comparison with null is false and the lock stays hidden. A level
        // 3 pet whose skill needs level 10 shows the lock with "lvl 10".
        lvlMinSkill2.Visible = item.summonedLevel < template?.levelMinSkillBonus2;
        lvlMinSkill2Text.Set($"lvl {template?.levelMinSkillBonus2 ?? 0}");
    }

    private void AskToDelete()
    {
        if (Player.localPlayer is not { } player || !player.inventoryPet.IsOccupied(currentIndex))
        {
            return;
        }

        // Copied because the selection may move while the question is open; the answer must
        // concern the slot that was asked about.
        var index = currentIndex;
        var question = $"Do you really want \nto delete <b>{player.inventoryPet[index].item.name}</b>?";
        UIConfirmation.singleton?.Show(question, () =>
        {
            // The player is looked up again, since the answer comes later and the player may be
            // gone by then.
            Player.localPlayer?.CmdRemoveFromInventoryPet(index);
            currentIndex = NoPet;
        });
    }
}
