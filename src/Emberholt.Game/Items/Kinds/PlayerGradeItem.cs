namespace Emberholt.Game.Items;

/// <summary>Gives the player a grade, which colours the name.</summary>
public class PlayerGradeItem : ServerDecidedItem
{
    public byte grade;
}
