
/*
 * Names the orientations between which the safe-area mapping counts its quarter turns.
 */
namespace Vexmoor.Utils.SafeArea;

/// <summary>The engine's screen orientations.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
