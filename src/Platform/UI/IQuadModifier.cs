using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Moves the corners of the plain quad an <see cref="Image"/> on the same object draws: the corners in the order
/// lower left, upper left, upper right, lower right, in canvas units from the lower-left corner, y up.
/// </summary>
public interface IQuadModifier
{
    void ModifyQuad(Span<Vector2> corners);
}
