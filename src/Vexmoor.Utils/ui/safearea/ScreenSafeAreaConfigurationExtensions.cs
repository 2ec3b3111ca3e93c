
/*
 * Gives the shift that ScreenSafeArea adds, modulo 4, to a side's index in the clockwise list up,
 * right, down, left. With a portrait reference and a LandscapeLeft screen the shift is 3, so the
 * screen's left side reads index (3 + 3) % 4 = 2, the authored down side. Swapping the two
 * orientations gives the opposite turn: 3 becomes 1, and 2 stays 2. Equal orientations, Unknown
 * and AutoRotation shift nothing.
 */
namespace Vexmoor.Utils.SafeArea;

public static class ScreenSafeAreaConfigurationExtensions
{
    /// <summary>Quarter turns from the reference orientation to <paramref name="orientation"/>, 0 to 3.</summary>
    public static int GetReferenceOrientationStepsDifference(this ScreenSafeAreaConfiguration configuration, ScreenOrientation orientation) =>
        (configuration.ReferenceOrientation, orientation) switch
        {
            (ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown) => 2,
            (ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft) => 3,
            (ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight) => 1,
            (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.Portrait) => 2,
            (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeLeft) => 1,
            (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeRight) => 3,
            (ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait) => 1,
            (ScreenOrientation.LandscapeLeft, ScreenOrientation.PortraitUpsideDown) => 3,
            (ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight) => 2,
            (ScreenOrientation.LandscapeRight, ScreenOrientation.Portrait) => 3,
            (ScreenOrientation.LandscapeRight, ScreenOrientation.PortraitUpsideDown) => 1,
            (ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeLeft) => 2,
            _ => 0,
        };
}
