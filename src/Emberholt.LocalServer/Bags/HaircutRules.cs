/*
 * Checks the ticket, the barber and all three looks before it changes anything, then trades one
 * ticket for a body, beard and hair, which overwrite whatever the slots of their categories held.
 */
namespace Emberholt.LocalServer.Bags;

/// <summary>Gives a player who stands at the barber's new looks, for one ticket.</summary>
public sealed class HaircutRules : IHaircutRules
{
    public void Cut(Player player, int bodyIndex, int beardIndex, int hairIndex)
    {
        var manager = NetworkManagerMMO.singleton;
        var ticket = player.GetInventoryIndexByName(ItemNames.HaircutTicket);
        // ElementAtOrDefault gives null for an index below zero or past the end, so a bad choice
        // returns here with the ticket unspent.
        if (ticket == -1
            || player.ServingNpc is not { haircut: true }
            || manager.playerBody.ElementAtOrDefault(bodyIndex) is not { } body
            || manager.playerBeard.ElementAtOrDefault(beardIndex) is not { } beard
            || manager.playerHair.ElementAtOrDefault(hairIndex) is not { } hair)
        {
            return;
        }

        player.inventory.TakeOneAt(ticket);
        foreach (var look in (EquipmentItem[])[body, beard, hair])
        {
            player.equipment[player.SlotOfCategory(look.category)] = new ItemSlot(new Item(look));
        }

        player.Congratulate("It suits you!");
    }
}
