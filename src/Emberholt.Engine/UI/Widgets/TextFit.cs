namespace Emberholt.Engine.UI;

/// <summary>What a label does when its text is wider than its room.</summary>
public enum TextFit
{
    /// <summary>It insists on its full width.</summary>
    Whole,

    /// <summary>It wraps and grows taller.</summary>
    Wrap,

    /// <summary>It stays on one line and ends in an ellipsis.</summary>
    Ellipsis,
}
