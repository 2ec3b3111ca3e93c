/*
 * Follows a render texture from the camera that fills it to the interface element that shows it.
 * Two cameras split the scene by layer, frames run through the host, and the results are read from
 * the texture's counters, a collected WorldFrame and the UI draw list. Finally both links to the
 * texture are cut to show that drawing into it stops.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.UI;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

/// <summary>A second camera drawing its own layer into a texture that a raw image shows in the interface.</summary>
public class RenderTextureTests
{
    [Fact]
    public void A_texture_camera_takes_its_size_draws_only_its_layer_and_is_shown_by_a_raw_image()
    {
        using var ui = new UiFixture();
        WorldModule.For(ui.Host);
        var scene = ui.Host.Scenes.ActiveScene;
        var texture = new RenderTexture("Preview", 256, 128);
        var screen = scene.CreateObject("Screen").AddComponent<Camera>();
        // Bit n of the mask admits layer n, so the screen camera sees only Board, and the preview
        // camera below only Car and Wheel.
        screen.CullingMask = 1 << 0;
        var preview = scene.CreateObject("PreviewCamera").AddComponent<Camera>();
        preview.CullingMask = 1 << 7;
        preview.TargetTexture = texture;
        // The higher depth puts the preview pass after the screen pass in the frame checked below.
        preview.Depth = 5;
        var box = MeshFactory.Box(Vector3.One);
        foreach (var (name, layer) in new[] { ("Board", 0), ("Car", 7), ("Wheel", 7) })
            scene.CreateObject(name).AddComponent(new MeshRenderer(box, new Material(new Color(1, 0, 0), name)) { Layer = layer });
        var raw = UiObjects.Create("Slot", ui.Root).AddComponent<RawImage>();
        raw.RectTransform.Place(Vector2.Zero, new Vector2(200, 100), new Vector2(20, 30));
        raw.Texture = texture;

        ui.Host.RunFrames(2);

        Assert.Equal(new Vector2(256, 128), preview.PixelSize);
        Assert.Equal(new Vector2(540, 960), screen.PixelSize);
        Assert.Equal(2, texture.RenderedFrames);
        Assert.Equal(2, texture.LastDrawCount);
        var frame = WorldFrame.Collect(ui.Host.Scenes);
        Assert.Equal(new (Camera, RenderTexture?, int)[] { (screen, null, 1), (preview, texture, 2) },
            frame.Passes.Select(p => (p.Camera, p.Target, p.DrawCount)));
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 960, list);
        var drawn = Assert.Single(list.Commands, c => c.Shape == UiShape.Texture);
        Assert.Same(texture, drawn.Texture);
        // The slot is placed from the bottom left but drawn from the top left, so its top is 960 −
        // 30 − 100 = 830.
        Assert.Equal(new RectF(20, 960 - 130, 200, 100), drawn.Rect);

        raw.Texture = null;
        preview.TargetTexture = null;
        ui.Host.RunFrames(1);
        // The count stays at the two frames run earlier; the WorldFrame.Collect call in between
        // did not add to it.
        Assert.Equal(2, texture.RenderedFrames);
    }
}
