
namespace Platform.UI;

/// <summary>How a filled image shows only part of its rectangle (progress bars and timers).</summary>
public enum FillMethod
{
    /// <summary>The whole rectangle.</summary>
    None,

    /// <summary>From the left edge to <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge to <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,

    /// <summary>
    /// A disc in the largest centred circle, <see cref="Image.FillAmount"/> of it clockwise from twelve o'clock (a
    /// radial timer); the image's icon, corners and outline are not drawn.
    /// </summary>
    Radial360,
}
