using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The shipped tutorial's explanations as a player meets them: each booster's on the level it unlocks, the garage's on
/// the level the garage arrives.
/// </summary>
public class TrafficPuzzleShippedTutorialTests
{
    /// <summary>The step view of this kind now linked to a step under the game interface, if any.</summary>
    internal static T? Shown<T>() where T : TrafficPuzzleMetaEntityView =>
        TrafficPuzzleHud.Find()?.SceneObject.GetComponentsInChildren<T>(true).SingleOrDefault(v => TutorialHelper.LinkedStep(v) is not null);

    /// <summary>A pooled step view let go of its step: unlinked, out of sight and out of the interface, kept for the next step.</summary>
    internal static bool BackInPool(TrafficPuzzleMetaEntityView view) =>
        !view.IsDestroyed && TutorialHelper.LinkedStep(view) is null && !view.SceneObject.ActiveSelf && view.SceneObject.Transform.Parent is null;

    /// <summary>Waits for the explanation panel to be in and taps it away, as a player does.</summary>
    internal static VideoExplanationTutorialView TapAwayExplanation(GameHarness game)
    {
        VideoExplanationTutorialView? panel = null;
        game.RunUntil(() => (panel = Shown<VideoExplanationTutorialView>()) is { Raycaster.RaycastTarget: true }, 900, "the explanation in");
        game.Tap(panel!);
        game.RunUntil(() => BackInPool(panel!), 120, "the explanation tapped away");
        return panel!;
    }

    internal static TrafficPuzzleEntity Spawn(global::Kestrow.Contexts contexts, Func<TrafficPuzzleEntity, bool> which) =>
        contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && which(t));

    private static bool Step(TrafficPuzzleMetaContext meta, TutorialType type) => meta.hasTrafficPuzzleTutorialStep && meta.trafficPuzzleTutorialStep.Data.Type == type;

    /// <summary>A player whose progress has reached <paramref name="level"/> opens the mode.</summary>
    private static GameHarness AtLevel(int level)
    {
        var game = GameHarness.Boot();
        game.Contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => TrafficPuzzleGameService.Instance!.StartCurrentLevel(game.Contexts), ignoreTimeScale: false);
        return game;
    }

    [Theory]
    [InlineData(BoosterType.RainbowVan)]
    [InlineData(BoosterType.PoliceCar)]
    [InlineData(BoosterType.Rocket)]
    [InlineData(BoosterType.DiscoTruck)]
    [InlineData(null)]
    public void Each_booster_is_explained_on_the_level_it_unlocks_and_the_garage_on_the_level_it_arrives_and_a_tap_lets_play_go_on(BoosterType? booster)
    {
        var config = TrafficPuzzleBoard.Config;
        var level = (booster is { } type ? config.GetBooster(type).UnlockLevel : config.GarageUnlockLevel) - 1;
        using var game = AtLevel(level);
        var contexts = game.Contexts;
        var meta = contexts.trafficPuzzleMeta;
        var texts = contexts.app.Texts();

        VideoExplanationTutorialView? panel = null;
        game.RunUntil(() => (panel = Shown<VideoExplanationTutorialView>()) is { Raycaster.RaycastTarget: true }, 900, "the explanation in");
        Assert.Equal(level, meta.trafficPuzzleLevel.Level);
        if (booster is { } explained)
        {
            var view = Assert.IsType<BoosterExplanationTutorialView>(panel);
            Assert.Equal(texts[TrafficPuzzleHud.BoosterNameKey(explained)], view.NameLabel!.Text);
            Assert.False(meta.GetEntityWithTrafficPuzzleBoosterType(explained)!.isTrafficPuzzleLocked, "explained before it can be used");
        }
        else
        {
            Assert.IsType<GarageExplanationTutorialView>(panel);
            Assert.False(meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleGarage).GetEntities().Single().isTrafficPuzzleLocked);
        }
        Assert.Contains(panel, meta.trafficPuzzleMatchBlockers.Value);

        var step = meta.trafficPuzzleTutorialStep.Step;
        Assert.Same(panel, TapAwayExplanation(game));
        Assert.False(meta.hasTrafficPuzzleTutorialStep && meta.trafficPuzzleTutorialStep.Step == step, "the explanation's step is still current");
        Assert.DoesNotContain(panel, meta.trafficPuzzleMatchBlockers.Value);
        Assert.DoesNotContain(panel, meta.trafficPuzzleGoalHighlightBlockers.Value);

        // The first booster goes on to be picked, free on this level; then the next car goes down as ever.
        if (Step(meta, TutorialType.GiveInfiniteBoosters) || Step(meta, TutorialType.WaitForUi) || Step(meta, TutorialType.SelectBooster))
        {
            game.RunUntil(() => Step(meta, TutorialType.SelectBooster), 120, "the booster to select");
            game.RunFrames(30);
            game.Tap(TrafficPuzzleHud.Find()!.BoosterButtonOf(booster!.Value)!);
            game.RunUntil(() => !meta.hasTrafficPuzzleTutorialStep, 120, "the booster selected");
        }
        Assert.False(meta.hasTrafficPuzzleTutorialStep);
        game.RunUntil(() => meta.hasTrafficPuzzleNextCarType && meta.trafficPuzzlePlaceCarBlockers.Value.Count == 0, 600, "placing open");
        var placed = 0;
        contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzlePlaced).OnEntityAdded += (_, _, _, _) => placed++;
        Assert.True(TileView.TryPlace(contexts, Spawn(contexts, t => contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null)));
        game.RunUntil(() => placed > 0, 120, "the car placed");
    }
}
