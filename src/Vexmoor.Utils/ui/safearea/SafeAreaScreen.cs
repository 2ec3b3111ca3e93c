using Platform.Core;
using Platform.UI;

namespace Vexmoor.Utils.SafeArea;

/// <summary>The screen as the safe area needs it: size, safe rectangle (pixels, origin bottom-left) and orientation.</summary>
public readonly record struct SafeAreaScreen(float Width, float Height, RectF SafeArea, ScreenOrientation Orientation)
{
    /// <summary>The host's screen: its safe area from the UI's insets, portrait when it is at least as tall as wide.</summary>
    public static SafeAreaScreen Of(GameHost host)
    {
        var insets = UiModule.For(host).SafeAreaInsets;
        float width = host.ScreenWidth, height = host.ScreenHeight;
        var safe = new RectF(insets.Left, insets.Bottom, width - insets.Left - insets.Right, height - insets.Top - insets.Bottom);
        return new SafeAreaScreen(width, height, safe, height >= width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
    }
}
