/*
 * Runs the traffic puzzle in a real window on a virtual display and checks how its tutorial
 * overlays sit on the board. Each test starts the game, has a level opened from the tween manager,
 * runs frames until an overlay is ready, then calls Check, which takes a picture and fails on
 * layout slips. Overlays are advanced by sending them pointer clicks, so the waits between steps
 * matter: a click or picture taken too early would meet a half-shown view. Check is shared by the
 * three tests and settles the layout before looking at it.
 */
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Layout;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The tutorial's dialog and explanation panel over the mode's board in the window: the composed screen reads
/// cleanly with them in. Set KESTROW_TEST_SHOTS to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public sealed class TrafficPuzzleTutorialWindowTests
{
    /// <summary>
    /// Puts a hand-made tutorial on a level that has none, so the result does not depend on shipped
    /// tutorial data. It runs once in portrait and once in landscape.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_dialog_and_the_booster_explanation_show_over_the_board(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-tutorial-");
        try
        {
            // Both are disposed at the end of the try block in reverse order: the game closes
            // before its display, and both are gone before the finally block deletes the folder.
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            var service = TrafficPuzzleGameService.Instance!;
            var level = TrafficPuzzleBoard.LevelWithoutTutorial;
            contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
            // A zero delay hands the start to the tween manager, so the level starts while the
            // game's frames run and not inside this call. Nothing has started until RunUntil
            // below.
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
            var meta = contexts.trafficPuzzleMeta;
            // The absence of a tutorial step is part of the condition, because the step written
            // below must be the only one in play.
            game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && !meta.hasTrafficPuzzleTutorialStep, 600, "the board built");
            TutorialStepData[] steps =
            [
                new(TutorialType.ShowDialog, 0, default, [], TutorialTextPosition.Top, "", new DialogTutorialTemplate { MovesLimitText = true, CustomPosition = false }, 0.2f),
                new(TutorialType.ExplainBooster, (int)BoosterType.Rocket, default, [], TutorialTextPosition.Top, "", null, 0),
                new(TutorialType.WaitForInputEnabled, 0, default, [], TutorialTextPosition.Top, "", null, 0),
            ];
            // The step list goes in before step 0, so whatever reacts to the step can already find
            // the list it belongs to.
            meta.ReplaceTrafficPuzzleTutorialLevel(new TutorialLevelData(level, steps));
            meta.ReplaceTrafficPuzzleTutorialStep(0, steps[0]);
            game.RunFrames(1);
            var hud = TrafficPuzzleHud.Find()!;
            // Inactive children are searched too, so this also proves that the HUD holds exactly
            // one dialog, hidden or not.
            var dialog = Assert.Single(hud.SceneObject.GetComponentsInChildren<DialogTutorialView>(true));
            game.RunUntil(() => dialog.AcceptButton!.IsInteractable, 300, "the dialog in");
            Check(game, folder, $"traffic-tutorial-dialog-{width}x{height}");

            ((IPointerClickHandler)dialog.AcceptButton!).OnPointerClick(new PointerEventData());
            // Until the panel and its raycaster exist the chain yields null, and null == true is
            // false, so the wait simply goes on. Taking raycasts is the sign that the panel is
            // ready.
            game.RunUntil(() => hud.SceneObject.GetComponentsInChildren<BoosterExplanationTutorialView>(true).FirstOrDefault()?.Raycaster?.RaycastTarget == true, 300, "the booster panel in");
            Check(game, folder, $"traffic-tutorial-booster-{width}x{height}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Uses the tutorials that belong to the levels themselves, opening several levels one after
    /// another in the same running game.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_shipped_dialogs_and_explanations_show_over_their_levels(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-shipped-tutorial-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            var service = TrafficPuzzleGameService.Instance!;
            var config = TrafficPuzzleBoard.Config;
            // Stores the given level as completed, then starts the current one. The few frames let
            // the delayed start run before the caller begins to look for a view.
            void Open(int level)
            {
                contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(level);
                Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
                game.RunFrames(5);
            }

            Open(2);
            DialogTutorialView? dialog = null;
            game.RunUntil(() => (dialog = TrafficPuzzleShippedTutorialTests.Shown<DialogTutorialView>()) is { AcceptButton.IsInteractable: true }, 600, "the moves dialog in");
            Check(game, folder, $"traffic-tutorial-moves-{width}x{height}");
            ((IPointerClickHandler)dialog!.AcceptButton!).OnPointerClick(new PointerEventData());
            // The first dialog may still be at full alpha just after the click, so the goal dialog
            // must also be a different instance. Without that test the wait could end on the old
            // one.
            game.RunUntil(() => TrafficPuzzleShippedTutorialTests.Shown<DialogTutorialView>() is { CanvasGroup.Alpha: > 0.99f } goal && goal != dialog, 600, "the goal dialog in");
            game.RunFrames(10);
            Check(game, folder, $"traffic-tutorial-goal-{width}x{height}");

            // Unlock level minus one is stored as completed, so an unlock level of 10 would be
            // opened with Open(9).
            foreach (var (level, name) in new[] { (config.GarageUnlockLevel - 1, "garage"), (config.GetBooster(BoosterType.PoliceCar).UnlockLevel - 1, "police") })
            {
                Open(level);
                VideoExplanationTutorialView? panel = null;
                game.RunUntil(() => (panel = TrafficPuzzleShippedTutorialTests.Shown<VideoExplanationTutorialView>()) is { Raycaster.RaycastTarget: true }, 900, $"the {name} panel in");
                Check(game, folder, $"traffic-tutorial-{name}-{width}x{height}");
                panel!.OnPointerClick(new PointerEventData());
                // The panel must be back in the pool before the next pass, or the next search
                // could find this one again.
                game.RunUntil(() => TrafficPuzzleShippedTutorialTests.BackInPool(panel), 120, $"the {name} panel tapped away");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Stores no completed level, so the fresh game starts at its first one. Unlike the hand-made
    /// case, the wait here requires a tutorial step to be present.
    /// </summary>
    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void The_first_level_s_hand_taps_its_tile_under_its_hint_with_the_rest_dimmed(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-traffic-hand-");
        try
        {
            using var display = VirtualDisplay.Open();
            using var game = GameHarness.Start(inWindow: true, size: (width, height));
            var contexts = game.Contexts;
            var service = TrafficPuzzleGameService.Instance!;
            Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
            var meta = contexts.trafficPuzzleMeta;
            game.RunUntil(() => service.IsRunning && meta.hasTrafficPuzzleNextCarType && meta.hasTrafficPuzzleTutorialStep, 600, "the first level's hand");
            PlaceCarTutorialView? view = null;
            // Into the loop until the hand presses with the preview car on its tile.
            game.RunUntil(() => (view = TrafficPuzzleShippedTutorialTests.Shown<PlaceCarTutorialView>()) is not null && view.Finger!.IsDown && view.PreviewCar is not null && view.PopupText!.CanvasGroup!.Alpha > 0.99f, 300, "the hand pressing");
            // One child under the cutout parent means one hole in the dimming mask, so a single
            // tile stays bright.
            Assert.Equal(1, view!.MaskCutoutParent!.Transform.ChildCount);
            Check(game, folder, $"traffic-tutorial-hand-{width}x{height}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A picture of the window, and the whole screen's layout check (the booster bar's lock badges over their icons are meant).</summary>
    internal static void Check(GameHarness game, DirectoryInfo folder, string name)
    {
        // Layout is brought up to date first, so the picture and the check see the same final
        // positions.
        UiModule.For(game.App.Host).UpdateLayout();
        WindowShots.Shot(game.App, folder, name);
        // Only slips whose path starts with "Boosters/" are dropped; the same kind of slip
        // elsewhere still fails. The picture is taken before this, so a failing layout gets one
        // too.
        var slips = ScreenCheck.Run(game.App.Host, TemplateLayoutTests.Fonts).Where(s => !s.Path.StartsWith("Boosters/", StringComparison.Ordinal)).ToList();
        Assert.True(slips.Count == 0, name + ":\n" + string.Join("\n", slips));
    }
}
