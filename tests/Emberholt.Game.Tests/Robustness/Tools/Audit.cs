namespace Emberholt.Game.Tests.Robustness;

/// <summary>Compares a siege's wealth with what it was when the audit began, unless a death has left loot since.</summary>
internal sealed class Audit(Siege siege)
{
    private readonly Wealth before = siege.Wealth;
    private readonly int casualties = siege.Casualties;

    public void AssertNoGain(string cause)
    {
        if (siege.Wealth.Beyond(before) is [_, ..] gain && siege.Casualties == casualties)
        {
            Assert.Fail($"{cause} made {string.Join(", ", gain)}.");
        }
    }

    /// <summary>There may be a gain, if something else was given up.</summary>
    public void AssertPaidFor(string cause)
    {
        if (before.Beyond(siege.Wealth) is [])
        {
            AssertNoGain(cause);
        }
    }
}
