using System.Numerics;
using Kestrow.App;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using ScavengerHunt;
using ScavengerHunt.Model;
using ScavengerHunt.Views;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// A scene that fills the window fills it at every aspect: the scavenger hunt's town square, looked at from the
/// hunt's camera at its opening zoom and zoomed out as far as the wheel goes, shows its ground in every corner of the
/// window at the four sizes of <see cref="TemplateLayoutTests.WindowSizes"/>, portrait and landscape.
/// </summary>
public sealed class SceneFillsWindowTests
{
    /// <summary>How far the square's lawn reaches past the camera's pan bounds on each side, in ground units.</summary>
    private const float LawnMargin = 4;

    [Fact]
    public void The_hunts_town_square_fills_the_window_at_every_size()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.config.hasScavengerHuntConfig, 300, "the hunt's configuration");
        var g = game.Game;
        g.ReplaceScavengerHuntEventEndDateTime(TimeService.Instance.UtcNow.AddDays(3));
        g.isScavengerHuntEventAvailable = true;
        g.isScavengerHuntTutorialComplete = true;
        Assert.True(OpenButton.Open(game.Contexts));
        game.RunUntil(() => game.App.Find<CameraController>() is { Camera: not null }, 300, "the hunt's square");
        var camera = game.App.Get<CameraController>();
        var lawn = HuntSceneBuilder.PanBounds.Extents + new Vector3(LawnMargin, LawnMargin, 0);
        var empty = new List<string>();
        try
        {
            foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
            {
                game.Backend.ScreenWidth = width;
                game.Backend.ScreenHeight = height;
                game.RunFrames(3);
                foreach (var zoom in (string[])["opening", "zoomed out"])
                {
                    if (zoom == "zoomed out")
                    {
                        camera.Wheel(100);
                        game.RunFrames(60);
                    }
                    foreach (var corner in (Vector2[])[new(0, 0), new(width, 0), new(0, height), new(width, height)])
                    {
                        var ground = camera.ScreenToWorldPoint(corner);
                        if (MathF.Abs(ground.X) > lawn.X || MathF.Abs(ground.Y) > lawn.Y)
                            empty.Add($"{width}x{height}, {zoom} (zoom {camera.Zoom:0.#}): the window's corner {corner} shows {ground}, past the square's lawn ±{lawn.X}, ±{lawn.Y}");
                    }
                }
            }
        }
        finally
        {
            game.Backend.ScreenWidth = GameHarness.Width;
            game.Backend.ScreenHeight = GameHarness.Height;
        }
        Assert.True(empty.Count == 0, string.Join("\n", empty));
    }
}
