using System.Globalization;
using System.Text;

namespace Emberholt.Game.Core;

/// <summary>Fills the placeholders of a tooltip template, with numbers in the invariant culture.</summary>
public static class ToolTipText
{
    public static StringBuilder Fill<T>(this StringBuilder tip, string placeholder, T number, string? format = null)
        where T : IFormattable =>
        tip.Replace(placeholder, number.ToString(format, CultureInfo.InvariantCulture));

    /// <summary>Writes a fraction as whole percent without the sign; halves go to the even neighbour.</summary>
    public static StringBuilder FillPercent(this StringBuilder tip, string placeholder, float fraction) =>
        tip.Fill(placeholder, Convert.ToInt32(fraction * 100));

    public static StringBuilder FillYesNo(this StringBuilder tip, string placeholder, bool flag) =>
        tip.Replace(placeholder, flag ? "Yes" : "No");
}
