using Kestrow.Tests.Harness;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Desktop;

/// <summary>What the window tests check of a screen: its buttons lie inside the window, and its picture shows a scene.</summary>
internal static class WindowPictures
{
    /// <summary>
    /// Every active <typeparamref name="T"/> under <paramref name="root"/>, as laid out now, lies inside the window;
    /// one scrolled wholly out of its scroll view's mask is not on screen and not counted.
    /// </summary>
    public static void AssertInside<T>(AppHarness app, SceneObject root, int width, int height) where T : SceneComponent
    {
        UiModule.For(app.Host).UpdateLayout();
        var buttons = root.GetComponentsInChildren<T>(includeInactive: false).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = button.SceneObject.RectTransform().ScreenRect;
            if (button.SceneObject.GetComponentInParent<RectMask>() is { } mask && !Overlaps(mask.SceneObject.RectTransform().ScreenRect, rect)) continue;
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{root.Name}'s {button.SceneObject.Name} at {rect} leaves the {width}x{height} window");
        }
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>A picture of the window that shows a scene; kept in the folder KESTROW_TEST_SHOTS names, when set.</summary>
    public static void Shot(AppHarness app, DirectoryInfo folder, string name, int width, int height)
    {
        var image = PngImage.Shoot(app.PlatformBackend, folder, $"{name}-{width}x{height}.png");
        Assert.Equal((width, height), (image.Width, image.Height));
        image.AssertShowsAScene(name);
    }
}
