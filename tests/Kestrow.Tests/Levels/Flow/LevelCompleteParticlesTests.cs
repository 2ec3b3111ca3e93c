/*
 * Follows the confetti effect through its life: created after a level completes, parented to the
 * camera view, then ended and returned to its pool. The first test lets a completed level create
 * it; the second creates it directly to compare camera projections. Both find effects by scanning
 * live entities for the particles view, and keep the view reference after its entity ends to
 * inspect the pooled object.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Cameras;
using Kestrow.Views.Effects;
using Platform.Scene;

namespace Kestrow.Tests.Levels.Flow;

public class LevelCompleteParticlesTests
{
    [Fact]
    public void A_completed_level_throws_the_confetti_once_from_the_camera_view_and_the_effect_then_returns_to_its_pool()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var cameraView = game.Game.camera.Value.SceneObject.GetComponentInParent<CameraView>()!;

        game.Game.isLevelCompleteRequested = true;
        game.RunUntil(() => game.Game.isLevelComplete, 60, "the level complete");
        // The effect appears between 18 and 30 frames after completion, so the first check must
        // find none and the second exactly one.
        game.RunFrames(18);
        Assert.Empty(Effects(game));
        game.RunFrames(12);

        var (entity, view) = Assert.Single(Effects(game));
        Assert.Same(cameraView.gameObject.Transform, view.gameObject.Transform.Parent);
        Assert.All(new[] { view.ConfettiLeft!, view.ConfettiRight! }, emitter => Assert.Equal(view.PiecesPerEmitter, Pieces(emitter)));

        // Sixty frames on there is still a single effect, so the completed state has not thrown a
        // second one.
        game.RunFrames(60);
        Assert.Single(Effects(game));
        game.RunUntil(() => !entity.isEnabled, 120, "the effect's entity destroyed");
        Assert.Empty(Effects(game));
        // The object survives its entity: it is inactive, detached from the camera and has no
        // active pieces left, ready for reuse.
        Assert.False(view.gameObject.ActiveSelf);
        Assert.Null(view.gameObject.Transform.Parent);
        Assert.All(new[] { view.ConfettiLeft!, view.ConfettiRight! }, emitter => Assert.Equal(0, Pieces(emitter)));
    }

    [Fact]
    public void The_emitters_follow_an_orthographic_camera_and_return_to_their_authored_place_under_a_perspective_one()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var camera = game.Game.camera.Value;
        var cameraView = camera.SceneObject.GetComponentInParent<CameraView>()!;
        var reference = Assets.GetCatalog<LevelAddressableAssetsCatalog>(game.Contexts).LevelCompleteParticlesRef;
        // A separate instance of the template supplies the authored positions and scale, untouched
        // by the camera adjustment made to the effect in play.
        var authored = LevelCompleteParticlesTemplate.Create().GetComponent<LevelCompleteParticlesView>()!;

        camera.IsOrthographic = true;
        camera.OrthographicSize = 10;
        game.Game.CreateEffect(reference, parent: cameraView);
        game.RunFrames(1);
        var (entity, view) = Assert.Single(Effects(game));
        // With an orthographic size of 10, the emitters sit 5 to each side and 10 down, at scale
        // 5.
        Assert.Equal(new Vector3(-5, -10, 2), view.ConfettiLeft!.LocalPosition);
        Assert.Equal(new Vector3(5, -10, 2), view.ConfettiRight!.LocalPosition);
        Assert.All(new[] { view.ConfettiLeft, view.ConfettiRight }, emitter => Assert.Equal(new Vector3(5), emitter.LocalScale));
        // The first effect has to end before the second is created, otherwise the pool would have
        // no returned view to hand out.
        game.RunUntil(() => !entity.isEnabled, 200, "the first effect's entity destroyed");

        camera.IsOrthographic = false;
        game.Game.CreateEffect(reference, parent: cameraView);
        game.RunFrames(1);
        var (_, reused) = Assert.Single(Effects(game));
        // Being the same instance matters: it carried the orthographic placement, so matching the
        // authored values below shows that they were restored.
        Assert.Same(view, reused);
        Assert.Equal(authored.ConfettiLeft!.LocalPosition, reused.ConfettiLeft!.LocalPosition);
        Assert.Equal(authored.ConfettiRight!.LocalPosition, reused.ConfettiRight!.LocalPosition);
        Assert.Equal(authored.ConfettiLeft.LocalScale, reused.ConfettiLeft.LocalScale);
    }

    /// <summary>
    /// Destroyed entities are left out, and hasView is tested before the view is read.
    /// </summary>
    private static List<(GameEntity Entity, LevelCompleteParticlesView View)> Effects(GameHarness game) =>
        game.Game.GetEntities()
            .Where(e => e is { isDestroyed: false, hasView: true } && e.view.Value is LevelCompleteParticlesView)
            .Select(e => (e, (LevelCompleteParticlesView)e.view.Value))
            .ToList();

    /// <summary>The pieces in flight: a landed piece stays, hidden, for the next burst.</summary>
    private static int Pieces(Transform emitter) => emitter.SceneObject.Transform.Children.Count(c => c.SceneObject is { IsDestroyed: false, ActiveSelf: true });
}
