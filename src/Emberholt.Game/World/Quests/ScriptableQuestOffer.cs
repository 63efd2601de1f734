namespace Emberholt.Game.World;

/// <summary>One entry of an NPC's quest list.</summary>
public sealed class ScriptableQuestOffer
{
    public required ScriptableQuest quest;
    public bool acceptHere = true;
    public bool completeHere = true;
}
