/*
 * Plays the level modes in a real window and saves a picture at each stage worth looking at, with
 * assertions on what the picture must contain. The rescue and draw tests enter through
 * WindowShots.AtLevel, which hands them the running app and a folder for the shots. The time-trial
 * test builds its own display, preferences and harness, because it also needs a remote config
 * file. Within a test the order matters: each step waits for a state, lets some frames pass so
 * that animations settle, and only then takes the shot.
 */
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.Preferences;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so these tests take
/// turns.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "5")]
public class LevelModeWindowTests
{
    [WindowFact]
    public void A_rescue_level_is_drawn_under_its_own_HUD_with_the_bubble_over_the_target_car()
    {
        WindowShots.AtLevel(30, (app, folder) =>
        {
            app.RunFrames(150);
            Assert.NotNull(app.Find<UnblockOfferPopupView>());
            WindowShots.Shot(app, folder, "rescue-offer");
            // The offer is closed so that the level can be started by the service call below and
            // not by the popup's button.
            WindowShots.CloseModals(app);

            LevelService.StartCurrentUnblockLevel();
            app.RunUntil(() => UnblockLevel.IsRunning(app.Contexts.game), 120, "the rescue level");
            app.RunFrames(120);
            var hud = app.Find<UnblockGameUiView>()!;
            Assert.True(hud.SceneObject.ActiveSelf);
            Assert.True(hud.Bubble!.ActiveSelf);
            WindowShots.Shot(app, folder, "rescue-hud");

            // Grown and pulsing with its words until the first move, then shrunk away, words first.
            var bubble = hud.BubbleUiView!;
            Assert.True(bubble.textTransform!.SceneObject.ActiveSelf);
            // The bubble pulses and the test does not pin the frame of the pulse, so a range of
            // scales is accepted.
            Assert.InRange(bubble.childTransform!.Transform.LocalScale.X, 0.99f, 1.21f);
            // Setting the flag stands in for the player's first move, which is what sends the
            // bubble away.
            app.Contexts.game.isChallengeFirstMove = true;
            app.RunFrames(45);
            Assert.Equal(0f, bubble.childTransform.Transform.LocalScale.X, 0.01f);
            Assert.False(bubble.textTransform.SceneObject.ActiveSelf);
        });
    }

    /// <summary>
    /// One portrait and one landscape size; the width goes into the shot names so that the two runs
    /// can be told apart.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_rescue_level_shows_its_radial_timer_bottom_bar_granny_picker_timer_and_fail_shop(int width, int height)
    {
        WindowShots.AtLevel(30, (app, folder) =>
        {
            app.RunFrames(150);
            WindowShots.CloseModals(app);
            var game = app.Contexts.game;
            LevelService.StartCurrentUnblockLevel();
            app.RunUntil(() => UnblockLevel.IsRunning(game), 120, "the rescue level");
            app.RunFrames(60);
            var hud = app.Find<UnblockGameUiView>()!;
            var restart = app.Find<RestartUnblockButton>()!;
            // The bottom bar appears only after a retry, so the level is restarted once through
            // the button's own handler.
            restart.Restart(restart.Button!);
            app.RunUntil(() => app.Find<UnblockBottomUiView>() is { IsVisible: true }, 600, "the bottom bar after a retry");
            // The retry can bring up an ad, which is a modal with a view. The wait ends when no
            // such entity is left, otherwise the ad would cover the shots that follow.
            app.RunUntil(() => game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).count == 0, 3000, "the retry's ad gone");
            app.RunFrames(60);
            game.isChallengeFirstMove = true;
            app.RunUntil(() => hud.RadialTimerCanvasGroup!.Alpha == 1, 3000, "the radial timer");
            // Six tenths of the full time puts the radial timer in a partly filled state for the
            // picture.
            game.ReplaceUnblockRemainingTime(game.unblockMaxTime.Value * 0.6f);
            app.RunFrames(40);
            WindowShots.Shot(app, folder, $"rescue-radial-bottom-{width}");

            RemoveGrannyService.CreateRemoveGrannyUi(app.Contexts);
            app.RunFrames(40);
            WindowShots.Shot(app, folder, $"rescue-granny-picker-{width}");
            // The picker is closed by marking its entities destroyed; the frames that follow carry
            // this out.
            foreach (var picker in game.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities()) picker.isDestroyed = true;
            app.RunFrames(30);

            // With the first move already made, a hundredth of a second runs out by itself, so the
            // level fails by its own clock.
            game.ReplaceUnblockRemainingTime(0.01f);
            app.RunUntil(() => app.Find<UnblockFailPopup>() is { ShopShown: true }, 200, "the rescue fail shop");
            app.RunFrames(120);
            WindowShots.Shot(app, folder, $"rescue-fail-shop-{width}");
        }, width, height);
    }

    [WindowFact]
    public void A_time_trial_is_drawn_under_its_stage_bar()
    {
        // The folder holds both the remote config and the shots. The app is disposed at the end of
        // the try block, before the finally block deletes the folder, also when an assertion
        // fails.
        var folder = Directory.CreateTempSubdirectory("kestrow-trial-shots-");
        try
        {
            var preferences = new InMemoryPreferences();
            // With 34 levels completed the game starts on level 35, which is the time-trial slot.
            preferences.SetInt("Kestrow.CompletedLevels", 34);
            preferences.SetInt("Kestrow.HighestLevel", 34);
            using var display = VirtualDisplay.Open();
            // The daily race's offer would come with the same level start and cover the stage bar.
            var remote = Path.Combine(folder.FullName, "remote-config.json");
            File.WriteAllText(remote, """{"Kestrow_EnableDailyRace": false}""");
            using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences, InWindow = true, ScreenWidth = 540, ScreenHeight = 960, RemoteConfigPath = remote });
            // The splash pattern also matches a null view, so the wait accepts a splash screen
            // that is absent as well as one already destroyed.
            app.RunUntil(() => app.Contexts.app.isGameReady && app.App.AppData.SplashScreenView is not { IsDestroyed: false } && TimeTrial.IsRunning(app.Contexts.game),
                1200, "the time trial shown");
            app.RunFrames(150);
            var hud = app.Find<TimeTrialsGameUiView>()!;
            Assert.True(hud.SceneObject.ActiveSelf);
            // The trial's bar names the level: the main track's level pill steps aside.
            Assert.Null(app.Find<ToggleOnTimeTrial>());
            WindowShots.Shot(app, folder, "trial-hud");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_draw_arena_is_drawn_from_above_with_its_tutorial_then_a_drawn_path_and_the_completion_popup()
    {
        WindowShots.AtLevel(10, (app, folder) =>
        {
            app.RunFrames(60);
            WindowShots.CloseModals(app);
            var game = app.Contexts.game;
            game.ReplaceStartDrawMode(0);
            app.RunUntil(() => DrawMode.Arena(game) is not null && !app.Contexts.app.isAsyncLoading, 240, "the arena open");
            app.RunFrames(100);
            WindowShots.Shot(app, folder, "draw-arena-tutorial");

            game.ReplaceStartDrawMode(1);
            // The first arena may still be open when this wait begins, so a null check could pass
            // at once; asking for two elements identifies the new arena.
            app.RunUntil(() => DrawMode.Arena(game) is { Elements.Count: 2 } && !app.Contexts.app.isAsyncLoading, 240, "the two-car arena");
            // Mid-stroke: the hands draw the tutorial's ways round the walls, which do not cross.
            app.RunFrames(40);
            WindowShots.Shot(app, folder, "draw-arena-two-car-tutorial");
            var arena = DrawMode.Arena(game)!;
            // Feeds the points one frame apart, so the path grows over several frames as under a
            // moving finger. Four points take five frames, the last one before the release on the
            // pair's own spot.
            void Draw(CarParkingSpotView pair, params System.Numerics.Vector2[] points)
            {
                pair.BeginDrag(pair.Start, true);
                foreach (var point in points)
                {
                    app.RunFrames(1);
                    pair.Drag(point);
                }
                app.RunFrames(1);
                pair.EndDrag(pair.Spot);
            }
            var blue = arena.Elements[1];
            Draw(blue, new(3, -4), new(0, -1), new(0, 1), new(-3, 5));
            app.RunFrames(30);
            WindowShots.Shot(app, folder, "draw-arena-drive");

            var red = arena.Elements[0];
            Draw(red, new(-3, -6), new(-6, -6), new(-6, -3), new(-1, -1.5f), new(-1, 2), new(3, 5.5f));
            // Either ending stops the wait: the completion popup with a usable button, or the fail
            // flag. The name of the shot records which one came.
            app.RunUntil(() => app.Find<DrawGameCompletePopup>() is { ContinueButton.RespondsToInteraction: true } || game.isDrawModeFail, 900, "the arena's end");
            app.RunFrames(30);
            WindowShots.Shot(app, folder, game.isDrawModeFail ? "draw-fail" : "draw-complete");
        });
    }
}
