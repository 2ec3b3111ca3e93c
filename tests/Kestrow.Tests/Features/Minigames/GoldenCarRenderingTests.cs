/*
 * Opens and closes the golden car popup with the render texture switched off and then on, and
 * watches both the popup and the one preview view that draws the turning model. The car size is
 * shared through the game context's size event, whose number picks the still picture and the model
 * slot alike. The steps build on each other: the model loaded in the second opening is kept and
 * compared with the one shown in the last. Open and Close wait for the popup flag and then a few
 * frames more, so that the preview has reacted before anything is asserted.
 */
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Platform.World;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The golden car turning in its popups behind the remote switch, and the still picture of its size without it.</summary>
public class GoldenCarRenderingTests
{
    [Fact]
    public void The_popup_shows_the_still_picture_when_off_and_the_turning_car_of_its_size_when_on_loading_each_size_once()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        var config = (PrefabGoldenCarConfig)game.Contexts.config.goldenCar;
        // The preview exists from boot, apart from the popup, so it is looked up once among the
        // entities' views and stays valid across all three openings.
        var preview = Assert.Single(game.Game.GetEntities().Where(e => e.hasView).Select(e => e.view.Value).OfType<GoldenCarRenderingView>());
        game.Game.ReplaceGoldenCarSizeEvent(1);

        // The switch is set before the popup opens, since this test relies on the opening popup to
        // choose between picture and texture.
        config.SwitchRenderTexture(false);
        var popup = Open(game);
        Assert.False(popup._goldenCarRenderTexture!.ActiveSelf);
        // Size 1 is an index from zero, so the middle of the three pictures is the one shown.
        Assert.Equal([false, true, false], popup._goldenCarTextures.Select(p => p.ActiveSelf));
        Assert.False(preview.SceneObject.ActiveSelf);
        // With the switch off no model may be loaded at all, even though the size is already
        // known.
        Assert.Empty(preview.Models);
        Close(game, popup);

        config.SwitchRenderTexture(true);
        popup = Open(game);
        Assert.True(popup._goldenCarRenderTexture!.ActiveSelf);
        Assert.All(popup._goldenCarTextures, p => Assert.False(p.ActiveSelf));
        Assert.True(preview.SceneObject.ActiveInHierarchy);
        Assert.True(preview.camera!.IsActive);
        Assert.True(preview.IsTurning);
        // The size known before the switch came on is loaded when the popup opens.
        var model = Assert.IsType<Platform.Scene.SceneObject>(preview.Models[1]);
        Assert.True(model.ActiveSelf);
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(GoldenCarRenderingView.Layer, r.Layer));
        // Rotation and frame count are sampled first, so that the 20 frames that follow must
        // change both.
        var rotation = preview.goldenCarsContainer!.LocalRotation;
        var drawn = GoldenCarRenderingView.Texture.RenderedFrames;
        game.RunFrames(20);
        Assert.NotEqual(rotation, preview.goldenCarsContainer.LocalRotation);
        Assert.True(GoldenCarRenderingView.Texture.RenderedFrames > drawn);
        Assert.True(GoldenCarRenderingView.Texture.LastDrawCount > 0);

        // Another size while shown: its model replaces the first; the still pictures stay off.
        game.Game.ReplaceGoldenCarSizeEvent(2);
        game.RunFrames(2);
        Assert.False(model.ActiveSelf);
        Assert.True(preview.Models[2]!.ActiveSelf);
        Assert.All(popup._goldenCarTextures, p => Assert.False(p.ActiveSelf));
        Close(game, popup);
        Assert.False(preview.SceneObject.ActiveSelf);
        Assert.False(preview.IsTurning);

        // A later popup reuses the model loaded for its size.
        game.Game.ReplaceGoldenCarSizeEvent(1);
        popup = Open(game);
        // Sameness of the object, not mere equality, shows that the return to size 1 loaded
        // nothing new.
        Assert.Same(model, preview.Models[1]);
        Assert.True(model.ActiveSelf);
        Assert.False(preview.Models[2]!.ActiveSelf);
        Close(game, popup);
    }

    private static GoldenCarMultiplierPopupView Open(GameHarness game)
    {
        game.Game.CreateGamePopup(GoldenCarMultiplierPopupView.TemplateName, false);
        var popup = game.WaitForPopup<GoldenCarMultiplierPopupView>("the golden car popup");
        game.RunUntil(() => game.Game.isGoldenCarPopupOpen, 120, "the golden car popup shown");
        // The open flag's listeners hear of it in the frame's event systems.
        game.RunFrames(2);
        return popup;
    }

    /// <summary>
    /// Marking the linked entity destroyed starts the closing. Both the flag and the view are
    /// awaited, because either alone could change before the other.
    /// </summary>
    private static void Close(GameHarness game, GoldenCarMultiplierPopupView popup)
    {
        popup.LinkedEntity!.isDestroyed = true;
        game.RunUntil(() => !game.Game.isGoldenCarPopupOpen && popup.IsDestroyed, 300, "the golden car popup closed");
        game.RunFrames(2);
    }
}
