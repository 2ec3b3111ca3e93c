using System.Numerics;
using Kestrow.Core.Geometry;
using Kestrow.Levels.Data.Model;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views;

/// <summary>
/// The camera's framing search drops the centres that cannot beat the best one so far; this checks that it still
/// chooses what the whole search chooses, to the bit, for every shipped level at the four window sizes, under the
/// HUD of a main level and of a time trial as they really lie, and under that HUD with a side button or a bar in the
/// lot's band as well (which send the search lower and aside).
/// </summary>
public sealed class LotFramingSearchTests
{
    [Theory]
    [InlineData("main")]
    [InlineData("time trial")]
    public void The_pruned_search_frames_every_shipped_level_as_the_whole_search_does(string kind)
    {
        var levels = ShippedLots();
        Assert.True(levels.Count > 250, $"only {levels.Count} shipped levels found");
        var folder = Directory.CreateTempSubdirectory("kestrow-lot-search-");
        try
        {
            using var app = LotFramingTests.Start(kind, folder.FullName);
            var game = app.Contexts.game;
            var config = app.Contexts.config.kestrow;
            var fieldOfView = game.camera.Value.FieldOfView;
            var (pruned, whole) = (NewCamera(fieldOfView), NewCamera(fieldOfView));
            var (framings, offMiddle) = (0, 0);
            foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
            {
                app.Backend.ScreenWidth = width;
                app.Backend.ScreenHeight = height;
                app.RunFrames(4);
                var screen = new Vector2(width, height);
                var hud = new LevelHudReach(app.Contexts);
                Assert.True(hud.Read(screen, Canvas.ComputeExpandScaleFactor(screen, LevelViewBand.ReferenceResolution)));
                var (top, bottom) = LevelViewBand.Insets(screen, LevelViewBand.ReferenceResolution);
                var shown = new List<RectF>();
                LevelViewBand.Widen(hud.Shown, screen, LevelViewBand.ReferenceResolution, shown);
                var band = (Low: bottom, High: height - top);
                List<RectF>[] huds =
                [
                    shown,
                    [.. shown, new RectF(0, band.Low + (band.High - band.Low) * 0.4f, width * 0.18f, height * 0.08f)],
                    [.. shown, new RectF(width * 0.55f, band.High - height * 0.12f, width * 0.45f, height * 0.06f)],
                ];
                pruned.PixelSize = whole.PixelSize = screen;
                foreach (var (key, lot) in levels)
                foreach (var clearOf in huds)
                {
                    var near = UpdatePerspectiveCameraToBoundsSystem.Frame(pruned, lot, config.CameraBoundsOffset, config.MinCameraZoom, config.CameraOffset, top, bottom, clearOf);
                    var far = UpdatePerspectiveCameraToBoundsSystem.Frame(whole, lot, config.CameraBoundsOffset, config.MinCameraZoom, config.CameraOffset, top, bottom, clearOf, exhaustive: true);
                    Assert.True(near == far && pruned.Transform.LocalPosition == whole.Transform.LocalPosition,
                        $"{key} at {width}x{height} under {clearOf.Count} parts: {near} at {pruned.Transform.LocalPosition}, the whole search {far} at {whole.Transform.LocalPosition}");
                    framings++;
                    if (pruned.Transform.LocalPosition.X != 0) offMiddle++;
                }
            }
            // The side button must have sent some framings aside, or the pruning of side centres went unchecked.
            Assert.True(offMiddle > 0, $"none of {framings} framings moved aside");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Camera NewCamera(float fieldOfView)
    {
        var rig = new SceneObject("Rig");
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, worldPositionStays: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>Every shipped level's lot as the level factory bounds it, by asset key.</summary>
    private static List<(string Key, Bounds Lot)> ShippedLots()
    {
        var root = AppHarness.AssetsFolder();
        var store = new AssetStore(root);
        var lots = new List<(string, Bounds)>();
        foreach (var set in (string[])["main", "challenge", "unblock", "timetrial"])
        foreach (var file in Directory.GetFiles(Path.Combine(root, "levels", set), "*.json").Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileNameWithoutExtension(file);
            if (LevelAssets.Load(store, key) is not LevelDataConfig data) continue;
            lots.Add((key, Bounds.FromMinMax(new Vector3(data.Min.x, data.Min.y, 0), new Vector3(data.Max.x, data.Max.y, 0))));
        }
        return lots;
    }
}
