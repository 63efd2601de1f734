namespace Emberholt.Engine.UI;

/// <summary>How a widget places its children.</summary>
public enum Flow
{
    /// <summary>On top of each other. A child fills the box unless it has a size or an anchor.</summary>
    Stack,

    /// <summary>Left to right, each centred in the row's height.</summary>
    Row,

    /// <summary>Top to bottom, each as wide as the column unless it has a width.</summary>
    Column,

    /// <summary>In equal cells, line by line.</summary>
    Grid,
}
