namespace Emberholt.Game.Items;

/// <summary>The items that rules ask for by name.</summary>
public static class ItemNames
{
    public const string Gold = "Gold";
    public const string GrailOfSkills = "Grail of skills";
    public const string Unbind = "Unbind item";
    public const string PetRename = "Pet rename";
    public const string HaircutTicket = "HaircutTicket";
}
