using System.Numerics;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.GameUi;
using Platform.Preferences;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Puzzle.Cameras;

/// <summary>
/// The framing sleeps between changes: a change of what it reads (a HUD part moved, the window's size) frames the lot
/// again on the frame after, as a framing that looked every frame did, and a rectangle outside the parts wakes nothing.
/// </summary>
public sealed class CameraWakeTests
{
    [Fact]
    public void A_moved_hud_part_and_a_new_window_size_frame_the_lot_again_on_the_next_frame()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = AtLevel(6) });
        app.RunSeconds(1);
        var camera = app.Contexts.game.camera.Value;
        var rest = camera.Transform.LocalPosition;
        var rect = ShownParts(app).First().SceneObject.RectTransform();
        var placed = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition);

        // A column down the left side over the lot's upper rows: the lot gives way.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(260, 500);
        rect.AnchoredPosition = new Vector2(0, 200);
        app.RunFrames(1);
        var aside = camera.Transform.LocalPosition;
        Assert.NotEqual(rest, aside);

        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = placed;
        app.RunFrames(1);
        Assert.Equal(rest, camera.Transform.LocalPosition);

        // The world's camera update sets the size after the frame's systems: the framing follows a frame later.
        var size = camera.PixelSize;
        camera.PixelSize = new Vector2(size.Y, size.X);
        app.RunFrames(1);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void Only_a_part_a_rectangle_holding_one_or_a_change_of_structure_concerns_the_reading()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { Preferences = AtLevel(6) });
        app.RunSeconds(1);
        var reach = new LevelHudReach(app.Contexts);
        Assert.True(reach.Concerns(null), "anything before the first reading");
        reach.Read(app.Contexts.game.camera.Value.PixelSize, 1);

        var part = ShownParts(app).First().SceneObject;
        var holder = part.Transform.Parent!.SceneObject;
        var parts = part.Transform.Root.SceneObject.GetComponentsInChildren<HudReach>(includeInactive: true).Select(p => p.SceneObject).ToHashSet();
        var outside = part.Transform.Root.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .First(r => !parts.Any(p => p == r.SceneObject || p.Transform.IsChildOf(r.SceneObject.Transform)));
        Assert.True(reach.Concerns(part.RectTransform()));
        Assert.True(reach.Concerns(holder.RectTransform()));
        Assert.True(reach.Concerns(null));
        Assert.False(reach.Concerns(outside), $"{outside.SceneObject.Name} holds no part");
    }

    private static IEnumerable<HudReach> ShownParts(AppHarness app) =>
        app.Contexts.game.gameCanvasEntity.view.Value.gameObject!.GetComponentsInChildren<HudReach>(includeInactive: false);

    private static InMemoryPreferences AtLevel(int level)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", level - 1);
        preferences.SetInt("Kestrow.HighestLevel", level - 1);
        return preferences;
    }
}
