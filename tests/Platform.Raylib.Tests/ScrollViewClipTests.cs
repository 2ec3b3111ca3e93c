using System.Numerics;
using Platform.UI;

namespace Platform.Raylib.Tests;

/// <summary>Opens a window in the test process (one window at a time: see <see cref="WindowCollection"/>).</summary>
[Collection(WindowCollection.Name)]
public class ScrollViewClipTests
{
    private const uint Background = 0xDDE8F0FF;
    private const uint Content = 0xFF0000FF;

    [WindowFact]
    public void A_scroll_view_shows_its_content_only_inside_its_viewport()
    {
        PngImage? image = null;
        TestWindow.Run(400, 300, (_, host, shot) =>
        {
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", host.Scenes.ActiveScene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            // Viewport x 100..300, y 50..150 from the top; the content reaches past its right and bottom edges.
            var viewport = UiObjects.Create("Viewport", canvas.Transform);
            viewport.RectTransform().Place(Vector2.Zero, new Vector2(200, 100), new Vector2(100, 150));
            viewport.AddComponent<RectMask>();
            var scroll = viewport.AddComponent<ScrollRect>();
            var content = UiObjects.Create("Content", viewport.Transform);
            scroll.Content = content.RectTransform().Place(new Vector2(0, 1), new Vector2(300, 250));
            content.AddComponent<Image>().Color = new Color(1, 0, 0);
            host.RunFrames(1);
            // Scrolled down, the content's top passes above the viewport as well.
            scroll.ScrollBy(new Vector2(0, 50));
            host.RunFrames(1);
            image = shot("clip.png");
        });

        (int X, int Y)[] inside = [(100, 50), (299, 149), (200, 100)];
        (int X, int Y)[] outside = [(200, 49), (300, 100), (200, 150), (350, 250), (99, 100)];
        Assert.All(inside, p => Assert.Equal(Content.ToString("X8"), image![p.X, p.Y].ToString("X8")));
        Assert.All(outside, p => Assert.Equal(Background.ToString("X8"), image![p.X, p.Y].ToString("X8")));
    }
}
