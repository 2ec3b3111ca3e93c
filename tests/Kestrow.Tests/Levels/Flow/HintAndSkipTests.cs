/*
 * Drives the in-level bottom bar and its hint and skip buttons in a running game.
 * StartRetriedLevel does the common setup: it starts a level, closes what covers it, starts it
 * again and waits for the bar, which stays hidden on a first attempt unless a hint is already
 * held. The tests then tap buttons with a fake ad service installed and read the game state, the
 * stored user data and the tracking events. Level numbers passed to LevelService count from 0,
 * while those in tracking count from 1.
 */
using Kestrow.Levels.Flow;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Levels.Flow;

public class HintAndSkipTests
{
    [Fact]
    public void The_bottom_bar_shows_on_a_retry_and_a_bought_hint_restarts_the_level_is_stored_and_goes_once_the_level_is_done()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var bar = StartRetriedLevel(game, 2);
        var hint = bar._bottomUiButtons.OfType<LevelHintView>().Single();
        // Read after the helper, which starts the level twice itself.
        var starts = game.Game.totalLevels.Value;

        game.Tap(hint.Button!);
        game.RunUntil(() => game.Game.totalLevels.Value == starts + 1, 120, "the level restarted");
        game.RunFrames(1);

        Assert.Equal(["rewarded level level_hint"], ads.Requests);
        // The hint is held as the index of the level it was bought for, in the game state and in
        // the stored data alike.
        Assert.Equal(2, game.Game.levelHint.Value);
        Assert.True(game.Game.currentLevelMetaData.Data.Hint);
        Assert.Equal(2, BackendService.Instance.GetUserData()!.GetInt("Game.Level.Hint"));
        Assert.False(hint.Button!.UiElement.IsEnabled);
        Assert.Single(game.Events("level_hint"));

        game.Tap(bar._bottomUiButtons.OfType<LevelSkipView>().Single().Button!);
        // The skip completes the level within the tap; moving on waits for the popup button, after
        // which three levels are done.
        Assert.True(game.Game.isLevelComplete);
        game.TapPopupButton();
        game.RunUntil(() => game.Game.completedLevels.Value == 3, 300, "the next level");
        game.RunFrames(2);

        Assert.Equal("skip", game.Events("level_end")[^1].Get("result"));
        Assert.False(game.Game.hasLevelHint);
        // The key must be gone from storage too, or the spent hint would come back at the next
        // launch.
        Assert.False(BackendService.Instance.GetUserData()!.HasKey("Game.Level.Hint"));
    }

    [Fact]
    public void The_bottom_bar_stays_hidden_on_a_first_attempt_and_both_buttons_are_disabled_while_the_level_is_failed()
    {
        using var game = GameHarness.Boot();
        // The video ends without a reward, so the skip below is requested but not granted.
        using var ads = new FakeAdService { Next = FakeAdService.Outcome.NotRewarded }.Install();
        LevelService.StartLevel(3);
        game.RunUntil(() => game.Game.GetGroup(GameMatcher.CarId).count > 0 && game.Game.currentLevel.Value == 3, 300, "level 4");
        game.RunFrames(40);
        CloseModals(game);
        // Frames pass both before and after the modals close, so the bar had time to appear and is
        // not merely late.
        game.RunFrames(40);
        var bar = BottomBar(game);
        Assert.False(bar.IsVisible);
        Assert.All(bar._bottomUiButtons, b => Assert.False(b.SceneObject.ActiveSelf));

        bar = StartRetriedLevel(game, 3);
        var skip = bar._bottomUiButtons.OfType<LevelSkipView>().Single();
        game.Tap(skip.Button!);
        Assert.Equal(["rewarded level level_skip"], ads.Requests);
        Assert.False(game.Game.isLevelComplete);
        // An unrewarded video must leave the button usable for another try.
        Assert.True(skip.Button!.UiElement.IsEnabled);

        // Set directly instead of losing the level; the buttons follow the state within two
        // frames.
        game.Game.isLevelFailed = true;
        game.RunFrames(2);
        Assert.All(bar._bottomUiButtons, b => Assert.False(b.Button!.UiElement.IsEnabled));
    }

    [Fact]
    public void A_retry_after_a_hint_restart_reports_the_attempts_time_and_a_skip_is_logged_under_the_level_it_completes()
    {
        // Capturing starts before the game boots, so no tracking line is missed.
        using var log = new LogCapture("Tracking");
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        game.PlayCurrentLevel();
        // The idle frames stretch this level past ten seconds. Were its start time carried over,
        // the retry below would report far more than the 3 seconds allowed.
        game.RunFrames(600);
        game.PlayCurrentLevel();
        Assert.True(Convert.ToSingle(game.Events("level_end")[^1].Get("duration")) > 10f);

        var bar = StartRetriedLevel(game, 2);
        var starts = game.Game.totalLevels.Value;
        game.Tap(bar._bottomUiButtons.OfType<LevelHintView>().Single().Button!);
        game.RunUntil(() => game.Game.totalLevels.Value == starts + 1, 120, "the level restarted");
        game.RunFrames(60);
        game.App.Tap(game.App.Get<UiButtonBase>("RestartButton"));

        // This level was played for about two seconds in all; the level before took more than ten.
        var retry = game.Events("level_end")[^1];
        Assert.Equal("retry", retry.Get("result"));
        Assert.Equal("True", retry.Get("hint"));
        Assert.InRange(Convert.ToSingle(retry.Get("duration")), 0.5f, 3f);

        // Read before the skip, which may move the progress on; the event and both log lines must
        // carry this number, not the next level's.
        var level = LevelService.CurrentLevel + 1;
        game.Tap(bar._bottomUiButtons.OfType<LevelSkipView>().Single().Button!);
        var skip = game.Events("level_end")[^1];
        Assert.Equal("skip", skip.Get("result"));
        Assert.Equal(level, Convert.ToInt32(skip.Get("level")));
        Assert.Contains(log.Lines, l => l.StartsWith($"Debug|TrackLevelSkip({level}, ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith($"Debug|TrackLevelComplete({level}, ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hint_bought_before_a_relaunch_shows_the_bar_on_the_first_attempt_with_the_hint_button_spent()
    {
        var preferences = SavedProgress.AtLevel(10);
        // Level 10 has index 9, so the stored hint belongs to the level the game opens with.
        preferences.SetInt(LevelHintUserDataSystem.Key, 9);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(game.LevelInPlay, 900, "the level in play");
        CloseModals(game);
        var bar = BottomBar(game);
        // This is a first attempt, so the bar owes its appearance to the stored hint.
        game.RunUntil(() => bar._canvasGroup!.Alpha >= 1, 120, "the bottom bar shown");
        Assert.Equal(9, game.Game.levelHint.Value);
        Assert.False(bar._bottomUiButtons.OfType<LevelHintView>().Single().Button!.UiElement.IsEnabled);
        Assert.True(bar._bottomUiButtons.OfType<LevelSkipView>().Single().Button!.UiElement.IsEnabled);
    }

    [Fact]
    public void The_bar_of_a_move_limited_level_goes_once_the_moves_to_hide_are_used()
    {
        using var game = GameHarness.Boot();
        var bar = Assert.IsType<CustomBottomUiView>(StartRetriedLevel(game, 2));

        // Sets the number of used moves directly: one below the threshold keeps the bar fully
        // visible, and reaching the threshold fades it out.
        game.Game.ReplaceMovesOnMainTrackUsedMoves(bar.MoveAmountToHide - 1);
        // Long enough for a fade to have shown, so an alpha of 1 means that none began.
        game.RunFrames(40);
        Assert.Equal(1, bar._canvasGroup!.Alpha);

        game.Game.ReplaceMovesOnMainTrackUsedMoves(bar.MoveAmountToHide);
        game.RunUntil(() => bar._canvasGroup.Alpha <= 0, 60, "the bar faded out");
    }

    /// <summary>Starts level <paramref name="level"/>, restarts it, and waits for the bar to have faded in.</summary>
    private static BottomUiView StartRetriedLevel(GameHarness game, int level)
    {
        LevelService.StartLevel(level);
        // Cars alone could still be those of the level before, and the index alone could change
        // before the cars exist, so both are required.
        game.RunUntil(() => game.Game.GetGroup(GameMatcher.CarId).count > 0 && game.Game.currentLevel.Value == level, 300, "the level");
        game.RunFrames(5);
        CloseModals(game);
        // Starting the same level again makes this a retry, the condition for the bar to show.
        LevelService.StartCurrentLevel();
        game.RunFrames(5);
        var bar = BottomBar(game);
        game.RunUntil(() => bar._canvasGroup!.Alpha >= 1, 120, "the bottom bar shown");
        return bar;
    }

    /// <summary>Closes what the daily features open over a level, so the HUD is not blocked.</summary>
    private static void CloseModals(GameHarness game)
    {
        // Only marks the modals as destroyed; the frames that follow let the game remove them and
        // free the HUD.
        foreach (var modal in game.Game.GetGroup(GameMatcher.ModalCategory).GetEntities()) modal.isDestroyed = true;
        game.RunFrames(60);
    }

    private static BottomUiView BottomBar(GameHarness game)
    {
        foreach (var entity in game.Game.GetGroup(GameMatcher.View).GetEntities())
        {
            // Finds the bar by its type whether or not it is visible, so a test can also check a
            // hidden one. A level must have been started before.
            if (entity.view.Value is BottomUiView bar) return bar;
        }
        throw new InvalidOperationException("No bottom bar.");
    }
}
