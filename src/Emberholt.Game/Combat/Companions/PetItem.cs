namespace Emberholt.Game.Combat;

/// <summary>The item that a pet lives in while it is not out. Its indexes are those of the pet bag.</summary>
public partial class PetItem : SummonableItem
{
    public override bool CanUse(Player player, int inventoryIndex)
    {
        if (player.InCombatTimer)
        {
            return Refuse(player, "Still in combat");
        }

        // One that has strayed into the main bag comes here with an index of that bag.
        return base.CanUse(player, inventoryIndex)
            && player.inventoryPet.IsOccupied(inventoryIndex)
            && player.inventoryPet[inventoryIndex].item is var stored
            && stored.data == this
            && stored.summonedLevel <= player.level;
    }

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        if (player.activePet is not null && !player.CanUnsummonPet())
        {
            player.Refuse("can't unsummon active pet");
            return;
        }

        player.PetUnsummon();
        var slot = player.inventoryPet[inventoryIndex];
        var pet = summonPrefab!.Instantiate(player.petDestination).Require<Pet>();
        pet.name = slot.item.summonedName ?? "";
        pet.owner = player;
        pet.level = slot.item.summonedLevel;
        pet.experience = slot.item.summonedExperience;
        pet.health = pet.healthMax;
        pet.isShiny = slot.item.shiny;

        // Owning the pet is what lets this player, and nobody else, send its two settings.
        NetServer.Spawn(pet.Object, player.OwnerConnection);
        player.activePet = pet;
        slot.item.summoned = pet.Object;
        player.inventoryPet[inventoryIndex] = slot;
        GameServer.Rules<IPetRules>()?.OnPetChanged(player);
    }
}
