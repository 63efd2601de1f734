/*
 * Keeps these names in one place as constants; spelling, case and spaces matter, since lookups
 * such as ItemStacks.IndexOfName compare the whole string with the asset's name.
 */
namespace Emberholt.Game.Items;

/// <summary>The items that rules ask for by name.</summary>
public static class ItemNames
{
    public const string Gold = "Gold";
    public const string GrailOfSkills = "Grail of skills";
    public const string Unbind = "Unbind item";
    public const string PetRename = "Pet rename";
    public const string HaircutTicket = "HaircutTicket";
    public const string PetArenaTicket = "Pet arena ticket";
    public const string FootballTicket = "Football ticket";
    public const string CtfTicket = "CTF ticket";
    public const string DungeonTicket = "DungeonTicket";
}
