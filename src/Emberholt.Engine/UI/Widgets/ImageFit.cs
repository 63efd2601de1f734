namespace Emberholt.Engine.UI;

/// <summary>How an image's sprite meets a box of another size. A nine-slice sprite always stretches.</summary>
public enum ImageFit
{
    /// <summary>All of it shows, centred, enlarged only by whole numbers.</summary>
    Contain,

    /// <summary>It fills the box in its own proportions, and what sticks out is cut off.</summary>
    Cover,

    Stretch,
}
