
namespace Platform.UI;

/// <summary>
/// A UI object turned about its z axis: its pivot on screen (pixels, origin bottom-left), its angle in degrees
/// (counter-clockwise on screen), and the turned object above it (-1: none), whose turn applies after its own.
/// </summary>
internal readonly record struct UiRotation(System.Numerics.Vector2 ScreenPivot, float Degrees, int Parent);
