/*
 * Drives the mode's tutorial from the expansion of a step list to the banners, dialogs, panels and
 * pointing hand on screen. Two tests need no game: one only expands a list, the other runs the
 * tutorial features on bare contexts. The others boot the game and either play configured levels
 * or let Scripted put their own steps on a level without a tutorial. The current step is a
 * component of the meta context, and its view can hold rules back by adding itself to blocker
 * sets. A new step needs a frame before its view can be looked for.
 */
using Platform.UI;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Kestrow.TrafficPuzzle;
using Kestrow.TrafficPuzzle.Game.Model;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The mode's scripted tutorial: its step list, the place-car step's restrictions, and its completion for analytics.</summary>
public class TrafficPuzzleTutorialTests
{
    /// <summary>
    /// Only the type carries meaning here; a test that needs a value sets it with a with
    /// expression, and steps with a position, template or delay are built in full elsewhere.
    /// </summary>
    private static TutorialStepData Step(TutorialType type) => new(type, 0, default, [], TutorialTextPosition.Top, "", null, 0);

    [Fact]
    public void Every_booster_selection_waits_for_the_interface_first()
    {
        // Four steps become six: each SelectBooster gets a WaitForUi of its own directly before
        // it, and the other steps keep their order.
        var expanded = StartTutorialLevelSystem.Expand([Step(TutorialType.PlaceCar), Step(TutorialType.SelectBooster), Step(TutorialType.ExplainGoal), Step(TutorialType.SelectBooster)]);

        Assert.Equal([TutorialType.PlaceCar, TutorialType.WaitForUi, TutorialType.SelectBooster, TutorialType.ExplainGoal, TutorialType.WaitForUi, TutorialType.SelectBooster],
            expanded.Select(s => s.Type));
    }

    [Fact]
    public void Steps_done_at_set_up_give_way_a_frame_later_and_a_restart_begins_again_at_the_first_step_with_free_boosters_cleared()
    {
        var contexts = new global::Kestrow.Contexts();
        // The first two steps can finish in this bare set-up, while the third has no input to wait
        // for and so stays incomplete, which gives the script a place to stop.
        TutorialStepData[] steps = [Step(TutorialType.WaitForUi), Step(TutorialType.GiveInfiniteBoosters) with { Value = (int)BoosterType.Rocket }, Step(TutorialType.WaitForInputEnabled)];
        contexts.config.ReplaceTrafficPuzzleConfig(ConfigProxy<ITrafficPuzzleConfig>.Create(new Dictionary<string, object?>
        {
            // A second script for the same level is never played.
            ["TutorialLevels"] = new[] { new TutorialLevelData(4, steps), new TutorialLevelData(4, [Step(TutorialType.PlaceCar)]) },
        }));
        var meta = contexts.trafficPuzzleMeta;
        // The booster's entity must exist before the level starts, or the step that makes boosters
        // free would find nothing to mark.
        var rocket = meta.CreateEntity();
        rocket.AddTrafficPuzzleBoosterType(BoosterType.Rocket);
        var systems = new global::Varnix.Feature();
        systems.Add(new TutorialEarlyFeature(contexts)).Add(new TutorialLateFeature(contexts)).Add(new global::Kestrow.TrafficPuzzleMetaCleanupSystems(contexts));
        systems.CommitChanges();
        systems.Initialize();
        (int, bool) Frame()
        {
            // One call stands for one frame, cleanup included, so the step and its flag are what
            // the next frame will start from.
            systems.Execute();
            systems.Cleanup();
            return (meta.trafficPuzzleTutorialStep.Step, meta.trafficPuzzleTutorialStepEntity!.isTrafficPuzzleTutorialStepComplete);
        }
        // The level's content plays no part here; the number 4 passed with it is what selects the
        // script.
        var level = new LevelData([], [], [], [], 1, 1);

        meta.ReplaceTrafficPuzzleLevel(4, 4, level);
        // Frame by frame: step 0 completes, step 1 takes over and completes, step 2 takes over and
        // waits. Each completed step stays current to the end of its frame, so two steps never
        // pass in one.
        Assert.Equal((0, true), Frame());
        // Three steps prove that the first entry for level 4 was taken; the second entry has only
        // one.
        Assert.Equal(3, meta.trafficPuzzleTutorialLevel.Value.Steps.Length);
        Assert.Equal((1, true), Frame());
        Assert.True(rocket.isTrafficPuzzleInfiniteAmount);
        Assert.Equal((2, false), Frame());
        Assert.Equal((2, false), Frame());

        // The same number and level are set again, so a restart has to be noticed from the
        // replacement itself and not from a changed value.
        meta.ReplaceTrafficPuzzleLevel(4, 4, level);
        Assert.Equal((0, true), Frame());
        Assert.False(rocket.isTrafficPuzzleInfiniteAmount);
    }

    [Fact]
    public void The_first_levels_take_a_car_only_on_the_taught_tile_the_second_win_completes_the_tutorial_and_the_third_tells_the_moves_and_the_goal()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // Only the first level is started here; each later one follows from the tap on the popup
        // that ends the level before.
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;

        foreach (var (level, taught) in new[] { (0, new Vector2Int(2, 0)), (1, new Vector2Int(1, 0)) })
        {
            // After the popup is tapped the finished level's state can still be in place, so the
            // wait also asks for the expected number and for a level not yet complete.
            game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && meta.hasTrafficPuzzleTutorialStep
                && meta.trafficPuzzleLevel.Level == level && !contexts.game.isLevelComplete, 600, $"level {level} with its tutorial");
            Assert.Equal(TutorialType.PlaceCar, meta.trafficPuzzleTutorialStep.Data.Type);
            var tiles = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities();
            // Checks both directions at once: the taught tile must be free and every other tile
            // restricted.
            Assert.All(tiles, t => Assert.Equal(t.trafficPuzzlePosition.Value != taught, t.isTrafficPuzzleRestricted));
            Assert.All(meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities(), b => Assert.True(b.isTrafficPuzzleRestricted));
            var other = tiles.FirstOrDefault(t => t.trafficPuzzleTileType.Value == TileType.Spawn && t.trafficPuzzlePosition.Value != taught);
            // A level may have no second spawn tile, in which case there is no wrong place to try.
            if (other is not null)
            {
                var left = meta.trafficPuzzleRemainingCars.Value;
                // The result is ignored on purpose of the check that follows: five frames later
                // the number of remaining cars shows whether a car was taken.
                TileView.TryPlace(contexts, other);
                game.RunFrames(5);
                Assert.Equal(left, meta.trafficPuzzleRemainingCars.Value);
            }

            Assert.True(TileView.TryPlace(contexts, tiles.Single(t => t.trafficPuzzlePosition.Value == taught)));
            game.RunUntil(() => contexts.game.isLevelComplete, 600, $"level {level} won");
            // The step may be gone or another may have followed; what must not happen is that
            // PlaceCar is still current.
            Assert.False(meta.hasTrafficPuzzleTutorialStep && meta.trafficPuzzleTutorialStep.Data.Type == TutorialType.PlaceCar, "the placed car left the step current");
            // Tiles whose entities were destroyed in the meantime are left out, since the list was
            // taken before the car was placed.
            Assert.All(tiles.Where(t => t.isEnabled), t => Assert.False(t.isTrafficPuzzleRestricted));
            // Counted after each win: none after level 0, one after level 1, so the event comes
            // with the second win and isn't sent twice.
            Assert.Equal(level == 1 ? 1 : 0, game.Events("tutorial_complete").Count(e => (string?)e.Get("tutorial_name") == "traffic_puzzle"));
            game.TapPopupButton();
        }

        // The first level played alone tells the moves it allows under the board; placing waits for Next.
        var texts = contexts.app.Texts();
        DialogTutorialView? moves = null;
        // The wait's own condition stores the dialog it finds, and it ends only when the button
        // can be tapped, not when the dialog first appears.
        game.RunUntil(() => meta.hasTrafficPuzzleLevel && meta.trafficPuzzleLevel.Level == 2
            && (moves = TrafficPuzzleShippedTutorialTests.Shown<DialogTutorialView>()) is { AcceptButton.IsInteractable: true }, 600, "level 2's moves dialog in");
        Assert.Equal(texts.TrafficPuzzleTutorialMovesExplanationText(meta.trafficPuzzleLevel.Data.CarsToPlace.ToString(System.Globalization.CultureInfo.InvariantCulture)), moves!.Label!.Text);
        Assert.Contains(moves, meta.trafficPuzzlePlaceCarBlockers.Value);
        Assert.Contains(moves, meta.trafficPuzzleGoalHighlightBlockers.Value);
        // One free tile serves both attempts, refused now and accepted under the goal dialog, so
        // the difference can only come from the dialogs and not from the place.
        var free = TrafficPuzzleShippedTutorialTests.Spawn(contexts, t => contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        var cars = meta.trafficPuzzleRemainingCars.Value;
        // Without an offered car there is nothing to try, and the unchanged count below holds
        // anyway.
        if (meta.hasTrafficPuzzleNextCarType) TileView.TryPlace(contexts, free);
        game.RunFrames(5);
        Assert.Equal(cars, meta.trafficPuzzleRemainingCars.Value);
        game.Tap(moves.AcceptButton!);

        // Then the goal, with no button: the first car placed ends it and play goes on.
        DialogTutorialView? goal = null;
        // The moves dialog can still be found while it goes away, so the goal dialog has to be a
        // different object as well as fully faded in.
        game.RunUntil(() => (goal = TrafficPuzzleShippedTutorialTests.Shown<DialogTutorialView>()) is { CanvasGroup.Alpha: > 0.99f } && goal != moves
            && meta.hasTrafficPuzzleNextCarType, 600, "level 2's goal dialog");
        Assert.True(moves.IsDestroyed);
        Assert.DoesNotContain(moves, meta.trafficPuzzlePlaceCarBlockers.Value);
        Assert.False(goal!.HasButton);
        Assert.Equal(texts["TrafficPuzzle.Tutorial.CompleteLevel.Text"], goal.Label!.Text);
        Assert.True(TileView.TryPlace(contexts, free));
        game.RunUntil(() => !meta.hasTrafficPuzzleTutorialStep, 120, "the goal dialog over");
        game.RunFrames(20);
        Assert.True(goal.IsDestroyed);
        // Exactly one car is gone over both dialogs, so the attempt made while placing was blocked
        // didn't take effect later.
        Assert.Equal(cars - 1, meta.trafficPuzzleRemainingCars.Value);
    }

    [Fact]
    public void The_first_ambulance_level_explains_its_goal_then_dims_the_screen_around_the_free_booster_until_it_is_selected()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // The level is found by its script's first step instead of a fixed number; Single fails
        // the test if no level, or more than one, begins with ExplainGoal.
        var level = TrafficPuzzleBoard.Config.TutorialLevels.Single(t => t.Steps[0].Type == TutorialType.ExplainGoal).Level;
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;
        GoalExplanationTutorialView? banner = null;
        game.RunUntil(() => (banner = TrafficPuzzleShippedTutorialTests.Shown<GoalExplanationTutorialView>()) is not null, 600, "the goal banner");
        // A banner, not a popup: it names the goal and holds matching and the goal highlight back while it shows.
        Assert.Same(banner, meta.trafficPuzzleTutorialStepEntity.trafficPuzzleView.Value);
        Assert.Equal(contexts.app.Texts()["TrafficPuzzle.Tutorial.GoalExplanation.Ambulance"], banner!.TutorialLabel!.Text);
        Assert.Contains(banner, meta.trafficPuzzleMatchBlockers.Value);
        Assert.Contains(banner, meta.trafficPuzzleGoalHighlightBlockers.Value);
        // It slides in after the cars have appeared, holds and slides out: 0.5 + 1.5 + 0.5 s after that delay.
        Assert.Equal(TutorialHelper.GetPopupDelay(contexts) + 2 * GoalExplanationTutorialView.SlideSeconds + GoalExplanationTutorialView.HoldSeconds,
            banner.ShowTween!.Duration, 3);
        // Alpha tells that the banner has come in; ten frames later its anchor at 0.5 shows it
        // resting at half the height of its parent.
        game.RunUntil(() => banner.FadeGroup!.Alpha > 0.99f, 300, "the banner in");
        game.RunFrames(10);
        Assert.Equal(0.5f, banner.MoveTransform!.AnchorMin.Y, 2);
        // The booster the level brings is explained next, and tapped away.
        Assert.IsType<BoosterExplanationTutorialView>(TrafficPuzzleShippedTutorialTests.TapAwayExplanation(game));
        game.RunUntil(() => meta is { hasTrafficPuzzleTutorialStep: true } && meta.trafficPuzzleTutorialStep.Data.Type == TutorialType.SelectBooster,
            300, "the booster to select");
        // By the time the booster step is current, the banner must have freed both rules and be
        // back in its pool, or matching would stay held back.
        Assert.DoesNotContain(banner, meta.trafficPuzzleMatchBlockers.Value);
        Assert.DoesNotContain(banner, meta.trafficPuzzleGoalHighlightBlockers.Value);
        Assert.True(TrafficPuzzleShippedTutorialTests.BackInPool(banner));
        game.RunFrames(30);

        // The bubble names the booster over its button, which stands lifted above the dimmed screen.
        var hud = TrafficPuzzleHud.Find()!;
        var van = hud.BoosterButtonOf(BoosterType.RainbowVan)!;
        var help = Assert.Single(OverlayCanvases.Shown<HelpUiView>(contexts));
        var highlight = Assert.Single(OverlayCanvases.Shown<HighlightUiView>(contexts));
        Assert.Contains(contexts.app.Texts()[TrafficPuzzleHud.BoosterNameKey(BoosterType.RainbowVan)], help.Label!.Text);
        Assert.Contains("<color=#" + BoosterGameUiView.PaintText(contexts, BoosterType.RainbowVan) + ">", help.Label.Text);
        // The highlight must point at the button's own object, since that is the one the player
        // has to tap.
        Assert.Same(van.SceneObject, highlight.Target!.SceneObject);
        Assert.True(meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.isTrafficPuzzleInfiniteAmount);
        // The dimming takes a tap beside the button: the locked police car explains nothing, the bubble stays.
        game.Tap(hud.BoosterButtonOf(BoosterType.PoliceCar)!);
        game.RunFrames(30);
        Assert.Same(help, Assert.Single(OverlayCanvases.Shown<HelpUiView>(contexts)));
        Assert.False(help.IsHiding);

        // The same kind of tap that did nothing on the police car works here, because this button
        // stands above the dimming.
        game.Tap(van);
        game.RunUntil(() => !meta.hasTrafficPuzzleTutorialStep, 120, "the booster selected");
        game.RunFrames(30);
        Assert.True(meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!.isTrafficPuzzleBoosterActive);
        Assert.Empty(OverlayCanvases.Shown<HelpUiView>(contexts));
        Assert.Empty(OverlayCanvases.Shown<HighlightUiView>(contexts));
        // Once the step is over the button may keep no canvas of its own, the part that could
        // still lift it above the rest.
        Assert.Null(van.SceneObject.GetComponent<Platform.UI.Canvas>());
        // The script stays although no step is current, so a missing step, not a missing script,
        // marks the end of a tutorial.
        Assert.True(meta.hasTrafficPuzzleTutorialLevel);
    }

    /// <summary>A board of a level without a tutorial of its own, the given steps then made its script.</summary>
    private static (GameHarness Game, TrafficPuzzleMetaContext Meta) Scripted(params TutorialStepData[] steps)
    {
        var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        var level = TrafficPuzzleBoard.LevelWithoutTutorial;
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;
        // The wait also makes sure no step is current, so nothing from the level itself mixes with
        // the given script.
        game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && !meta.hasTrafficPuzzleTutorialStep, 600, $"level {level} without a tutorial");
        // The script goes in before its first step, because going on to the next step needs the
        // list. At least one step must be given: with none, steps[0] throws.
        meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(level, steps));
        meta.ReplaceTrafficPuzzleTutorialStep(0, steps[0]);
        // One frame lets the step's view be created and linked, so callers can look for it as soon
        // as this returns.
        game.RunFrames(1);
        return (game, meta);
    }

    /// <summary>
    /// A null template makes the broken dialog that one test needs; the delay counts in seconds
    /// before the dialog fades in.
    /// </summary>
    private static TutorialStepData Dialog(DialogTutorialTemplate? template, float delay) =>
        new(TutorialType.ShowDialog, 0, default, [], TutorialTextPosition.Top, "", template, delay);

    /// <summary>
    /// Looks under the interface, inactive objects included, and fails unless there is exactly one.
    /// It suits views that must be there already, not ones still being waited for.
    /// </summary>
    private static T Shown<T>() where T : TrafficPuzzleMetaEntityView => Assert.Single(TrafficPuzzleHud.Find()!.SceneObject.GetComponentsInChildren<T>(true));

    [Fact]
    public void A_dialog_fades_in_after_its_delay_holds_its_rules_back_and_answers_only_once_in_then_accepting_completes_it_and_it_goes()
    {
        var (game, meta) = Scripted(Dialog(new DialogTutorialTemplate { MovesLimitText = true, BlockCarPlacing = true, BlockGoalHighlight = true }, 2f),
            Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        var time = game.App.Host.Time;
        // Scripted has already run the step's first frame, so this reading can lie slightly after
        // the true start of the delay.
        var start = time.UnscaledTime;
        var dialog = Shown<DialogTutorialView>();

        // The moves text names the cars the level lets the player place; the blockers are the view's own.
        var moves = meta.trafficPuzzleLevel.Data.CarsToPlace.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(game.Contexts.app.Texts().TrafficPuzzleTutorialMovesExplanationText(moves), dialog.Label!.Text);
        Assert.Contains(dialog, meta.trafficPuzzlePlaceCarBlockers.Value);
        Assert.Contains(dialog, meta.trafficPuzzleGoalHighlightBlockers.Value);
        Assert.True(dialog.HasButton);
        Assert.False(dialog.AcceptButton!.IsInteractable);
        game.RunUntil(() => time.UnscaledTime - start > 1.9, 600, "most of the delay");
        Assert.Equal(0, dialog.CanvasGroup!.Alpha);
        game.RunUntil(() => dialog.AcceptButton.IsInteractable, 600, "the dialog in");
        // The 2 s delay and 0.15 s of fading give 2.15 s. The allowed range of 2.10 to 2.25 s
        // takes in the frame lost before the start was read and the frame length at the end.
        Assert.InRange(time.UnscaledTime - start, 2.15 - 0.05, 2.15 + 0.1);
        Assert.Equal(1, dialog.CanvasGroup.Alpha, 2);

        game.Tap(dialog.AcceptButton);
        // The step changes first and the dialog goes later, so the test waits for the step and
        // then gives the dialog 20 more frames.
        game.RunUntil(() => meta.hasTrafficPuzzleTutorialStep && meta.trafficPuzzleTutorialStep.Step == 1, 120, "the next step");
        game.RunFrames(20);
        Assert.True(dialog.IsDestroyed);
        Assert.DoesNotContain(dialog, meta.trafficPuzzlePlaceCarBlockers.Value);
        Assert.DoesNotContain(dialog, meta.trafficPuzzleGoalHighlightBlockers.Value);
    }

    [Fact]
    public void A_dialog_without_a_button_stands_under_the_board_and_ends_with_the_next_car_placed_its_text_fading_out_first()
    {
        var (game, meta) = Scripted(Dialog(new DialogTutorialTemplate { TextKey = "TrafficPuzzle.Tutorial.CompleteLevel.Text", HasButton = false, CustomPosition = false }, 0),
            Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        var dialog = Shown<DialogTutorialView>();
        game.RunFrames(30);
        Assert.False(dialog.HasButton);
        Assert.Equal(game.Contexts.app.Texts()["TrafficPuzzle.Tutorial.CompleteLevel.Text"], dialog.Label!.Text);
        // This template doesn't ask for placing to be blocked, and it couldn't: with no button,
        // placing a car is the way out of the dialog.
        Assert.DoesNotContain(dialog, meta.trafficPuzzlePlaceCarBlockers.Value);
        // Under the board's lowest row (or its floor above the bottom edge), in the middle of the screen.
        var bubble = dialog.PopupText!.Transform!.ScreenRect;
        var camera = UiFlights.BoardCamera(game.Contexts)!;
        var bounds = meta.trafficPuzzleLevelBounds.Value;
        // Screen heights grow upwards, so the middle of the bubble must lie lower than the
        // projected lower corner of the level's bounds.
        Assert.True(bubble.Center.Y < camera.WorldToScreenPoint(new System.Numerics.Vector3(bounds.x, bounds.y, 0)).Y, $"the bubble {bubble} stands over the board");
        Assert.Equal(camera.PixelSize.X / 2, bubble.Center.X, 1);

        var spawn = game.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities().First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && !t.isTrafficPuzzleRestricted);
        Assert.True(TileView.TryPlace(game.Contexts, spawn));
        game.RunUntil(() => !meta.hasTrafficPuzzleTutorialStep || meta.trafficPuzzleTutorialStep.Step == 1, 120, "the dialog step over");
        // The step is over while the dialog still exists and its text is partly faded: the script
        // doesn't wait for the fade, and the object is destroyed a little later.
        Assert.False(dialog.IsDestroyed);
        Assert.True(dialog.PopupText.CanvasGroup!.Alpha < 1);
        game.RunFrames(20);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_goal_step_takes_its_banner_from_the_configured_template_under_the_interface_and_the_next_goal_step_takes_the_same_banner_back_from_its_pool()
    {
        var step = new TutorialStepData(TutorialType.ExplainGoal, (int)GoalType.Helipads, default, [], TutorialTextPosition.Top, "", null, 0);
        // The script is parked on a waiting step first, so the visuals configuration can be
        // swapped before any goal step asks for its banner.
        var (game, meta) = Scripted(Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        // A template made only for this test lets the pool lookup below prove where the banner
        // came from.
        var template = new UiViewTemplate("TP-OtherGoalBanner", () => GoalExplanationTutorialView.Build(null));
        meta.ReplaceTrafficPuzzleVisualsConfig(new VisualsConfig { ExplainGoalTutorialView = template });
        // The same goal step stands twice in a row, so the second has to ask for a banner right
        // after the first has given its own back.
        meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(meta.trafficPuzzleLevel.Level, [step, step, Step(TutorialType.WaitForInputEnabled)]));
        meta.ReplaceTrafficPuzzleTutorialStep(0, step);
        game.RunFrames(1);

        var banner = Shown<GoalExplanationTutorialView>();
        var first = meta.trafficPuzzleTutorialStepEntity;
        Assert.Same(banner, first.trafficPuzzleView.Value);
        Assert.Same(TrafficPuzzleHud.Find()!.SceneObject.Transform, banner.SceneObject.Transform.Parent);
        // The lookup, found by the view's type, maps each view to the template it belongs to; the
        // entry must name the configured template.
        Assert.Same(template, meta.GetEntityWithTrafficPuzzleObjectPoolLookup(typeof(GoalExplanationTutorialView))!.trafficPuzzleObjectPoolLookup.Value[banner]);
        Assert.Equal(game.Contexts.app.Texts()["TrafficPuzzle.Tutorial.GoalExplanation.Helipads"], banner.TutorialLabel!.Text);

        // Slid out, the banner completes its step and goes back to its pool; the second goal step shows it again.
        game.RunUntil(() => meta.trafficPuzzleTutorialStep.Step == 1, 600, "the first banner over");
        Assert.Same(banner, Shown<GoalExplanationTutorialView>());
        // A reused banner must be linked to the new step's entity; a link left on the first would
        // complete the wrong step.
        Assert.Same(meta.trafficPuzzleTutorialStepEntity, TutorialHelper.LinkedStep(banner));
        Assert.Contains(banner, meta.trafficPuzzleMatchBlockers.Value);
        // The second showing has to begin like a first one, invisible and with its anchor at -0.5,
        // below the bottom edge, and not where the first slide ended.
        Assert.Equal(0, banner.FadeGroup!.Alpha);
        Assert.Equal(-0.5f, banner.MoveTransform!.AnchorMin.Y);
        game.RunUntil(() => meta.trafficPuzzleTutorialStep.Step == 2, 600, "the second banner over");
        game.RunFrames(1);
        Assert.True(TrafficPuzzleShippedTutorialTests.BackInPool(banner));
        Assert.DoesNotContain(banner, meta.trafficPuzzleMatchBlockers.Value);
    }

    [Fact]
    public void A_place_car_step_on_a_board_already_framed_dims_the_whole_canvas_but_its_cut_out_from_its_first_frame()
    {
        // The board is up and framed before the place-car step exists, so the cut-out can't count
        // on later frames to get its size.
        var (game, meta) = Scripted(Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        var cell = TrafficPuzzleShippedTutorialTests.Spawn(game.Contexts, t => game.Contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null).trafficPuzzlePosition.Value;
        // The cell is given twice, as the step's position and as the only entry of its list of
        // cells.
        var step = new TutorialStepData(TutorialType.PlaceCar, 0, cell, [cell], TutorialTextPosition.Top, "", null, 0);
        meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(meta.trafficPuzzleLevel.Level, [step, Step(TutorialType.WaitForInputEnabled)]));
        meta.ReplaceTrafficPuzzleTutorialStep(0, step);
        game.RunFrames(1);

        // Taken under the interface in the step's frame, before any layout of it.
        var view = Shown<PlaceCarTutorialView>();
        var canvas = view.SceneObject.GetComponentInParent<Canvas>()!.Size;
        var cutout = Assert.Single(view.MaskCutoutParent!.Transform.Children).SceneObject.RectTransform().SizeDelta;
        var dimmed = view.Mask!.SceneObject.GetComponentsInChildren<global::Kestrow.Views.Ui.UiImage>(true).Where(i => i.SceneObject.Name == "Dim")
            .Sum(i => i.SceneObject.RectTransform().SizeDelta.X * i.SceneObject.RectTransform().SizeDelta.Y);
        // An empty cut-out has to be ruled out first, because dimming the whole canvas would also
        // satisfy the sum below.
        Assert.True(cutout.X > 0 && cutout.Y > 0, $"the cut-out is {cutout}");
        // The dimmed pieces and the cut-out must add up to the canvas: of 1000 x 2000, a 100 x 100
        // hole leaves 1,990,000 to dim. A gap makes the sum too small, an overlap too large; 0.1 %
        // is allowed for rounding.
        Assert.Equal(canvas.X * canvas.Y, dimmed + cutout.X * cutout.Y, canvas.X * canvas.Y * 0.001f);
    }

    [Fact]
    public void A_step_destroyed_at_once_lets_its_view_go_without_waiting_and_a_step_of_a_broken_dialog_shows_nothing_and_ends_with_the_next_car()
    {
        var explain = new TutorialStepData(TutorialType.ExplainBooster, (int)BoosterType.Rocket, default, [], TutorialTextPosition.Top, "", null, 0);
        var (game, meta) = Scripted(explain, Dialog(null, 0), Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        var panel = Shown<BoosterExplanationTutorialView>();
        // The panel takes taps only once it is in, so the click has to wait for its raycaster.
        game.RunUntil(() => panel.Raycaster!.RaycastTarget, 300, "the panel in");
        panel.OnPointerClick(new PointerEventData());
        // Three frames put the panel inside its fade, before the fade has completed the step.
        game.RunFrames(3);

        // Gone in the middle of its fade: back in its pool in the same call, its clip and its blockers let go.
        var step = meta.trafficPuzzleTutorialStepEntity;
        // No frame runs between this call and the checks, so the view must be let go within the
        // call itself.
        step.DestroyImmediate();
        Assert.True(TrafficPuzzleShippedTutorialTests.BackInPool(panel));
        Assert.Null(panel.Player!.Clip);
        Assert.DoesNotContain(panel, meta.trafficPuzzleMatchBlockers.Value);
        Assert.DoesNotContain(panel, meta.trafficPuzzleGoalHighlightBlockers.Value);
        Assert.False(meta.hasTrafficPuzzleTutorialStep);

        // The capture has to be listening before the broken step is set, or the message would be
        // missed.
        using var log = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        // The number 1 matches this dialog's place in the script, so completing it leads on to
        // step 2.
        meta.ReplaceTrafficPuzzleTutorialStep(1, Dialog(null, 0));
        game.RunFrames(2);
        Assert.Contains(log.Lines, l => l.Contains("no dialog template", StringComparison.Ordinal));
        Assert.Empty(TrafficPuzzleHud.Find()!.SceneObject.GetComponentsInChildren<DialogTutorialView>(true));
        // A dialog that can't be shown doesn't complete by itself; the step waits for the next
        // car, like a dialog without a button, and the script isn't stuck.
        Assert.False(meta.trafficPuzzleTutorialStepEntity.isTrafficPuzzleTutorialStepComplete);
        var spawn = game.Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities().First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && !t.isTrafficPuzzleRestricted);
        Assert.True(TileView.TryPlace(game.Contexts, spawn));
        game.RunUntil(() => meta.trafficPuzzleTutorialStep.Step == 2, 120, "the dialog step over");
    }

    /// <summary>
    /// Both step types show a panel of the same base type, so Shown finds either one and the checks
    /// on timing, clip and blockers are shared.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.ExplainBooster)]
    [InlineData(TutorialType.ExplainGarge)]
    public void An_explanation_panel_waits_for_the_cars_then_a_tap_anywhere_on_it_completes_its_step_at_the_end_of_its_fade(TutorialType type)
    {
        var (game, meta) = Scripted(new TutorialStepData(type, (int)BoosterType.Rocket, default, [], TutorialTextPosition.Top, "", null, 0), Step(TutorialType.WaitForInputEnabled));
        using var _ = game;
        var panel = Shown<VideoExplanationTutorialView>();
        var texts = game.Contexts.app.Texts();
        // Only the booster panel has a name and a description to compare; for the other type this
        // part is passed over.
        if (panel is BoosterExplanationTutorialView booster)
        {
            Assert.Equal(texts[TrafficPuzzleHud.BoosterNameKey(BoosterType.Rocket)], booster.NameLabel!.Text);
            Assert.Equal(texts[BoosterExplanationTutorialView.DescriptionKey(BoosterType.Rocket)], booster.DescriptionLabel!.Text);
        }
        Assert.Contains(panel, meta.trafficPuzzleMatchBlockers.Value);
        Assert.Contains(panel, meta.trafficPuzzleGoalHighlightBlockers.Value);
        Assert.Equal(TutorialHelper.GetPopupDelay(game.Contexts) + VideoExplanationTutorialView.FadeSeconds, panel.ShowTween!.Duration, 3);
        // Taps are let through to the panel only after it has faded in, so an early tap can't
        // close it unseen.
        Assert.False(panel.Raycaster!.RaycastTarget);
        // The clip is on the player from the link, at its start and paused until the panel is in; then it loops.
        var player = panel.Player!;
        var clip = player.Clip!;
        Assert.True(clip.IsLoaded);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Time);
        game.RunUntil(() => panel.Raycaster.RaycastTarget, 300, "the panel in");
        Assert.True(player.IsPlaying);
        game.RunFrames(20);
        // After 20 frames the clip has moved on from its start but lies within one loop, so it is
        // really playing and its time wraps below LoopSeconds.
        Assert.True(player.Time is > 0 and < VideoClip.LoopSeconds, $"the clip at {player.Time}");

        panel.OnPointerClick(new Platform.UI.PointerEventData());
        // Ten frames after the tap the step is still current and the clip still loaded: the tap
        // only starts the fade, and the fade's end completes the step.
        game.RunFrames(10);
        Assert.Equal(0, meta.trafficPuzzleTutorialStep.Step);
        Assert.True(clip.IsLoaded);
        game.RunUntil(() => meta.trafficPuzzleTutorialStep.Step == 1, 120, "the step complete after the fade");
        // The clip is already unloaded when the step changes, while the panel itself gets two more
        // frames to reach its pool.
        Assert.False(clip.IsLoaded);
        Assert.Null(player.Clip);
        game.RunFrames(2);
        Assert.True(TrafficPuzzleShippedTutorialTests.BackInPool(panel));
        Assert.DoesNotContain(panel, meta.trafficPuzzleMatchBlockers.Value);
    }

    [Fact]
    public void The_place_car_hand_taps_in_place_and_the_preview_car_drives_only_once_it_has_lifted_over_a_loop_that_repeats()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        var meta = contexts.trafficPuzzleMeta;
        game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && meta.hasTrafficPuzzleTutorialStep, 600, "the first level's tutorial");
        PlaceCarTutorialView? view = null;
        game.RunUntil(() => (view = TrafficPuzzleShippedTutorialTests.Shown<PlaceCarTutorialView>())?.PreviewCar is not null, 120, "the preview car");
        var finger = view!.Finger!;
        var image = finger.FingerImage!;
        // The hand's position is noted once and compared in each frame, so a hand that slides
        // towards the tile instead of tapping in place fails.
        var tip = finger.SceneObject.RectTransform().AnchoredPosition;
        // The step's cell in view coordinates is where the preview car stands before it drives;
        // movement is measured from there.
        var start = CarView.ToViewPosition(meta.trafficPuzzleTutorialStep.Data.Position);
        // The smallest scale starts at 1, so a hand that never shrinks leaves it there and fails
        // the check against PressedScale.
        var (pressed, drove, presses, smallest, wasDown) = (0, 0, 0, 1f, false);
        for (var frame = 0; frame < 240; frame++)
        {
            game.RunFrames(1);
            Assert.Equal(tip, finger.SceneObject.RectTransform().AnchoredPosition);
            // A missing car, or one scaled to nothing, doesn't count as driving, and a distance up
            // to 0.01 is taken as standing still.
            var moved = view.PreviewCar is { } car && car.Transform.LocalScale.X > 0 && System.Numerics.Vector3.Distance(car.Transform.LocalPosition, start) > 0.01f;
            if (finger.IsDown)
            {
                pressed++;
                smallest = Math.Min(smallest, image.SceneObject.Transform.LocalScale.X);
                Assert.False(moved, $"frame {frame}: the preview car drives while the finger is down");
            }
            // Counts only the change from up to down: up, down, down, up, down is three pressed
            // frames but two presses. The old state must be updated after this test, or no change
            // would ever be seen.
            if (finger.IsDown && !wasDown) presses++;
            wasDown = finger.IsDown;
            if (moved) drove++;
        }
        // Without this, a hand that never pressed or a car that never drove would pass the check
        // inside the loop, which looks only at frames where both could happen.
        Assert.True(pressed > 0 && drove > 0, $"pressed {pressed}, drove {drove} frames");
        // Pressed, the hand shrinks to 0.9; the loop (about 1.4 s of its time, 2 s at 0.7) taps again and again.
        Assert.Equal(TutorialFinger.PressedScale, smallest, 2);
        Assert.True(presses >= 2, $"{presses} presses in 240 frames");
    }
}
