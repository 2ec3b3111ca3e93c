
/*
 * Converts pixel insets to whole canvas units using the App's current safe-area factor.
 */
namespace Kestrow.Views.SafeArea;

/// <summary>Pixel insets in canvas units.</summary>
public static class SafeAreaUtil
{
    public static int CalculatePhysicalHeight(int height) => CalculatePhysicalHeight((float)height);

    public static int CalculatePhysicalHeight(float height)
    {
        var contexts = Contexts.sharedInstance;
        if (!contexts.app.hasSafeAreaFactor) return (int)height;
        var factor = contexts.app.safeAreaFactor;
        // Scales by canvas border over screen border, then truncates: 127.5 / 120 turns 120 into
        // 127.
        return (int)(factor.BorderScreenSize.Y > 0 ? factor.BorderCanvasSize.Y * height / factor.BorderScreenSize.Y : height);
    }
}
