namespace Emberholt.Game.World;

/// <summary>Craft a pet. It has no description: its name and icon must say it all.</summary>
public sealed class CraftPet : ScriptableQuest
{
    public PetItem? petItem;
    public Sprite? spriteIcon;

    public override void OnCraft(Player player, string name, int questIndex) =>
        GameServer.Rules<IQuestRules>()?.OnCrafted(this, player, questIndex, name);

    public override bool IsFulfilled(Player player, Quest quest) => quest.progress > 0;

    public override string ToolTip(Player player, Quest quest) => "";
}
