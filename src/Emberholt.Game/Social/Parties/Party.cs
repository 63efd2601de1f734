namespace Emberholt.Game.Social;

/// <summary>A party, as the value that is copied to each of its members.</summary>
public record struct Party
{
    public const int Capacity = 5;

    /// <summary>What each further member adds to everyone's share of a kill.</summary>
    public const float BonusExperiencePerMember = 0.5f;

    /// <summary>0 means no party.</summary>
    public int partyId;

    /// <summary>Character names in joining order, the master first.</summary>
    public string[]? members;
    public bool shareExperience;
    public bool shareGold;

    public Party(int partyId, string master, string firstMember)
    {
        this.partyId = partyId;
        members = [master, firstMember];
        shareExperience = true;
    }

    public static Party Empty => default;

    public readonly string master => members is [var first, ..] ? first : "";

    public readonly bool Contains(string memberName) => members is not null && Array.IndexOf(members, memberName) >= 0;

    public readonly bool IsFull() => members?.Length == Capacity;
}
