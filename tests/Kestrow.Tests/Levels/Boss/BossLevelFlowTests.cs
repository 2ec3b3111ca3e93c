/*
 * Plays the boss offer, the boss level and its outcome popups through a harnessed game, driven by
 * taps, swipes and frame counts and checked through game components, the HUD, the wallet, ad
 * requests and events. Each case starts from saved progress at level 10 or 20, where the offer
 * comes up by itself. Cases that accept it install a FakeAdService first and go through PlayBoss,
 * which returns the HUD once its move counter has settled. From there a case solves the level,
 * gives up, or forces a failure by writing the limits or the failed flag, then waits for what
 * follows.
 */
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>The boss slot of level 10 (start 10, cadence 10) and of level 20, played end to end on the shipped game;
/// each case is a class of its own, so xunit runs the long cases side by side.</summary>
public sealed class BossLevelFlowTests
{
    /// <summary>
    /// Polls for up to 600 frames, because a popup's buttons can be on screen before they respond.
    /// A null button throws inside the condition instead of waiting out the limit.
    /// </summary>
    private static void WaitUsable(GameHarness game, UiButtonBase? button, string what) =>
        game.RunUntil(() => button!.RespondsToInteraction, 600, what);

    /// <summary>
    /// Reads the wallet's current balance on each call, so a case takes one reading before the win
    /// and checks the difference, whatever balance the save began with.
    /// </summary>
    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    /// <summary>Accepts the offer of the slot with its video and waits for the boss level in play.</summary>
    internal static BossGameUiView PlayBoss(GameHarness game, BossLevelOfferPopupView offer)
    {
        WaitUsable(game, offer.PlayButton, "play usable");
        game.Tap(offer.PlayButton!);
        // Both conditions are needed: the boss must be the running level and the level must have
        // reached play, with the rewarded video coming in between.
        game.RunUntil(() => BossLevel.IsRunning(game.Game) && game.LevelInPlay(), 600, "the boss level in play");
        var hud = game.App.Find<BossGameUiView>()!;
        // The HUD counts up to the move limit, so ShownMoves trails the component for a while.
        // Returning earlier would hand a case a HUD with half-counted figures.
        game.RunUntil(() => hud.ShownMoves == game.Game.bossMovesAndTime.Moves && hud.SceneObject.ActiveSelf, 300, "the boss HUD counted up");
        return hud;
    }

    public sealed class Declined
    {
        [Fact]
        public void Declining_the_offer_keeps_the_main_level_and_the_slot_is_offered_once()
        {
            // Both sessions below are started with this same object, so what the first one saves
            // about the offer is there for the second.
            var preferences = SavedProgress.AtLevel(10);
            using (var game = GameHarness.Start(preferences: preferences))
            {
                var offer = game.WaitForPopup<BossLevelOfferPopupView>("the boss offer");
                Assert.IsNotType<BoosterOfferBossPopupView>(offer);
                // Skip does not respond when the offer first appears, which is why the tap further
                // down has to wait for it.
                Assert.False(offer.SkipButton!.RespondsToInteraction);
                // Skip fades in over a quarter second, quicker than it slides back.
                game.RunUntil(() => offer.SkipCanvas!.Alpha > 0, 300, "skip fading in");
                // The count begins at the first frame with any alpha, so these frames have to
                // cover the fade alone and not the delay before it.
                game.RunFrames(18);
                Assert.Equal(1, offer.SkipCanvas!.Alpha);
                // Full alpha does not mean usable yet: the slide lasts longer than the fade, so
                // the tap waits for the button itself.
                WaitUsable(game, offer.SkipButton, "skip usable");
                game.Tap(offer.SkipButton);
                game.RunFrames(30);

                Assert.Null(game.Popup<BossLevelOfferPopupView>());
                Assert.Equal(LevelService.Normal, game.Game.levelType.Value);
                // At level 10 nine levels are complete. The count staying at 9 shows that
                // declining neither skips nor finishes the main level.
                Assert.Equal(9, game.Game.completedLevels.Value);
                var popupEvent = Assert.Single(game.Events("boss_level_popup"));
                Assert.Equal("False", popupEvent.Get("accepted"));
                // The event carries 1 although the main level is 10, which agrees with the boss
                // number of that slot and not with the main-track level.
                Assert.Equal(1L, popupEvent.Get("level"));
            }
            using (var again = GameHarness.Start(preferences: preferences))
            {
                again.RunUntil(again.LevelInPlay, 900, "level 10 again");
                // The extra frames after the level is in play give a late offer time to appear, so
                // that its absence means something.
                again.RunFrames(60);
                Assert.Null(again.Popup<BossLevelOfferPopupView>());
                // The remembered slot level has come through the restart. The pass popup test has
                // to remove this component before the same slot is offered again.
                Assert.Equal(10, again.Game.lastBossOfferLevel.Value);
            }
        }
    }

    public sealed class Closed
    {
        /// <summary>The offer's close button and Escape decline it as Skip does (the offer had neither).</summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_offer_closed_by_its_button_or_escape_declines_and_the_main_level_plays(bool escape)
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            var offer = game.WaitForPopup<BossLevelOfferPopupView>("the boss offer");
            // Escape has no button to poll for readiness, so both variants use the same fixed wait
            // before closing.
            game.RunFrames(120);
            if (escape) game.App.PressBack();
            else game.Tap(offer.UiPopup.BackButton!);
            game.RunUntil(() => game.Popup<BossLevelOfferPopupView>() is null, 120, "the offer closed");
            game.RunFrames(10);
            Assert.Equal(LevelService.Normal, game.Game.levelType.Value);
            Assert.Contains(game.Events("boss_level_popup"), e => (string?)e.Get("accepted") == "False");
        }
    }

    public sealed class Won
    {
        [Fact]
        public void An_accepted_boss_level_is_won_through_its_popup_which_pays_and_returns_to_the_main_track()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            var offer = game.WaitForPopup<BossLevelOfferPopupView>("the boss offer");
            var hud = PlayBoss(game, offer);

            // Comparing the whole list shows that the play button asked for its one rewarded video
            // and that no other ad was requested up to here.
            Assert.Equal(["rewarded boss boss_level"], ads.Requests);
            Assert.True(game.Game.isBossLevelIntroduced);
            Assert.Equal("Boss level 1", hud.TitleLabel!.Text);
            var limits = game.Game.bossMovesAndTime;
            Assert.Equal(BossSlots.Moves(game.Contexts.config.kestrow, LevelService.BossLevelIndex), limits.Moves);
            // The clock stands until the first move, so the time shown can be held against the
            // full limit although frames have passed since the start.
            Assert.Equal(limits.Time, hud.ShownTime, 0.01f);
            Assert.Contains(game.Events("level_start"), e => (string?)e.Get("progression") == "Boss");

            // Taken after the offer is accepted and before the level is solved, so the later
            // difference is the win's reward alone.
            var coins = Coins();
            game.SolveCurrentLevel();
            var popup = game.WaitForPopup<BossLevelCompleteCoinPopup>("the boss complete popup");
            Assert.True(popup.DoubleButtonGroup!.SceneObject.ActiveSelf);
            // The shipped boss popup pays through the multiplier bar; its decline pays the reward plain.
            game.TapPopupButton();
            game.RunUntil(() => game.Game.levelType.Value == LevelService.Normal && game.LevelInPlay(), 600, "the main track again");

            Assert.Equal(coins + BossLevelCompletePopup.OldRewardConst, Coins());
            // A won boss does not count as a completed main-track level: the count stays at 9 and
            // the player is still on level 10.
            Assert.Equal(9, game.Game.completedLevels.Value);
            // The limits are removed along with the boss level, so code that also runs on the main
            // track must check hasBossMovesAndTime before reading them.
            Assert.False(game.Game.hasBossMovesAndTime);
            Assert.False(hud.SceneObject.ActiveSelf);
            Assert.Contains(game.Events("level_end"), e => (string?)e.Get("result") == "complete" && (string?)e.Get("progression") == "Boss");
        }
    }

    public sealed class MultiplierVideo
    {
        [Fact]
        public void The_multiplier_video_pays_the_boss_reward_times_the_stopped_multiplier_and_nothing_more()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            var coins = Coins();
            game.SolveCurrentLevel();
            var popup = game.WaitForPopup<BossLevelCompleteCoinPopup>("the boss complete popup");
            var bar = popup._interactiveCoinMultiplierView!;
            WaitUsable(game, bar.rvButton, "the multiplier's video");

            game.Tap(bar.rvButton!);
            // The tap stops the bar; its multiplier is the one the video pays.
            var multiplier = popup.Host.Entity!.interactiveCoinMultiplierState.MultiplierValue;
            game.RunUntil(() => game.Game.levelType.Value == LevelService.Normal && game.LevelInPlay(), 900, "the main track again");
            Assert.True(popup.CoinRewardGiven);
            // The multiplied sum takes the place of the plain reward: a multiplier of 3 adds three
            // rewards in all, not one plus three.
            Assert.Equal(coins + BossLevelCompletePopup.OldRewardConst * multiplier, Coins());
        }
    }

    public sealed class Revived
    {
        [Fact]
        public void Out_of_moves_the_fail_popup_revives_with_three_moves_and_reports_the_attempts_end_when_shown_and_again_when_revived()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            var time = game.Game.bossMovesAndTime.Time;
            // Zero moves with the time left as it was makes the moves the only cause of failure.
            // The game raises isLevelFailed by itself within one frame.
            game.Game.ReplaceBossMovesAndTime(0, time);
            game.RunFrames(1);
            Assert.True(game.Game.isLevelFailed);

            var popup = game.WaitForPopup<BossLevelFailPopup>("the boss fail popup");
            Assert.Equal("Out of moves!", popup.Title!.Text);
            WaitUsable(game, popup.RetryButton, "the revive usable");
            game.Tap(popup.RetryButton!);
            game.RunFrames(20);

            // Looked up with Contains because the list already holds the video that opened the
            // level.
            Assert.Contains("rewarded boss boss_level_retry_move", ads.Requests);
            Assert.False(game.Game.isLevelFailed);
            Assert.Equal(BossLevelFailPopup.ReviveMoves, game.Game.bossMovesAndTime.Moves);
            // Reviving from out of moves tops up only the moves. The remaining time is carried
            // over, and isBossFirstMove is false again, so the clock stands until the next move.
            Assert.Equal(time, game.Game.bossMovesAndTime.Time);
            Assert.False(game.Game.isBossFirstMove);
            Assert.Null(game.Popup<BossLevelFailPopup>());
            // Both fail events belong to one attempt, so a plain count of them counts a revived
            // attempt twice.
            Assert.Equal(2, game.Events("level_end").Count(e => (string?)e.Get("result") == "fail"));
        }

        /// <summary>The clock stands until the attempt's first move, at the start and again after a revive, and its pill says so.</summary>
        [Fact]
        public void The_clock_pill_shows_it_waits_for_the_first_move_at_the_start_and_after_a_revive()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            var hud = PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            AssertWaits(game, hud);
            MoveOnce(game, hud);

            game.Game.ReplaceBossMovesAndTime(0, game.Game.bossMovesAndTime.Time);
            var popup = game.WaitForPopup<BossLevelFailPopup>("the boss fail popup");
            WaitUsable(game, popup.RetryButton, "the revive usable");
            game.Tap(popup.RetryButton!);
            game.RunUntil(() => game.Popup<BossLevelFailPopup>() is null && !game.Game.isLevelFailed, 300, "the revived level");
            // Lets the HUD catch up with the revived state before its hint and icon are checked.
            game.RunFrames(2);
            AssertWaits(game, hud);
            MoveOnce(game, hud);
        }

        private static void AssertWaits(GameHarness game, BossGameUiView hud)
        {
            var time = game.Game.bossMovesAndTime.Time;
            game.RunFrames(60);
            // An exact comparison holds here because a standing clock is not changed at all; even
            // one frame of running time would show.
            Assert.Equal(time, game.Game.bossMovesAndTime.Time);
            Assert.True(hud.ShowsWaiting);
            // ActiveInHierarchy also requires the hint's parents to be active, so this checks that
            // the hint can be seen, not just that its own flag is set.
            Assert.True(hud.WaitingHint!.ActiveInHierarchy);
            Assert.Equal("Make a move to start", hud.WaitingHint.GetComponentInChildren<UiLabel>()!.Text);
            Assert.Equal(GameIcons.Pause, hud.TimeIcon!.Image.Icon);
        }

        /// <summary>One swipe (a move whether the car drives out or bumps): the hint goes, the clock icon returns and the time runs.</summary>
        private static void MoveOnce(GameHarness game, BossGameUiView hud)
        {
            // Read before the swipe, so that the last check compares against a time at which the
            // clock was still standing.
            var time = game.Game.bossMovesAndTime.Time;
            // A car still on the lot: one that drove out keeps its id while it leaves the screen.
            var car = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Bounds).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete)).GetEntities()[0];
            game.Swipe(car.carId.Value, new System.Numerics.Vector2(1, 0));
            // True means that the first move has been made, not that it is awaited: the flag is
            // false while the clock stands and after a revive.
            game.RunUntil(() => game.Game.isBossFirstMove, 120, "the first move");
            game.RunFrames(60);
            Assert.False(hud.ShowsWaiting);
            Assert.False(hud.WaitingHint!.ActiveSelf);
            Assert.Equal(GameIcons.Clock, hud.TimeIcon!.Image.Icon);
            Assert.True(game.Game.bossMovesAndTime.Time < time, "the boss clock runs after the first move");
        }
    }

    public sealed class GivenUp
    {
        [Fact]
        public void Giving_up_a_failed_boss_level_returns_to_the_main_track_behind_an_interstitial()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            // Moves are left over and the time is nearly gone, which makes the popup blame the
            // time. The failed flag is set by hand since no move has been made to start the clock.
            game.Game.ReplaceBossMovesAndTime(5, 0.05f);
            game.Game.isLevelFailed = true;

            var popup = game.WaitForPopup<BossLevelFailPopup>("the boss fail popup");
            Assert.Equal("Out of time!", popup.Title!.Text);
            WaitUsable(game, popup.ContinueButton, "give up usable");
            game.Tap(popup.ContinueButton!);
            game.RunUntil(() => game.Game.levelType.Value == LevelService.Normal && game.LevelInPlay(), 600, "the main track again");

            Assert.Contains("interstitial boss boss_fail", ads.Requests);
            Assert.Equal(9, game.Game.completedLevels.Value);
        }

        /// <summary>The HUD's give-up button, live from the level's first frame: an interstitial, then the main-track level.</summary>
        [Fact]
        public void Giving_up_from_the_hud_returns_to_the_main_track_behind_an_interstitial()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            var hud = PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            WaitUsable(game, hud.CancelButton, "give up usable");
            game.Tap(hud.CancelButton!);
            game.RunUntil(() => game.Game.levelType.Value == LevelService.Normal && game.LevelInPlay(), 600, "the main track again");

            // Giving up from the HUD has its own placement, boss_give_up, while giving up in the
            // fail popup reports boss_fail.
            Assert.Contains("interstitial boss boss_give_up", ads.Requests);
            Assert.Equal(9, game.Game.completedLevels.Value);
            Assert.False(hud.SceneObject.ActiveSelf);
        }

        /// <summary>The HUD's restart button takes taps but starts nothing: a boss attempt ends by winning, failing or giving up.</summary>
        [Fact]
        public void The_huds_restart_button_is_tappable_and_leaves_the_boss_attempt_as_it_was()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
            using var ads = new FakeAdService().Install();
            var hud = PlayBoss(game, game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            var restart = hud.RestartButton!;
            // A button can respond and still be covered by something else. Requiring it under the
            // pointer makes sure the tap reaches it, as a missed tap would also leave everything
            // unchanged.
            game.RunUntil(() => restart.RespondsToInteraction && game.IsUnderPointer(restart), 300, "the restart button usable");
            // Tuples compare by value, so one assertion after the tap covers all four figures. The
            // events and ads are kept as counts, which later additions cannot alter.
            var before = (game.Game.bossMovesAndTime.Moves, game.Game.currentLevelMetaData.Data.Retries, game.Events("level_end").Count, ads.Requests.Count);
            game.Tap(restart);
            game.RunFrames(30);

            Assert.True(BossLevel.IsRunning(game.Game) && game.LevelInPlay());
            Assert.Equal(before, (game.Game.bossMovesAndTime.Moves, game.Game.currentLevelMetaData.Data.Retries, game.Events("level_end").Count, ads.Requests.Count));
        }
    }

    public sealed class Boosters
    {
        [Fact]
        public void Boosters_chosen_on_the_cards_are_paid_once_fly_into_the_counters_and_are_refused_on_a_restart_without_stock()
        {
            using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(20));
            using var ads = new FakeAdService().Install();
            // The slot at level 20 brings the derived popup with booster cards, where the one at
            // level 10 is asserted not to be of this type.
            var offer = Assert.IsType<BoosterOfferBossPopupView>(game.WaitForPopup<BossLevelOfferPopupView>("the boosted boss offer"));
            var config = game.Contexts.config.kestrow;
            // The first boosted offer gives one extra-moves booster with its tutorial.
            game.RunUntil(() => game.Contexts.gameState.isBoosterPopupTutorialShown, 300, "the booster tutorial");
            // This one gifted booster is the stock that lets the extra-moves card be chosen below
            // without a video.
            Assert.Equal(1, game.Contexts.GetBoosterCount(BoosterPopupExtensions.ExtraMoves));
            var cards = offer.SceneObject.GetComponentsInChildren<BoosterActivationCardView>().ToDictionary(c => c.BoosterId);
            game.RunFrames(400);
            // The remove-granny card stays grey until the rescue levels have taught the power-up.
            Assert.Equal(BoosterCardState.Disabled, cards[BoosterPopupExtensions.RemoveGranny]._boosterCardAnimator!.State);

            game.Tap(cards[BoosterPopupExtensions.ExtraMoves]);
            game.RunFrames(70);
            game.Tap(cards[BoosterPopupExtensions.ExtraTime]);
            game.RunFrames(70);
            // Only the extra-time card asks for a video, because the extra-moves card is covered
            // by the gift. The order of the selection follows the taps.
            Assert.Equal(["rewarded BoosterPopup boss_extra-time_popup"], ads.Requests);
            Assert.Equal([BoosterPopupExtensions.ExtraMoves, BoosterPopupExtensions.ExtraTime], game.Game.consumeBoosters.Value);

            PlayBoss(game, offer);
            var start = game.Game.bossMovesAndTime;
            // The base move count comes from the configuration and not from the counter, so the
            // sums expected below start from the limit without boosters.
            var (moves, time) = (BossSlots.Moves(config, LevelService.BossLevelIndex), start.Time);
            // The stock is already spent when the level starts, before the boosters have flown
            // into the counters.
            Assert.Equal(0, game.Contexts.GetBoosterCount(BoosterPopupExtensions.ExtraMoves));
            Assert.Equal(0, game.Contexts.GetBoosterCount(BoosterPopupExtensions.ExtraTime));
            // The moves must match exactly, while the time may fall 0.1 short of the full sum.
            game.RunUntil(() => game.Game.bossMovesAndTime.Moves == moves + config.MoveConsumableAddAmount
                && game.Game.bossMovesAndTime.Time >= time + config.TimeConsumableAddAmount - 0.1f, 600, "both boosters landed");
            Assert.Contains(game.Events("level_start"),
                e => (string?)e.Get("boosters_selected") == """{"move_booster":1,"time_booster":1,"ufo_booster":null}""");

            // An accident's revive plays the same boss level again: the kept selection has nothing left to pay with.
            game.Game.isLevelFailed = true;
            var popup = game.WaitForPopup<BossLevelFailPopup>("the boss fail popup");
            // Neither limit has run out here, so the failure is taken for an accident, unlike the
            // out-of-moves and out-of-time titles of the other cases.
            Assert.Equal("Watch out for grannies!", popup.Title!.Text);
            WaitUsable(game, popup.RetryButton, "the revive usable");
            game.Tap(popup.RetryButton!);
            game.RunUntil(() => !game.Game.isLevelFailed && game.LevelInPlay(), 600, "the boss level again");
            // Leaves enough frames for boosters to land if any were applied, so the unchanged move
            // count below is a real result.
            game.RunFrames(300);

            // An accident's revive starts again from the full base limit, whereas running out of
            // moves grants only ReviveMoves.
            Assert.Equal(moves, game.Game.bossMovesAndTime.Moves);
            // The selection that could not be paid for is cleared, not kept for a later attempt.
            Assert.Empty(game.Game.consumeBoosters.Value);
            Assert.Equal(0, game.Contexts.GetBoosterCount(BoosterPopupExtensions.ExtraMoves));
        }
    }
}
