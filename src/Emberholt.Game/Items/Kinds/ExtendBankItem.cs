namespace Emberholt.Game.Items;

/// <summary>Makes the bank larger.</summary>
public class ExtendBankItem : ServerDecidedItem
{
    /// <summary>Slots.</summary>
    public int extendValue;
}
