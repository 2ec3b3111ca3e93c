
namespace Platform.UI;

/// <summary>
/// A graphic as the last layout found it: its group alpha, whether its groups let the pointer hit it, and the
/// screen rectangle its masks clip it to (none: not clipped), and the innermost turned object it is drawn under
/// (an index into <see cref="Canvas.Rotations"/>; -1: none).
/// </summary>
internal readonly record struct LaidOutGraphic(Graphic Graphic, float Alpha, bool BlocksRaycasts, RectF? Clip = null, int Rotation = -1)
{
    /// <summary>Some of the graphic lies inside its clip.</summary>
    public bool IsVisibleInClip(RectF screenRect) =>
        Clip is not { } clip || screenRect.Overlaps(clip);
}
