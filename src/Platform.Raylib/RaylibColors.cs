/*
 * Turns a UI colour into Raylib's by way of its four byte channels.
 */
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib;

internal static class RaylibColors
{
    public static RlColor ToRaylib(this UI.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
