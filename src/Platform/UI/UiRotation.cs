
namespace Platform.UI;

/// <summary>
/// A UI object turned about its z axis: its pivot on screen (pixels, origin bottom-left), its angle in degrees
/// (counter-clockwise on screen), and the turned object above it (-1: none), whose turn applies after its own.
/// </summary>
internal readonly record struct UiRotation(System.Numerics.Vector2 ScreenPivot, float Degrees, int Parent)
{
    /// <summary>
    /// The first turn of the chain from <paramref name="index"/> up that turns at all, or -1: an object whose turn
    /// ended since the last whole layout keeps its record at 0° (<see cref="UiLayout.TryRelayOut"/>) and draws unturned.
    /// </summary>
    public static int Effective(List<UiRotation> rotations, int index)
    {
        while (index >= 0 && rotations[index].Degrees == 0) index = rotations[index].Parent;
        return index;
    }
}
