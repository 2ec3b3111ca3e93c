
namespace Platform.UI;

/// <summary>How a canvas's scale follows the screen size.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the reference size always fits, the canvas grows along the longer axis.</summary>
    Expand,
}
