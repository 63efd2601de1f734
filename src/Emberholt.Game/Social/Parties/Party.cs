namespace Emberholt.Game.Social;

/// <summary>A party, as the value that is copied to each of its members.</summary>
public partial record struct Party
{
    /// <summary>0 means no party.</summary>
    public int partyId;

    /// <summary>Character names in joining order, the master first.</summary>
    public string[]? members;
    public bool shareExperience;
    public bool shareGold;
}
