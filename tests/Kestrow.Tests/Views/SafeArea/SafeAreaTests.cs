/*
 * Checks how screen insets become canvas and camera changes. SetSafeArea puts the insets and the
 * factor computed from them into the contexts, and the adapters read them there when their objects
 * are activated. That sets the order in each adapter test: insets first, then the adapter on an
 * inactive object, then activation.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views.SafeArea;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views.SafeArea;

/// <summary>The insets' rules, the canvas factor and the two adapters, on a 1080 × 2340 screen with a 1080 × 1920 reference.</summary>
public sealed class SafeAreaTests : IDisposable
{
    private static readonly Vector2 Reference = new(1080, 1920);
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TestWorld _statics;

    public SafeAreaTests()
    {
        _statics = TestWorld.Isolate().WithContexts(_contexts);
    }

    public void Dispose() => _statics.Dispose();

    /// <summary>
    /// Stores the factor directly, without running the system, and keeps the side insets at 0.
    /// </summary>
    private void SetSafeArea(int top, int bottom)
    {
        _contexts.app.ReplaceSafeArea(top, bottom, 0, 0);
        var (border, borderCanvas, required) = SafeAreaSystem.ComputeFactor(top, bottom, 0, 0, 1080, 2340, Reference);
        _contexts.app.ReplaceSafeAreaFactor(border, borderCanvas, required);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    [InlineData(300, 300)]
    [InlineData(301, 0)]   // more than a notch: no top spacer, no extra canvas height
    [InlineData(900, 0)]
    public void A_top_inset_up_to_300_px_is_used_and_a_larger_one_counts_as_none(int inset, int used) =>
        Assert.Equal(used, SafeAreaSystem.UsableTopInset(2340, 2340 - inset + 0.7f));

    [Fact]
    public void The_canvas_grows_by_the_insets_and_the_spacers_get_them_in_canvas_units()
    {
        SetSafeArea(100, 50);
        var factor = _contexts.app.safeAreaFactor;
        Assert.Equal(new Vector2(0, 150), factor.BorderScreenSize);
        Assert.Equal(1080, factor.RequiredCanvasSize.X);
        // The canvas grows in the ratio of (2340 + 150) to 2340, from 1920 to about 2043 units.
        Assert.Equal(2490f / 2340 * 1920, factor.RequiredCanvasSize.Y, 0.01f);
        Assert.Equal(131, factor.BorderCanvasSize.Y, 0.5f);

        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // Kept inactive until both spacers are assigned, so that the adapter finds them when it
        // starts.
        canvasObject.SetActive(false);
        var adapter = canvasObject.AddComponent<SafeAreaCanvas>();
        adapter.Top = new SceneObject("Top").AddComponent<LayoutElement>();
        adapter.Bottom = new SceneObject("Bottom").AddComponent<LayoutElement>();
        canvasObject.SetActive(true);

        Assert.Equal(factor.RequiredCanvasSize, canvas.ReferenceResolution);
        // One pixel is 2043 / 2340, or about 0.873 units: 100 px give 87.3 and 50 px give 43.7.
        // The expected 87 and 43 are these cut down to whole units, not rounded.
        Assert.Equal(87, adapter.Top.PreferredHeight);
        Assert.Equal(43, adapter.Bottom.PreferredHeight);
    }

    [Fact]
    public void Without_insets_the_canvas_keeps_its_reference_and_the_spacers_get_0()
    {
        SetSafeArea(0, 0);
        Assert.Equal(Vector2.Zero, _contexts.app.safeAreaFactor.BorderScreenSize);
        Assert.Equal(Reference, _contexts.app.safeAreaFactor.RequiredCanvasSize);
        Assert.Equal(0, SafeAreaUtil.CalculatePhysicalHeight(0));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 50)]
    public void A_camera_fits_its_target_aspect_into_the_safe_area(int top, int bottom)
    {
        SetSafeArea(top, bottom);
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(1, 2, 3);
        var camera = obj.AddComponent<Camera>();
        camera.PixelSize = new Vector2(1080, 2340);
        camera.OrthographicSize = 10;
        // The adapter starts at the reactivation, with the camera's size and position already set.
        obj.SetActive(false);
        obj.AddComponent<SafeAreaCamera>();
        obj.SetActive(true);

        // The width limits: the safe area is narrower than 9:16, so the view is 1080 / 0.5625 = 1920 px high.
        var size = 2340f / 1920 * 10;
        Assert.Equal(size, camera.OrthographicSize, 0.001f);
        // Moves by half the difference of the insets, as the orthographic size is half the view's
        // height. For 100 and 50 that is 12.1875 / 2340 * 50, about 0.26 units up; equal insets
        // move nothing.
        Assert.Equal(new Vector3(1, size / 2340 * (top - bottom) + 2, 3), obj.Transform.Position);
    }
}
