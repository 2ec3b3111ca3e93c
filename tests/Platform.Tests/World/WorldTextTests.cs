/*
 * Checks where and how large WorldText is drawn on the screen. World sets up a view with round
 * numbers, AddText places a text one world unit high, and Texts runs a frame and returns the text
 * commands of the UI draw list, which holds world texts and canvas labels together. The caller
 * owns the fixture from World and must dispose it.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.UI;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

public class WorldTextTests
{
    /// <summary>A 600 px square screen seen by a 90° camera ten units behind the origin: a world unit there spans 30 px.</summary>
    private static (UiFixture Ui, Camera Camera) World()
    {
        var ui = new UiFixture(600, 600);
        WorldModule.For(ui.Host);
        var obj = ui.Host.Scenes.ActiveScene.CreateObject("Camera");
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        // At distance 10 the view is 2 × 10 × tan 45° = 20 units high, and 600 / 20 = 30 px.
        camera.FieldOfView = 90;
        return (ui, camera);
    }

    private static WorldText AddText(UiFixture ui, Vector3 position, string text)
    {
        var obj = ui.Host.Scenes.ActiveScene.CreateObject("Text");
        obj.Transform.LocalPosition = position;
        var worldText = obj.AddComponent<WorldText>();
        worldText.FontSize = 1;
        worldText.Text = text;
        return worldText;
    }

    private static List<UiDrawCommand> Texts(UiFixture ui)
    {
        // The frame runs first, so that changes made by the test are in place before the list is
        // collected.
        ui.Host.RunFrame();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 600, list);
        return list.Commands.Where(c => c.Shape == UiShape.Text).ToList();
    }

    [Fact]
    public void A_text_is_drawn_centred_on_its_projected_point_at_the_size_its_world_height_has_there_and_under_the_canvases()
    {
        var (ui, _) = World();
        // A deconstructed variable cannot be declared with using, so this second name disposes the
        // fixture.
        using var host = ui;
        var text = AddText(ui, Vector3.Zero, "ab\ncd");
        text.FontMaterial = WorldText.ShadowMaterial;
        var canvasLabel = UiObjects.Create("Label", ui.Root).AddComponent<Label>();
        canvasLabel.Text = "over";

        var drawn = Texts(ui);

        // Two lines of 36 px around the centre; each line 33 px wide; the shadow first, a pixel down and right.
        Assert.Equal(["ab", "ab", "cd", "cd", "over"], drawn.Select(c => c.Text));
        Assert.Equal(30, drawn[1].FontSize, 3);
        // Left edge 300 − 33 / 2 = 283.5; top 300 − 36 = 264.
        Assert.Equal(new Vector2(283.5f, 264), drawn[1].A);
        Assert.Equal(new Vector2(284.5f, 265), drawn[0].A);
        Assert.Equal(new Vector2(283.5f, 300), drawn[3].A);
    }

    [Fact]
    public void A_text_behind_the_camera_or_outside_its_culling_mask_is_not_drawn_and_auto_size_fits_the_width()
    {
        var (ui, camera) = World();
        using var host = ui;
        // The camera stands at z = −10 and looks along +z, so this point lies 10 units behind it.
        var behind = AddText(ui, new Vector3(0, 0, -20), "behind");
        var hidden = AddText(ui, Vector3.Zero, "hidden");
        hidden.Layer = 3;
        camera.CullingMask = ~(1 << 3);
        var fitted = AddText(ui, Vector3.Zero, "ab");
        fitted.AutoSize = true;
        fitted.Width = 1;

        var drawn = Assert.Single(Texts(ui));

        Assert.Equal("ab", drawn.Text);
        // At 30 px the text is 33 px wide, but one unit allows 30, so the size shrinks by 30 / 33
        // to about 27.27.
        Assert.Equal(30 * 30 / 33f, drawn.FontSize, 3);
        fitted.SceneObject.SetActive(false);
        Assert.Empty(Texts(ui));
        // Layers run from 0 to 31, one for each bit of the mask; 1 << 32 would wrap round to layer
        // 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => behind.Layer = 32);
    }
}
