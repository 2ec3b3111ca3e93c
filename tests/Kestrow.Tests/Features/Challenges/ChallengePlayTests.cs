/*
 * Plays challenges in the whole game through GameHarness, tapping real buttons and reading the
 * results from entities, wallet, popups and tracked events. Most cases share one path: wait for
 * the stored data, set the challenge to Unlocked, start it with ChallengeLevelFlow.TryPlay, then
 * wait until its level is in play. From there a case solves the level or sets the remaining moves
 * to 0 and follows the popup that opens. RunUntil polls a condition up to a limit, and its text
 * names what was awaited. The private helpers at the end of the class hold the shared steps.
 */
using Platform.UI;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Texts;
using Kestrow.Tests.Features.Minigames.CoinMultiplier;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge track in the running game: the challenges tab, a purchase, a play under lives, a win, a loss and a restart.
/// Each case is a class of its own, so xunit runs the long cases side by side.</summary>
public class ChallengePlayTests
{
    public sealed class BoughtAndWon
    {
        [Fact]
        public void A_challenge_is_bought_and_won_from_the_challenges_tab_and_its_record_and_lives_survive_a_restart()
        {
            // Both boots use this folder. The first game is closed by its using block before the
            // second starts, so the second can know the results only from what was stored there.
            var data = Directory.CreateTempSubdirectory("kestrow-challenge-").FullName;
            using (var game = GameHarness.Boot(data))
            {
                // The folder has to outlive this harness, because the second boot reads it.
                game.KeepData = true;
                WaitForStoredData(game);
                WithoutGoldenCar(game);
                // Challenge 1 opens at level 3: two levels completed reach it.
                LevelService.StartLevel(2);
                game.RunFrames(5);
                game.RunUntil(game.LevelInPlay, 300, "level 3");
                var wallet = BackendService.Instance.GetWallet()!;
                // Makes sure that the price can be paid. The balance is read after the gift, so
                // later checks are differences and don't depend on the starting coins.
                wallet.AddCurrency("GC", 200);
                var coins = wallet.GetBalance("GC");
                Assert.Equal(ChallengeState.Available, Challenge(game, 0).challengeState.Value);

                game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Challenges);
                game.RunUntil(() => game.Popup<GroupChallengeUiView>() is not null, 120, "the challenge list");
                game.RunFrames(30);
                var list = game.Popup<GroupChallengeUiView>()!;
                var cell = ChallengeList.Cell(list, 0);
                // The cell has to show the very entity that the checks read, or the taps below
                // would prove nothing about it.
                Assert.Equal(Challenge(game, 0), cell.Entity);
                game.Tap(cell.ChallengeUi!.UnlockButton!);
                game.RunFrames(2);
                Assert.Equal(ChallengeState.Unlocked, Challenge(game, 0).challengeState.Value);
                // The price of 50 leaves the wallet with the unlock itself, before the challenge
                // is played.
                Assert.Equal(coins - 50, wallet.GetBalance("GC"));

                game.Tap(cell.ChallengeUi.PlayButton!);
                game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
                // A first play is free: only a replay or a retry costs a life (winning one still cost the player a life).
                Assert.Equal(5, game.Game.life.Value);
                // Play begins with the challenge's own full limit, copied to the running count.
                Assert.Equal(game.Game.challengeRemainingMoves.Value, Challenge(game, 0).challengeMoves.Value);
                Assert.True(game.Game.defaultGameUiBlockers.Value.Count > 0);

                game.SolveCurrentLevel();
                // Read after the solving moves and before the popup is handled: the moves left at
                // the win are what the record must hold.
                var score = game.Game.challengeRemainingMoves.Value;
                game.RunUntil(() => game.Popup<ChallengeCompletePopup>() is not null, 600, "the challenge complete popup");
                // Read with the popup open but not yet tapped, so the difference afterwards is the
                // reward alone.
                var beforeReward = wallet.GetBalance("GC");
                game.TapPopupButton();
                game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 600, "the main level again");
                Assert.Equal(ChallengeState.Completed, Challenge(game, 0).challengeState.Value);
                Assert.Equal(beforeReward + Challenge(game, 0).challengeReward.Value, wallet.GetBalance("GC"));
                Assert.Equal(score, Challenge(game, 0).challengeScore.Value);
                // Winning the normal entry opens the hard entry of the same level, which is a
                // separate entity found by level and difficulty.
                Assert.Equal(ChallengeState.Available, Challenge(game, 0, ChallengeDifficulty.Hard).challengeState.Value);
                // A challenge win must not advance the main track: the count is still the two
                // levels completed before it.
                Assert.Equal(2, game.Game.completedLevels.Value);
                game.RunUntil(() => game.Popup<GroupChallengeUiView>() is not null, 120, "the challenge list again");
                Assert.Equal(5, game.Game.life.Value);
                // Three differs from the five lives seen until now, so reading 3 after the restart
                // shows that the number was stored and not filled in afresh. The two frames let
                // the change be handled before the game closes.
                game.Game.ReplaceLife(3);
                game.RunFrames(2);
            }

            using var restarted = GameHarness.Boot(data);
            WaitForStoredData(restarted);
            var challenge = Challenge(restarted, 0);
            // The claim is checked together with the state: a challenge restored as completed but
            // unclaimed could pay its reward again.
            Assert.Equal((ChallengeState.Completed, true), (challenge.challengeState.Value, challenge.isChallengeRewardClaimed));
            Assert.Equal(ChallengeState.Available, Challenge(restarted, 0, ChallengeDifficulty.Hard).challengeState.Value);
            Assert.Equal(3, restarted.Game.life.Value);
        }
    }

    public sealed class OutOfMovesRetry
    {
        [Fact]
        public void A_challenge_out_of_moves_fails_and_its_retry_costs_a_life_and_starts_it_again()
        {
            using var game = GameHarness.Boot();
            PlayFirstChallenge(game);
            // The level type is "Challenge" before and after the retry, so it can't tell the two
            // plays apart. The retry count can: it has to be one higher.
            var starts = game.Game.currentLevelMetaData.Data.Retries;

            // Setting the count to 0 stands for playing the moves out and is enough to make the
            // level fail.
            game.Game.ReplaceChallengeRemainingMoves(0);
            game.RunUntil(() => game.Popup<ChallengeFailPopup>() is not null, 600, "the challenge fail popup");
            Assert.Equal(ChallengeState.Failed, Challenge(game, 0).challengeState.Value);
            // The fail itself costs nothing: only playing the challenge again does, and the spent life is saved.
            Assert.Equal(5, game.Game.life.Value);

            game.TapPopupButton();
            game.RunUntil(() => game.Game.currentLevelMetaData.Data.Retries == starts + 1 && game.LevelInPlay(), 600, "challenge 1 again");
            Assert.Equal((4, "Challenge"), (game.Game.life.Value, game.Game.CurrentLevelType()));
            // Looks in the user data as well as at the entity, since a life spent only in memory
            // would come back at the next start.
            Assert.Equal(4, BackendService.Instance.GetUserData()!.GetInt(ChallengesService.LifeKey));
            // The new attempt has the full limit again, not the 0 that the failed one ended with.
            Assert.Equal(Challenge(game, 0).challengeMoves.Value, game.Game.challengeRemainingMoves.Value);
            // The retry closes the failed attempt in the tracking once; a second event with this
            // result would fail the check.
            Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "retry");
        }
    }

    public sealed class OutOfMovesContinue
    {
        [Fact]
        public void The_popup_brings_its_parts_in_stage_by_stage_and_the_unit_and_give_up_take_taps_only_once_in()
        {
            using var game = GameHarness.Boot();
            var popup = FailOutOfMovesWithAUnit(game);
            var unit = popup.RetryWithConsumablesButton!;
            // The popup is caught as soon as it exists, so its entrance is still running and the
            // unit is not fully visible yet.
            Assert.True(popup.ShowSequence is { } && unit.CanvasGroup!.Alpha < 1);
            Assert.False(Unit(popup).RespondsToInteraction || popup.ContinueButton!.IsInteractable);
            // The unit's button takes taps from its fade-in's end (2 s), give up only at the sequence's (3.9 s).
            game.RunUntil(() => Unit(popup).RespondsToInteraction, 400, "the unit usable");
            Assert.Equal(1, unit.CanvasGroup.Alpha);
            // At this point the unit is usable but the sequence goes on: give up stays locked and
            // the unit has not begun to bounce.
            Assert.False(popup.ContinueButton.IsInteractable || unit.scaleBounce!.Active);
            game.RunUntil(() => popup.ContinueButton.IsInteractable, 400, "give up usable");
            // The bounces start only when the sequence has ended, so they don't compete with the
            // entrance for the scale.
            Assert.True(unit.scaleBounce!.Active && popup.RetryScaleBounce!.Active);
        }

        [Fact]
        public void With_no_unit_left_the_shops_video_unit_continues_the_challenge_and_leaves_the_balance_where_it_was()
        {
            using var game = GameHarness.Boot();
            // Takes the place of the ad service for this case and records what is asked of it; the
            // using takes it out again at the end.
            using var ads = new FakeAdService().Install();
            var popup = FailOutOfMovesWithAUnit(game);
            var units = game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!;
            units.ReplaceSecondaryCurrencyAmount(0);
            // Setup is run again by hand because the popup chose its content when a unit was still
            // owned. With the balance at 0 it now shows the shop in the unit's slot.
            popup.Setup();
            var shop = Assert.IsType<ChallengeFailShopPopup>(popup).Slot.Shop!;
            var video = shop.ActiveGroup!.RewardedItem.Button!;
            // The shop takes taps once the entrance has brought it in.
            game.RunUntil(() => shop.CanvasGroup!.BlocksRaycasts && shop.CanvasGroup.Alpha == 1, 400, "the shop in");
            game.Tap(video);
            game.RunUntil(() => game.Popup<ChallengeFailPopupWithConsumables>() is null, 600, "the video watched");
            game.RunFrames(5);
            var perUnit = game.Contexts.config.kestrow.MoveConsumableAddAmount;
            // The video's unit goes onto the balance and is spent at once: 0 to 1 to 0. The moves
            // start from 0, so exactly one unit's worth is left to play.
            Assert.Equal((perUnit, 0, false), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value, game.Game.isLevelFailed));
            Assert.True(game.LevelInPlay());
            // The video is asked at the shop's trigger; its unit is received, then spent at the shop's location.
            Assert.Contains("rewarded challenge challenge_retry_move", ads.Requests);
            Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "extra-moves_rv" && (long?)e.Get("balance") == 1);
            Assert.Contains(game.Events("currency_spend"), e => (string?)e.Get("location") == "challenge" && (long?)e.Get("balance") == 0);
        }

        [Fact]
        public void Going_on_takes_the_collision_off_every_struck_entity_and_sends_every_walking_granny_back()
        {
            using var game = GameHarness.Boot();
            var popup = FailOutOfMovesWithAUnit(game);
            // The entities are made by hand, so the case needs no real crash: one has just a
            // collision, the other just a path, which is what marks it as walking.
            var struck = game.Game.CreateEntity();
            struck.AddCollision(new Platform.Mathematics.Vector2Int(1, 2));
            var walker = game.Game.CreateEntity();
            walker.AddObstaclePath([new Platform.Mathematics.Vector2Int(0, 0)]);

            // Called directly, and checked without running a frame: both changes have to be made
            // by the call itself.
            popup.CleanupLevelEntities();

            Assert.False(struck.hasCollision);
            Assert.True(walker.isResetObstacle);
        }

        [Fact]
        public void Out_of_moves_a_unit_continues_the_challenge_and_a_pack_bought_in_the_popup_brings_the_popup_back_with_its_units()
        {
            using var game = GameHarness.Boot();
            PlayFirstChallenge(game);
            var units = game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!;
            // Must be set before the level fails, because the balance at that moment decides which
            // fail popup opens.
            units.ReplaceSecondaryCurrencyAmount(1);
            var perUnit = game.Contexts.config.kestrow.MoveConsumableAddAmount;

            var popup = FailOutOfMoves(game);
            Assert.True(Unit(popup).SceneObject.ActiveSelf);
            // With no packs on offer the unit stands right above give up, and the card ends below them: no empty slot.
            UiModule.For(game.Host).UpdateLayout();
            var (use, giveUp) = (Unit(popup).SceneObject.RectTransform().ScreenRect, popup.ContinueButton!.SceneObject.RectTransform().ScreenRect);
            // Takes the larger of the two differences, so it works whichever way the y axis runs.
            // With give up at 100 to 150 and the unit at 170 to 230, they are -130 and 20, and the
            // gap is 20. That is under half the unit's height, 30, so it passes.
            var gap = Math.Max(giveUp.Y - use.YMax, use.Y - giveUp.YMax);
            Assert.True(gap < use.Height / 2, $"{gap:0} px between the unit and give up");
            Assert.Equal(game.Contexts.app.Texts()["Challenge.FailPopup.ReviveMoves"], Unit(popup).Label!.Text);
            game.RunUntil(() => Unit(popup).RespondsToInteraction, 400, "the unit usable");
            game.Tap(Unit(popup));
            game.RunFrames(5);
            // The running count was 0, so it now equals one unit's worth; the unit is gone and the
            // failure is lifted, letting the same attempt go on.
            Assert.Equal((perUnit, 0, false), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value, game.Game.isLevelFailed));
            // The spent unit is reported at the popup's own location.
            Assert.Contains(game.Events("currency_spend"), e => (string?)e.Get("location") == "challenge");
            Assert.Null(game.Popup<ChallengeFailPopupWithConsumables>());
            Assert.True(game.LevelInPlay());

            // The popup open while the last unit went elsewhere: its fail shop takes the unit's place and offers a unit
            // for a video and the packs, and the panel grows to hold it.
            units.ReplaceSecondaryCurrencyAmount(1);
            popup = FailOutOfMoves(game);
            units.ReplaceSecondaryCurrencyAmount(0);
            popup.Setup();
            var shop = Assert.IsType<ChallengeFailShopPopup>(popup).Slot.Shop!;
            var group = shop.ActiveGroup!;
            Assert.Equal((false, true, ChallengeConsumablesHelper.ExtraMoves), (Unit(popup).SceneObject.ActiveSelf, shop.SceneObject.ActiveSelf, group.CurrencyId));
            Assert.Equal((false, true, "1", "challenge_retry_move"), (group.UseItem.Shown, group.RewardedItem.Shown, group.RewardedItem.CountLabel!.Text, group.TrackingTrigger));
            // The length is checked first, so an empty pack list fails here and not as an index
            // error.
            Assert.True(group.IapIds.Length > 0 && group.IapItems[0].Shown);
            // Every card shows the consumable's own icon at full size, not the one the template drew.
            foreach (var card in group.IapItems.Where(i => i.Shown).Prepend(group.RewardedItem))
            {
                var icon = card.Icon!.SceneObject.RectTransform();
                Assert.Equal((GameIcons.ArrowRight, new System.Numerics.Vector2(204, 204), System.Numerics.Vector2.Zero), (card.Icon.Image.Icon, icon.SizeDelta, icon.AnchoredPosition));
            }
            // The group's consumable is the currency configuration's own, tracking id and all.
            Assert.Equal("extra_moves", group.CurrencyDefinition.TrackingId);
            Assert.Equal(ChallengeFailShopPopup.ShopHeight, popup.ContinueButton!.Transform.Parent!.SceneObject.RectTransform().SizeDelta.Y);
            var pack = ChallengeConsumablePacks.For(game.Contexts, ChallengeConsumablesHelper.ExtraMoves)[0];
            // Grants the pack directly, which leaves the store's own purchase steps out of the
            // case.
            pack.GrantProduct(game.Contexts, BackendService.Instance);
            game.RunFrames(5);
            // The grant leaves the level failed and spends nothing; the fail popup comes back with the units on offer.
            Assert.Equal((0, pack.Amount, true), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value, game.Game.isLevelFailed));
            Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "extra_moves_iap");
            var success = game.WaitForPopup<ChallengeConsumablePurchaseSuccessPopupView>("the purchase success popup");
            Assert.Equal((pack.Amount, pack.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), (success.AddAmount, success.AmountLabel!.Text));
            game.TapPopupButton();
            game.RunUntil(() => game.Popup<ChallengeConsumablePurchaseSuccessPopupView>() is null, 120, "the purchase success popup closed");
            // The variable is set again because the popup that was open before the purchase may no
            // longer be the one on screen.
            popup = game.WaitForPopup<ChallengeFailPopupWithConsumables>("the fail popup again");
            game.RunUntil(() => Unit(popup).RespondsToInteraction, 400, "the bought unit usable");
            game.Tap(Unit(popup));
            game.RunFrames(5);
            // One bought unit is spent and the rest stay: a pack of 5 would leave 4. The moves
            // again start from 0.
            Assert.Equal((perUnit, pack.Amount - 1, false), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value, game.Game.isLevelFailed));
            Assert.True(game.LevelInPlay());

            // No unit left when it fails: the plain popup, whose video continue gives three moves.
            units.ReplaceSecondaryCurrencyAmount(0);
            game.Game.ReplaceChallengeRemainingMoves(0);
            game.RunUntil(() => game.Popup<ChallengeFailPopup>() is not null, 600, "the plain fail popup");
            var plain = game.Popup<ChallengeFailPopup>()!;
            game.RunUntil(() => plain.RetryButton!.RespondsToInteraction, 400, "the video continue usable");
            game.Tap(plain.RetryButton!);
            game.RunUntil(() => game.Popup<ChallengeFailPopup>() is null, 600, "the video watched");
            Assert.Equal((3, false), (game.Game.challengeRemainingMoves.Value, game.Game.isLevelFailed));
        }
    }

    public sealed class DoubledReward
    {
        [Fact]
        public void The_doubled_reward_pays_twice_in_place_of_the_reward_and_reports_the_balance_after_it()
        {
            using var assets = new AssetsCopy();
            // The setting is changed as text in a copy of the assets. Replace leaves the text as
            // it is when nothing matches, so a change in the file's spacing or field name would
            // leave the double off; the check that its button is active would then fail.
            assets.Write("Kestrow ChallengeConfig", File.ReadAllText(assets.PathOf("Kestrow ChallengeConfig")).Replace("\"_doubleRewardActive\": false,", "\"_doubleRewardActive\": true,"));
            // The copied assets have to be in place before the start. This case also waits for the
            // first level itself, which is needed before a challenge can be started over it.
            using var game = GameHarness.Start(assetsRoot: assets.Root);
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level");
            WaitForStoredData(game);
            WithoutGoldenCar(game);
            Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            game.SolveCurrentLevel();
            ChallengeCompletePopup? popup = null;
            game.RunUntil(() => (popup = game.Popup<ChallengeCompletePopup>()) is not null, 600, "the challenge complete popup");
            // The button's presence shows that the edited setting was read.
            Assert.True(popup!.DoubleButton!.SceneObject.ActiveSelf);
            Assert.StartsWith("Better than ", popup.Competitive!.Text);
            var wallet = BackendService.Instance.GetWallet()!;
            var before = wallet.GetBalance("GC");
            var reward = Challenge(game, 0).challengeReward.Value;

            game.RunUntil(() => popup.DoubleButton.RespondsToInteraction, 400, "the double usable");
            game.Tap(popup.DoubleButton);
            game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 600, "the main level again");
            // The double replaces the single reward. With 100 coins before and a reward of 30 the
            // wallet ends at 160, not at the 190 that paying both would give.
            Assert.Equal(before + 2 * reward, wallet.GetBalance("GC"));
            // One receipt is expected for the whole amount, not one for each half; its balance
            // must already include both.
            var receipt = Assert.Single(game.Events("currency_receive"), e => (string?)e.Get("location") == "double_challenge_reward");
            Assert.Equal(before + 2 * reward, Convert.ToInt32(receipt.Get("balance")));
            Assert.True(Challenge(game, 0).isChallengeRewardClaimed);
        }
    }

    public sealed class MovesCounter
    {
        /// <summary>At 60 frames a second.</summary>
        private static void RunSeconds(GameHarness game, float seconds) => game.RunFrames((int)MathF.Ceiling(seconds * 60));

        [Fact]
        public void The_counter_shows_nothing_for_half_a_second_then_counts_up_to_the_moves_left_and_follows_each_change()
        {
            using var game = GameHarness.Boot();
            WaitForStoredData(game);
            // Sets the state directly, so no coins are spent and the track's own unlocking
            // condition doesn't have to be met.
            Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            ChallengeMovesView? view = null;
            game.RunUntil(() => (view = game.App.Find<ChallengeMovesView>()) is not null, 300, "the moves counter");
            var texts = game.Contexts.app.Texts();
            // Taken as the base for the later numbers, so the case holds for whatever limit the
            // challenge is configured with.
            var left = game.Game.challengeRemainingMoves.Value;
            Assert.False(view!.IsSetup);
            Assert.Equal(texts.MovesLeft(0), view.RemainingMovesLabel!.Text);

            // A change before the introduction is not shown by itself: the introduction reads the moves then.
            game.Game.ReplaceChallengeRemainingMoves(left + 2);
            game.RunFrames(2);
            Assert.Equal(texts.MovesLeft(0), view.RemainingMovesLabel.Text);
            // Covers the half second of waiting and the stages of the introduction, with a tenth
            // to spare: 1.7 s in all.
            RunSeconds(game, 0.5f + 0.5f + 0.4f + 0.2f + 0.1f);
            Assert.True(view.IsSetup);
            Assert.Equal(texts.MovesLeft(left + 2), view.RemainingMovesLabel.Text);
            Assert.Equal(System.Numerics.Vector3.One, view.RemainingMovesLabel.Transform.LocalScale);

            game.Game.ReplaceChallengeRemainingMoves(left - 1);
            game.RunFrames(2);
            Assert.Equal(texts.MovesLeft(left - 1), view.RemainingMovesLabel.Text);
            // Together with the two frames before it, this is long enough for the change's scaling
            // to end. Ending off size would make the label drift with each move.
            RunSeconds(game, 0.2f);
            Assert.Equal(System.Numerics.Vector3.One, view.RemainingMovesLabel.Transform.LocalScale);
        }
    }

    public sealed class LivesCorner
    {
        [Fact]
        public void The_lives_corner_swaps_the_lives_for_the_countdown_when_a_period_starts_and_back_when_it_ends()
        {
            using var game = GameHarness.Boot();
            WaitForStoredData(game);
            game.Game.CreateGameScreen(ChallengeLevelFlow.ChallengesScreen, false);
            CustomGroupChallengeUiView? screen = null;
            game.RunUntil(() => (screen = game.App.Find<CustomGroupChallengeUiView>()) is not null, 120, "the challenges screen");
            var corner = screen!;
            Assert.Equal((true, false), (corner._lifeGroup!.ActiveSelf, corner._infiniteLivesGroup!.ActiveSelf));

            // The flag is raised directly, without starting a timed period, so this checks only
            // how the corner follows it, in both directions.
            game.Contexts.gameState.isInfiniteLivesActive = true;
            game.RunFrames(2);
            Assert.Equal((false, true), (corner._lifeGroup.ActiveSelf, corner._infiniteLivesGroup.ActiveSelf));
            game.Contexts.gameState.isInfiniteLivesActive = false;
            game.RunFrames(2);
            Assert.Equal((true, false), (corner._lifeGroup.ActiveSelf, corner._infiniteLivesGroup.ActiveSelf));

            // Out of lives with a consumable owned: the hint plays and the tooltip rises; spent, both stop. Another
            // currency's change leaves the tooltip running.
            game.Contexts.config.ReplaceRemoteConfigValues(new Dictionary<string, global::Kestrow.Services.FirebaseSdk.ConfigValue>
            {
                ["Kestrow_InfiniteLivesConsumableEnabled"] = new("true", global::Kestrow.Services.FirebaseSdk.ValueSource.RemoteValue),
            });
            ((global::Kestrow.Services.IRemoteConfig)game.Contexts.config.kestrow).Update();
            var owned = global::Kestrow.Features.Challenges.InfiniteLivesGameContextExtension.GetInfiniteLivesCurrencyEntity(game.Game)!;
            // The hint needs both conditions, a unit owned and no lives left, so both are set
            // before any frame runs.
            owned.ReplaceSecondaryCurrencyAmount(1);
            game.Game.ReplaceLife(0);
            game.RunFrames(2);
            Assert.Equal((true, true), (corner._infiniteLivesHint!.Active, corner.IsTooltipPlaying));
            // One second lets the tooltip fade in completely, so the checks below start from full
            // visibility.
            game.RunFrames(60);
            Assert.Equal(1f, corner._infiniteLivesTooltipCanvasGroup!.Alpha, 2);
            // Extra moves change through the same kind of entity as infinite lives, so a listener
            // that ignored the currency's id would disturb the tooltip here.
            game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(3);
            game.RunFrames(2);
            Assert.Equal(1f, corner._infiniteLivesTooltipCanvasGroup.Alpha, 2);
            owned.ReplaceSecondaryCurrencyAmount(0);
            game.RunFrames(2);
            // The visibility must be back at 0 as well: stopping the animation alone would leave
            // the tooltip standing on screen.
            Assert.Equal((false, false, 0f), (corner._infiniteLivesHint.Active, corner.IsTooltipPlaying, corner._infiniteLivesTooltipCanvasGroup.Alpha));
        }
    }

    public sealed class MovesButton
    {
        [Fact]
        public void The_moves_button_spends_a_unit_on_the_level_and_with_none_left_opens_its_shop_whose_video_adds_the_moves()
        {
            using var game = GameHarness.Boot();
            WaitForStoredData(game);
            // The session's start reported both balances once.
            Assert.Equal(0, Convert.ToInt32(Assert.Single(game.Events("extra_move_balance")).Get("value")));
            Assert.Single(game.Events("hourglass_balance"));
            Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            var units = game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!;
            // Set after the level is in play. The button's label has to follow the change, which
            // the two frames further down allow for.
            units.ReplaceSecondaryCurrencyAmount(1);
            var perUnit = game.Contexts.config.kestrow.MoveConsumableAddAmount;
            // The limit before any unit is used; both later sums build on it.
            var limit = game.Game.challengeRemainingMoves.Value;
            MovesChallengeConsumableButton? button = null;
            game.RunUntil(() => (button = game.App.Get<MovesChallengeConsumableButton>()) is not null, 120, "the counter with its consumable button");
            game.RunFrames(2);
            Assert.Equal("1", button!.AmountLabel!.Text);
            // The challenge HUD shows while a challenge runs, with the number of the one played.
            Assert.True(game.App.Get<ChallengeGameUiView>().SceneObject.ActiveInHierarchy);
            Assert.Equal(game.Contexts.app.Texts().ChallengeGameUiChallengeLevel("1"), game.App.Get<CurrentChallengeView>()._levelText!.Text);

            game.Tap(button.Button!);
            // Checked before another frame runs, so the tap itself must spend the unit and add the
            // moves.
            Assert.Equal((limit + perUnit, 0), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value));
            game.RunFrames(2);
            // With nothing owned the button shows a plus in place of the number, and the same tap
            // now leads to the shop.
            Assert.Equal("+", button.AmountLabel.Text);

            game.Tap(button.Button!);
            MovesChallengeShopPopup? shop = null;
            game.RunUntil(() => (shop = game.Popup<MovesChallengeShopPopup>()) is not null, 120, "the moves shop");
            game.RunUntil(() => shop!.RewardedItem!.RespondsToInteraction, 400, "the video offer usable");
            game.Tap(shop!.RewardedItem!);
            game.RunUntil(() => game.Popup<MovesChallengeShopPopup>() is null, 600, "the video watched");
            // The video's unit is used on the level at once: a limit of 10 with 5 a unit goes to
            // 15 by the owned unit and to 20 by the video, and the balance stays at 0.
            Assert.Equal((limit + 2 * perUnit, 0), (game.Game.challengeRemainingMoves.Value, units.secondaryCurrencyAmount.Value));

            // Each pack offers its units and its store price; buying one closes the shop with the units on the balance.
            game.RunFrames(60);
            game.Tap(button.Button!);
            game.RunUntil(() => (shop = game.Popup<MovesChallengeShopPopup>()) is not null, 120, "the moves shop again");
            var packs = ChallengeConsumablePacks.For(game.Contexts, ChallengeConsumablesHelper.ExtraMoves);
            // Compares the whole sequence, so the order and the number of the packs count too.
            // Cards that aren't shown are left out, since the shop may have more of them than
            // there are packs.
            Assert.Equal(packs.Select(p => p.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), shop!._iapItems.Where(i => i.Shown).Select(i => i.CountLabel!.Text));
            Assert.All(shop._iapItems.Where(i => i.Shown), i => Assert.NotEmpty(i.PriceLabel!.Text));
            packs[0].GrantProduct(game.Contexts, BackendService.Instance);
            game.RunUntil(() => game.Popup<MovesChallengeShopPopup>() is null, 120, "the shop closed by the grant");
            // Unlike the video's unit, bought units stay on the balance until the player uses
            // them.
            Assert.Equal(packs[0].Amount, units.secondaryCurrencyAmount.Value);
        }
    }

    public sealed class ConsumablesOff
    {
        [Fact]
        public void With_consumables_off_the_button_shows_only_while_a_unit_is_owned_and_without_store_packs_the_shop_offers_only_its_video()
        {
            using var assets = new AssetsCopy();
            // Two settings are edited in the copy: the first turns the consumables off, the second
            // removes the store packs. The check on the first after the start catches an edit that
            // matched nothing.
            assets.Write("Kestrow Config", File.ReadAllText(assets.PathOf("Kestrow Config"))
                .Replace("\"_moveAndTimeConsumablesEnabled\": true", "\"_moveAndTimeConsumablesEnabled\": false")
                .Replace("\"_disableMoveAndTimeConsumablesIap\": false", "\"_disableMoveAndTimeConsumablesIap\": true"));
            using var game = GameHarness.Start(assetsRoot: assets.Root);
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level");
            WaitForStoredData(game);
            WithoutGoldenCar(game);
            Assert.False(game.Contexts.config.kestrow.MoveAndTimeConsumablesEnabled);
            var units = game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!;
            // The unit is there before the challenge starts, as owning one is what makes the
            // button show at all with consumables off.
            units.ReplaceSecondaryCurrencyAmount(1);
            Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
            Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            MovesChallengeConsumableButton? button = null;
            game.RunUntil(() => (button = game.App.Get<MovesChallengeConsumableButton>()) is not null, 120, "the consumable button");
            game.RunFrames(2);
            Assert.True(button!.SceneObject.ActiveSelf);

            // The last unit spent hides the button; the next one to arrive brings it back.
            game.Tap(button.Button!);
            game.RunFrames(2);
            Assert.False(button.SceneObject.ActiveSelf);
            // Two and not one, so the label has to be refreshed when the button returns and can't
            // pass by still showing its earlier text.
            units.ReplaceSecondaryCurrencyAmount(2);
            game.RunFrames(2);
            Assert.True(button.SceneObject.ActiveSelf);
            Assert.Equal("2", button.AmountLabel!.Text);

            // Opens the shop directly: two units are owned now, so a tap on the button would spend
            // one and open nothing.
            game.Game.CreateGamePopup(MovesChallengeShopPopup.TemplateName, true);
            var shop = game.WaitForPopup<MovesChallengeShopPopup>("the moves shop");
            // Assert.All passes on an empty list, so the cards must exist first for the check that
            // none is shown to mean anything.
            Assert.NotEmpty(shop._iapItems);
            Assert.All(shop._iapItems, pack => Assert.False(pack.Shown));
            Assert.True(shop.RewardedItem!.SceneObject.ActiveInHierarchy);
        }
    }

    public sealed class Multiplier
    {
        [Fact]
        public void With_the_multiplier_on_a_first_win_pays_through_the_bar_and_its_decline_pays_the_plain_reward()
        {
            using var assets = new AssetsCopy();
            // Declared after the assets, so it is disposed before them and the copied folder lasts
            // as long as the game that runs on it.
            using var game = WinWithTheBar(assets);
            var popup = game.WaitForPopup<ChallengeCompleteCoinPopup>("the challenge coin popup");
            // The popup is looked up by a type that others may derive from, so the exact type is
            // ruled out here to be sure the golden car's variant didn't open.
            Assert.IsNotType<GoldenCarMultiplierChallengeCompletePopupView>(popup);
            Assert.False(popup.ContinueButton!.SceneObject.ActiveSelf);
            var wallet = BackendService.Instance.GetWallet()!;
            var before = wallet.GetBalance("GC");

            game.TapPopupButton();
            game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 900, "the main level again");
            // Declining the bar pays the reward once, without a multiplier, and still counts as
            // claiming it.
            Assert.Equal(before + Challenge(game, 0).challengeReward.Value, wallet.GetBalance("GC"));
            Assert.Equal((ChallengeState.Completed, true), (Challenge(game, 0).challengeState.Value, Challenge(game, 0).isChallengeRewardClaimed));
        }

        [Fact]
        public void Closed_before_the_bar_paid_the_coin_popup_pays_the_levels_end_coins_and_claims_nothing()
        {
            using var assets = new AssetsCopy();
            using var game = WinWithTheBar(assets);
            var popup = game.WaitForPopup<ChallengeCompleteCoinPopup>("the challenge coin popup");
            var wallet = BackendService.Instance.GetWallet()!;
            // Both numbers are taken before the close, because the payment follows from it and the
            // level's end coins may not stay.
            var (before, coins) = (wallet.GetBalance("GC"), game.Game.levelEndCurrency.Value);
            // Destroying the popup's entity closes it with no button pressed, so only the clean-up
            // can make the payment.
            popup.LinkedEntity!.isDestroyed = true;
            game.RunFrames(10);

            Assert.True(popup.CoinRewardGiven);
            Assert.Equal(before + coins, wallet.GetBalance("GC"));
            Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "level_end" && (long?)e.Get("amount") == coins
                && (string?)e.Get("details") == "lvl_" + LevelService.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // These were the level's end coins and not the challenge's reward, so the reward has
            // to remain unclaimed.
            Assert.False(Challenge(game, 0).isChallengeRewardClaimed);
        }

        /// <summary>
        /// The bar's video button names its multiplier and its coins ("Get x3", 3 times the reward): the video pays
        /// exactly those coins, whichever segment the highlight stood on when the player pressed.
        /// </summary>
        [Fact]
        public void The_bar_s_video_pays_the_coins_its_button_names_at_the_press()
        {
            using var assets = new AssetsCopy();
            using var game = WinWithTheBar(assets);
            var popup = game.WaitForPopup<ChallengeCompleteCoinPopup>("the challenge coin popup");
            // Presses the button and returns what it named at that moment, the multiplier and the
            // coins, with the balance before payment. They have to be taken together, since the
            // highlight keeps moving.
            var (named, coins, before) = game.PressTheVideoButton(popup.Host);
            var wallet = BackendService.Instance.GetWallet()!;
            // The reward is awaited first, so a return to the main level without any payment fails
            // here and not at the balance.
            game.RunUntil(() => popup.CoinRewardGiven, 900, "the video's reward");
            game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 900, "the main level again");

            // The button's two numbers must agree with each other: a reward of 50 under "Get x3"
            // has to name 150 coins.
            Assert.Equal(Challenge(game, 0).challengeReward.Value * named, coins);
            Assert.Equal(before + coins, wallet.GetBalance("GC"));
            Assert.Equal((ChallengeState.Completed, true), (Challenge(game, 0).challengeState.Value, Challenge(game, 0).isChallengeRewardClaimed));
        }

        /// <summary>A game on <paramref name="assets"/> with the challenges' multiplier bar on (and the competitive line off) whose first challenge was just won.</summary>
        private static GameHarness WinWithTheBar(AssetsCopy assets)
        {
            // Edits two settings in the caller's copy before the start. A text that no longer
            // matches would leave the bar off, and the callers' wait for the coin popup would then
            // run out.
            assets.Write("Kestrow Config", File.ReadAllText(assets.PathOf("Kestrow Config"))
                .Replace("\"_interactiveCoinMultiplierChallengeEnabled\": false", "\"_interactiveCoinMultiplierChallengeEnabled\": true")
                .Replace("\"_normalCompetitiveEnabled\": true", "\"_normalCompetitiveEnabled\": false"));
            var game = GameHarness.Start(assetsRoot: assets.Root);
            game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level");
            // Has to come before the win, because the popup is chosen when the level is completed.
            WithoutGoldenCar(game);
            PlayFirstChallenge(game);
            game.SolveCurrentLevel();
            // Returns right after the solving moves, with the popup still to come: each caller
            // waits for it and also disposes the game.
            return game;
        }
    }

    public sealed class UfoShop
    {
        [Fact]
        public void The_ufo_shop_gives_two_removers_for_a_video_and_reports_the_balance_after_them()
        {
            using var game = GameHarness.Boot();
            WaitForStoredData(game);
            var removers = game.Game.GetEntityWithSecondaryCurrencyId(RemoveGrannyService.CurrencyId)!;
            // Starting from 0 makes the final balance of 2 the video's gift alone.
            removers.ReplaceSecondaryCurrencyAmount(0);
            game.Game.CreateGamePopup(RemoveGrannyService.ShopPopup, true);
            var shop = game.WaitForPopup<UfoChallengeShopPopup>("the ufo shop");
            Assert.Equal("+2", shop.RewardedItem!.Label!.Text);
            Assert.All(shop._iapItems, pack => Assert.False(pack.Shown));

            game.TapPopupButton();
            game.RunUntil(() => game.Popup<UfoChallengeShopPopup>() is null, 600, "the video watched");
            Assert.Equal(2, removers.secondaryCurrencyAmount.Value);
            var receipt = Assert.Single(game.Events("currency_receive"), e => (string?)e.Get("location") == "freebus_rv");
            // The receipt must show the balance after the gift: reporting it too early would give
            // 0.
            Assert.Equal(2, Convert.ToInt32(receipt.Get("balance")));
            // No granny walks this lot: no picker opens.
            Assert.Equal(0, game.Game.GetGroup(GameMatcher.RemoveGrannyPowerup).count);
        }
    }

    public sealed class GiveUp
    {
        [Fact]
        public void The_give_up_button_fails_a_challenge_played_on_and_leaves_an_untouched_one_as_it_was()
        {
            using var game = GameHarness.Boot();
            WaitForStoredData(game);
            Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
            // The order matters. An untouched challenge stays Unlocked, so the second round starts
            // from the same state; played first, it would already be Failed and the untouched
            // round could not end at Unlocked.
            foreach (var played in new[] { false, true })
            {
                Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
                game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
                // The flag alone decides whether the challenge counts as played, so no car has to
                // be moved.
                game.Game.isChallengeFirstMove = played;
                var button = game.App.Get<ChallengeCancelButton>().Button!;
                // Being usable is not enough for a real tap: something lying over the button would
                // take it, so the wait also asks what is under the pointer.
                game.RunUntil(() => button.RespondsToInteraction && game.IsUnderPointer(button), 120, "the give-up button");
                game.Tap(button);
                game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay() && game.Popup<GroupChallengeUiView>() is not null, 600, "the challenges over the main level");
                Assert.Equal(played ? ChallengeState.Failed : ChallengeState.Unlocked, Challenge(game, 0).challengeState.Value);
                // Closes the list before the next round. Left open, it would already satisfy part
                // of that round's last wait and could cover its level.
                game.Popup<GroupChallengeUiView>()!.LinkedEntity!.isDestroyed = true;
                game.RunFrames(5);
            }
        }
    }

    /// <summary>The first challenge played with one extra-moves unit owned, and lost out of moves.</summary>
    private static ChallengeFailPopupWithConsumables FailOutOfMovesWithAUnit(GameHarness game)
    {
        PlayFirstChallenge(game);
        // Set after the stored data was read and before the loss, so that loading can't overwrite
        // it and the popup that opens is the one with consumables.
        game.Game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves)!.ReplaceSecondaryCurrencyAmount(1);
        return FailOutOfMoves(game);
    }

    /// <summary>The popup's button that spends a unit of what ran out.</summary>
    private static UiButton Unit(ChallengeFailPopupWithConsumables popup) => popup.RetryWithConsumablesButton!.button!;

    private static ChallengeFailPopupWithConsumables FailOutOfMoves(GameHarness game)
    {
        // Needs a challenge in play and at least one unit owned; without a unit the plain popup
        // opens and the wait below runs out.
        game.Game.ReplaceChallengeRemainingMoves(0);
        ChallengeFailPopupWithConsumables? popup = null;
        game.RunUntil(() => (popup = game.Popup<ChallengeFailPopupWithConsumables>()) is not null, 600, "the consumables fail popup");
        Assert.True(Unit(popup!).SceneObject.ActiveSelf);
        return popup!;
    }

    /// <summary>The golden car takes a first win's popup; these plays are about the plain popups.</summary>
    /// <summary>Unlocks the first challenge once the stored data is read and plays it.</summary>
    private static void PlayFirstChallenge(GameHarness game)
    {
        // Must come first: the records loaded with the user data would otherwise replace the state
        // set in the next step.
        WaitForStoredData(game);
        Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
        // TryPlay answers whether the play was accepted, and the level itself comes up over later
        // frames, so both the answer and the wait are needed.
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
    }

    /// <summary>
    /// Lays a single override, Enabled set to false, over the configuration now in use. Call it
    /// before a win, since it can't change a popup that is already open.
    /// </summary>
    private static void WithoutGoldenCar(GameHarness game) =>
        game.Contexts.config.ReplaceGoldenCarConfig(OverriddenConfig<IGoldenCarConfig>.Wrap(game.Contexts.config.goldenCar,
            new Dictionary<string, object?> { [nameof(IGoldenCarConfig.Enabled)] = false }));

    /// <summary>The stored records and lives are loaded again once the user data is: the player plays after that.</summary>
    private static void WaitForStoredData(GameHarness game)
    {
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        // The flag only says that the data has arrived; the two frames give the systems that react
        // to it time to put it into the entities.
        game.RunFrames(2);
    }

    /// <summary>
    /// Looks the entity up afresh by zero-based level and difficulty, normal unless stated. A
    /// missing one throws with its number, so a case stops there and not at a null further on.
    /// </summary>
    private static GameEntity Challenge(GameHarness game, int level, ChallengeDifficulty difficulty = ChallengeDifficulty.Normal) =>
        game.Game.GetEntityWithChallengeLevel(level, (int)difficulty) ?? throw new InvalidOperationException($"No challenge {level}.");
}
