/*
 * Plays the time trial from start to reward, through failure, revive and restart, and checks the
 * HUD, the wallet, the saved progress, the analytics events and the ads asked for. The tests start
 * a harness from progress saved at level 35, bring the trial into play with StartTrial, then
 * either solve it or write straight into the game state to reach a limit. Popups are waited for,
 * and their buttons are tapped only once they respond. The last test needs no harness, since it
 * only reads names from the limits set on a bare context.
 */
using Kestrow.Features.LevelModes.TimeTrials;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Systems;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The time-trial slot at level 35 (the first trial: three stages under 60 seconds), played on the shipped game.</summary>
public sealed class TimeTrialFlowTests
{
    /// <summary>
    /// Daily popups can stand in front of the level, so they are passed on the way. Both conditions
    /// are needed: the trial must be the running mode and its board must be playable.
    /// </summary>
    private static void StartTrial(GameHarness game) =>
        game.RunUntilPastDailyPopups(() => TimeTrial.IsRunning(game.Game) && game.LevelInPlay(), 900, "the time trial in play");

    [Fact]
    public void Three_stages_are_played_under_one_clock_and_the_trial_pays_its_reward_and_counts_once()
    {
        var preferences = SavedProgress.AtLevel(35, exitEffectOffered: true);
        using var game = GameHarness.Start(preferences: preferences);
        StartTrial(game);
        var state = game.Game;
        Assert.Equal(0, TimeTrial.Stage(state));
        // The clock still holds exactly its full minute although frames have run, so it does not
        // count down before play begins.
        Assert.Equal(60f, state.timeTrialTimer.Value);
        // This trial is limited by time only, so the move budget is absent from the state and not
        // merely zero.
        Assert.False(state.hasTimeTrialRemainingMoves);
        var hud = game.App.Find<TimeTrialsGameUiView>()!;
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.Equal(3, hud.Items.Count);
        Assert.Equal("01:00", hud.TimerText!.Text);
        // The stage fade is drawn beneath the other game-canvas views, transparent until a stage ends.
        var fade = game.App.Find<TimeTrialSubLevelTransitionView>()!;
        Assert.Equal(0, fade.Transform.SiblingIndex);
        Assert.Equal(0f, fade.CanvasGroup!.Alpha);
        var start = Assert.Single(game.Events("level_start"));
        Assert.Equal("multistage", start.Get("level_type"));
        Assert.Equal("time", start.Get("multistage_type"));

        // The balance is read before the trial is solved, so that the payment can be measured as a
        // difference at the end.
        var coins = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);
        // One call plays all three stages: the stage read afterwards is 3, one past the last index
        // 2.
        game.SolveCurrentLevel();
        // The clock has run but was not used up, so the value must lie strictly inside the minute.
        Assert.InRange(state.timeTrialTimer.Value, 1f, 59.9f);
        Assert.Equal(1, state.timeTrialCompletedLevels.Value);
        Assert.Equal(3, TimeTrial.Stage(state));
        Assert.Empty(state.GetGroup(GameMatcher.TimeTrialsTransitionAnimationRequested).GetEntities());
        // Three stages give one end event for the whole trial, and the filter leaves out end
        // events of other level types.
        var end = Assert.Single(game.Events("level_end"), e => (string?)e.Get("level_type") == "multistage");
        Assert.Equal("complete", end.Get("result"));
        // The keys are the stage indexes, so a finished trial shows every stage as complete.
        Assert.Equal("""{"0":"complete","1":"complete","2":"complete"}""", end.Get("level_id_bundle"));
        // The text NULL is reported when no stage was retried.
        Assert.Equal("NULL", end.Get("retried_stage"));
        // The coin-multiplier popup under the trial's title: the video multiplies the trial's reward.
        var popup = game.WaitForPopup<TimeTrialLevelCompletePopupView>("the trial complete popup");
        Assert.Equal("Beat the clock!", popup.Title!.Text);
        Assert.Equal(game.Contexts.config.timeTrials.LevelCompleteCoinReward, state.levelEndCurrency.Value);
        var bar = popup.interactiveCoinMultiplierView!;
        // Both buttons must have come in before the tap, and a few more frames pass to let the
        // popup settle.
        game.RunUntil(() => bar.rvButton!.RespondsToInteraction && bar.cancelButton!.RespondsToInteraction, 600, "the multiplier's video usable");
        game.RunFrames(30);
        game.Tap(bar.rvButton!);
        game.RunUntil(() => game.Popup<TimeTrialLevelCompletePopupView>() is null && game.LevelInPlay(), 900, "the next level");
        // The count goes from 34 to 35: the three stages together count as one level.
        Assert.Equal(35, state.completedLevels.Value);
        var received = Assert.Single(game.Events("currency_receive"), e => (string?)e.Get("location") == "multistage_timed");
        var paid = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId) - coins;
        Assert.Equal(Convert.ToInt32(received.Get("amount"), System.Globalization.CultureInfo.InvariantCulture), paid);
        // The multiplier the tap lands on is not fixed, so the check accepts any whole multiple of
        // 150 from 300 up: 300 or 450 pass, 150 and 375 do not.
        Assert.True(paid >= 2 * 150 && paid % 150 == 0, $"paid {paid}");
        game.RunFrames(2);
        // The default of -1 tells a key that was never saved from a saved count of zero.
        Assert.Equal(1, preferences.GetInt(TimeTrialCompletedLevelsUserDataSystem.Key, -1));
    }

    [Fact]
    public void The_stage_bar_fills_while_a_popup_covers_it_and_no_exit_offer_opens_between_stages()
    {
        // A player who has not been offered the exit effect yet: the offer waits for a level of the track.
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(35));
        StartTrial(game);
        var state = game.Game;
        var hud = game.App.Find<TimeTrialsGameUiView>()!;

        // The next stage begins under a popup: the bar is hidden then, and shows that stage once the popup goes.
        var cover = new object();
        // One blocker object in the list is enough to hide the game UI; an empty list brings it
        // back.
        state.ReplaceGameUiBlockers([cover]);
        // The stage changes while the bar is hidden, so the bar has to catch up when it is shown
        // again.
        state.ReplaceCurrentTimeTrialSubLevel(1);
        game.RunFrames(2);
        Assert.False(hud.IsVisible);
        state.ReplaceGameUiBlockers([]);
        game.RunFrames(2);
        Assert.True(hud.IsVisible);
        Assert.Equal("Level 35", hud.LevelText!.Text);
        Assert.Equal(3, hud.Items.Count);
        // The bar animates to its new stage, so the colours are compared only after the animation
        // has had time to end.
        game.RunFrames(60);
        // At stage 1 the item before it is complete, its own is focused and the one after it is
        // disabled.
        Assert.Equal([TimeTrialsGameUiView.CompleteColor, TimeTrialsGameUiView.FocusedColor, TimeTrialsGameUiView.DisabledColor], hud.Items.Select(i => i.Body!.Image.Color));
        Assert.Equal([true, false, false], hud.Items.Select(i => i.Checkmark!.SceneObject.ActiveSelf));
        Assert.False(hud.MovesContainer!.ActiveSelf);
        // Stage 0 is put back so that the solve below plays the trial from its first stage.
        state.ReplaceCurrentTimeTrialSubLevel(0);
        game.RunFrames(2);

        game.SolveCurrentLevel();
        // The exit effect has not been offered to this player, so a missing popup here shows that
        // the trial itself holds the offer back.
        Assert.Null(game.Popup<ExitEffectPopupView>());
        Assert.False(state.isExitActive);
    }

    [Fact]
    public void Out_of_time_the_fail_popup_reports_the_stage_and_restarting_plays_the_trial_from_its_first_stage()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(35, exitEffectOffered: true));
        // The fake service records each request as text, which the assertions below compare.
        using var ads = new FakeAdService().Install();
        StartTrial(game);
        var state = game.Game;
        // A clock at exactly zero already counts as out of time; the second failure below uses a
        // value under zero.
        state.ReplaceTimeTrialTimer(0);
        var popup = game.WaitForPopup<TimeTrialLevelFailPopupView>("the trial fail popup");
        Assert.Equal("Out of time!", popup.Title!.Text);
        var fail = Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "fail");
        // The trial failed on its first stage, so the two stages never reached are reported as
        // NULL.
        Assert.Equal("""{"0":"fail","1":"NULL","2":"NULL"}""", fail.Get("level_id_bundle"));
        // The record is keyed by trial, here the first one, and already holds the stage when the
        // popup shows, before a button is tapped.
        Assert.Equal("stage0", TimeTrialService.RetriedStages[0]);

        game.RunUntil(() => popup.RetryButton!.RespondsToInteraction, 600, "the revive usable");
        game.Tap(popup.RetryButton!);
        game.RunFrames(10);
        // A request reads as the kind of ad, then the feature, then the place it was asked from.
        Assert.Contains("rewarded multistage_timed multistage_extra_time", ads.Requests);
        Assert.False(state.isLevelFailed);
        // The clock stood at zero, so the amount added is the whole time left. Exact equality ten
        // frames later also shows that the clock is not counting yet.
        Assert.Equal(game.Contexts.config.kestrow.TimeConsumableAddAmount, state.timeTrialTimer.Value);
        // The clock ran out: its label turned to the alert colour, and it shows the whole time the revive gave.
        var hud = game.App.Find<TimeTrialsGameUiView>()!;
        // The label keeps the alert colour after the revive, although the time has gone up again.
        Assert.Equal(game.Contexts.config.timeTrials.TimerAlertAnimationColor, hud.TimerText!.Label.Color);
        Assert.Equal(TimeTrialsGameUiView.TimerLabel(state.timeTrialTimer.Value), hud.TimerText.Text);

        state.ReplaceTimeTrialTimer(-0.01f);
        popup = game.WaitForPopup<TimeTrialLevelFailPopupView>("the trial fail popup again");
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 600, "restart usable");
        game.Tap(popup.ContinueButton!);
        // Restarting asks for an interstitial, while the revive asked for a rewarded video.
        Assert.Contains("interstitial challenge challenge_fail_time", ads.Requests);
        // The wait for exactly 60 tells a fresh trial from the revived one, whose clock was filled
        // by the consumable amount.
        game.RunUntil(() => TimeTrial.IsRunning(state) && !state.isLevelFailed && game.LevelInPlay() && state.timeTrialTimer.Value == 60f, 600, "the trial again");
        Assert.Equal(0, TimeTrial.Stage(state));
        // A failed trial does not count as a completed level, so the number stays at 34.
        Assert.Equal(34, state.completedLevels.Value);
    }

    /// <summary>
    /// Out of time or out of moves with a unit of it in stock, the unit's button stands in the plain retry's place:
    /// it spends the unit, gives its time or moves, reports the retry and closes the popup; without one the plain
    /// retry (a video) shows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_fail_popup_offers_the_unit_of_what_ran_out_when_one_is_in_stock_else_the_plain_retry(bool moves, bool inStock)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(35, exitEffectOffered: true));
        using var ads = new FakeAdService().Install();
        StartTrial(game);
        var state = game.Game;
        var id = moves ? ChallengeConsumablesHelper.ExtraMoves : ChallengeConsumablesHelper.ExtraTime;
        var units = state.GetEntityWithSecondaryCurrencyId(id)!;
        // Two units are stocked and not one, so that the 1 left afterwards proves that a single
        // unit was spent.
        units.ReplaceSecondaryCurrencyAmount(inStock ? 2 : 0);
        if (moves)
        {
            // This trial has no move budget of its own, so one is added first and then brought
            // down to zero.
            state.ReplaceTimeTrialRemainingMoves(1);
            state.ReplaceTimeTrialRemainingMoves(0);
        }
        else state.ReplaceTimeTrialTimer(-0.5f);
        // The clock fails the level by itself; in the moves case the test sets the failure flag.
        if (moves) state.isLevelFailed = true;
        var popup = game.WaitForPopup<TimeTrialLevelFailPopupView>("the trial fail popup");
        game.RunFrames(5);
        // Just one of the two retry buttons shows, depending on the stock.
        Assert.Equal(!inStock, popup.RetryButton!.SceneObject.ActiveSelf);
        Assert.Equal(inStock, popup.RetryWithConsumablesButton!.button!.SceneObject.ActiveSelf);
        // Without a unit there is nothing to spend, so the rest applies only to the stocked cases.
        if (!inStock) return;

        // It takes taps once the entrance has brought it in.
        game.RunUntil(() => popup.RetryWithConsumablesButton!.button!.RespondsToInteraction, 600, "the unit's button shown");
        game.RunFrames(60);
        game.Tap(popup.RetryWithConsumablesButton!.button!);
        game.RunFrames(5);
        Assert.Null(game.Popup<TimeTrialLevelFailPopupView>());
        Assert.Equal(1, units.secondaryCurrencyAmount.Value);
        Assert.False(state.isLevelFailed);
        // The budget was at 0, so one unit's moves are now the whole budget. The clock was at -0.5
        // and still ends at a full unit's seconds: the time overrun is not taken off what the unit
        // gives.
        if (moves) Assert.Equal(ChallengeConsumablesHelper.MovesPerUnit(game.Contexts), state.timeTrialRemainingMoves.Value);
        else Assert.Equal(ChallengeConsumablesHelper.SecondsPerUnit(game.Contexts), state.timeTrialTimer.Value, 3);
        Assert.Contains(game.Events("level_end"), e => (string?)e.Get("result") == "retry");
        // The unit takes the place of the video, so no rewarded ad may have been requested.
        Assert.DoesNotContain(ads.Requests, r => r.StartsWith("rewarded", StringComparison.Ordinal));
    }

    /// <summary>Which limits the running trial has: a clock, a move budget, both or neither.</summary>
    [Theory]
    [InlineData(true, false, "time", "multistage_timed")]
    [InlineData(false, true, "moves", "multistage_moves")]
    [InlineData(true, true, "time", "multistage_timed")]
    [InlineData(false, false, "NULL", "multistage_moves")]
    public void The_trial_is_reported_and_its_ads_named_by_its_limits(bool timer, bool moves, string type, string feature)
    {
        // Being set is what marks a limit as present, so a bare context is enough. With both
        // limits the clock wins; with neither the type is NULL, while the ad name falls back to
        // the one for moves.
        var game = new global::Kestrow.Contexts().game;
        if (timer) game.ReplaceTimeTrialTimer(30);
        if (moves) game.ReplaceTimeTrialRemainingMoves(5);
        Assert.Equal((type, feature), (TimeTrialsTrackingExtensions.GetMultistageType(game), TimeTrialsTrackingExtensions.GetAdFeatureName(game)));
    }
}
