/*
 * Checks the rescue level's HUD, timers, bottom bar, information popup and fail shop, and lastly
 * the exit booth's door on the main track. The rescue tests begin with StartRescue, which accepts
 * the offer of level 30 as a player would. They then set the first-move flag or the remaining time
 * in the game state, run frames and read the views. The flag matters throughout: until it is set
 * the radial timer stays hidden, and a revive or a new start clears it.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The rescue level's HUD pieces and its fail shop, on the rescue offer of level 30.</summary>
public sealed class UnblockHudTests
{
    /// <summary>
    /// Returns a harness with the rescue level in play; the caller owns it and must dispose it. The
    /// play button is tapped only once it responds.
    /// </summary>
    internal static GameHarness StartRescue()
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(30, exitEffectOffered: true));
        var offer = game.WaitForPopup<UnblockOfferPopupView>("the rescue offer");
        game.RunUntil(() => offer.PlayButton!.RespondsToInteraction, 600, "play usable");
        game.Tap(offer.PlayButton!);
        game.RunUntil(() => UnblockLevel.IsRunning(game.Game) && game.LevelInPlay(), 600, "the rescue level in play");
        // The offer's fading background takes presses until it is gone.
        game.RunFrames(60);
        return game;
    }

    [Fact]
    public void The_radial_timer_shows_a_moment_after_the_first_move_and_follows_the_time_over_the_target_car()
    {
        using var game = StartRescue();
        var state = game.Game;
        var hud = game.App.Find<UnblockGameUiView>()!;
        game.RunFrames(5);
        Assert.Equal(0, hud.RadialTimerCanvasGroup!.Alpha);

        state.isChallengeFirstMove = true;
        // The timer does not appear with the move itself: after 30 frames it is still fully
        // transparent.
        game.RunFrames(30);
        Assert.Equal(0, hud.RadialTimerCanvasGroup.Alpha);
        game.RunUntil(() => hud.RadialTimerCanvasGroup.Alpha == 1, 200, "the radial timer shown");

        var max = state.unblockMaxTime.Value;
        state.ReplaceUnblockRemainingTime(max / 4);
        game.RunFrames(2);
        // The clock goes on during the two frames, so a quarter is compared to two decimals, and
        // the colour is worked out from the actual fill and not from 0.25.
        Assert.Equal(0.25f, hud.RadialTimer!.Image.FillAmount, 2);
        Assert.Equal(UnblockGameUiView.BarColor(hud.RadialTimer.Image.FillAmount), hud.RadialTimer.Image.Color);
        // Over the target car: the car's centre is where the timer stands on screen.
        var target = state.GetGroup(GameMatcher.UnblockObject).GetSingleEntity()!;
        var b = target.bounds.Value;
        // The centre of the car's bounds is projected to the screen and compared with the centre
        // of the timer, allowing a gap of under two pixels.
        var screen = state.camera.Value.WorldToScreenPoint(new Vector3(b.x + b.width * 0.5f, b.y + b.height * 0.5f, -1.4f));
        var centre = hud.RadialTimerBody!.ScreenRect.Center;
        Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), centre) < 2, $"timer at {centre}, car at {screen}");

        // A new start of the level hides it again until the next first move.
        game.Tap(game.App.Find<RestartUnblockButton>()!.Button!);
        game.RunUntil(() => !state.isChallengeFirstMove && hud.RadialTimerCanvasGroup.Alpha == 0, 300, "the level again");
    }

    [Fact]
    public void The_bottom_bar_shows_from_the_first_retry_and_hides_while_the_level_is_failed()
    {
        using var game = StartRescue();
        using var ads = new FakeAdService().Install();
        var state = game.Game;
        var hud = game.App.Find<UnblockGameUiView>()!;
        var bar = game.App.Find<UnblockBottomUiView>()!;
        game.RunFrames(5);
        Assert.False(bar.IsVisible);

        // The bar is not shown on the first attempt, so a retry is needed to bring it up.
        game.Tap(game.App.Find<RestartUnblockButton>()!.Button!);
        game.RunUntil(() => bar.IsVisible, 300, "the bottom bar after the retry");
        Assert.True(UnblockLevel.IsRunning(state));
        // Single also checks that the bar holds one button and no more.
        var skip = bar._bottomUiButtons.Single();
        Assert.True(skip.SceneObject.ActiveSelf);

        state.isChallengeFirstMove = true;
        // The time runs out by itself within a few frames, which makes the failure come from the
        // level's own clock.
        state.ReplaceUnblockRemainingTime(0.01f);
        game.RunUntil(() => state.isLevelFailed, 10, "the time out");
        game.RunFrames(2);
        Assert.False(bar.IsVisible);
    }

    [Fact]
    public void The_bar_is_cut_from_the_right_by_the_time_left_clamped_in_the_HUD_and_as_it_stands_under_the_granny_picker()
    {
        using var game = StartRescue();
        var state = game.Game;
        var hud = game.App.Find<UnblockGameUiView>()!;
        var max = state.unblockMaxTime.Value;
        // The HUD reads the time within [0, max]: over it a full bar, under 0 an empty one.
        foreach (var (remaining, inset, anchor) in new[] { (max * 0.25f, 0.75f, 0.25f), (max * 2, 0f, 1f), (-3f, 1f, 0f) })
        {
            state.ReplaceUnblockRemainingTime(remaining);
            game.RunFrames(2);
            Assert.Equal(UnblockGameUiView.BarWidth * inset, hud.TimerFillMask!.Padding.Z, 1);
            Assert.Equal(new Vector2(anchor, 0.5f), hud.TimerEmojiTransform!.AnchorMin);
            // Equal anchors pin the emoji to one point on the bar, so it moves with the time and
            // does not stretch.
            Assert.Equal(hud.TimerEmojiTransform.AnchorMin, hud.TimerEmojiTransform.AnchorMax);
        }
        // The last case of the loop left the bar empty, which gives the first emoji.
        Assert.Equal(UnblockTimerBar.DefaultEmojis[0], hud.TimerEmojiImage!.Image.Icon);

        // The picker hides the HUD and brings a timer of its own, which must show the same half:
        // half the width cut and the middle emoji.
        state.ReplaceUnblockRemainingTime(max / 2);
        RemoveGrannyService.CreateRemoveGrannyUi(game.Contexts);
        game.RunFrames(3);
        Assert.False(hud.SceneObject.ActiveSelf);
        var timer = game.App.Find<UnblockTimerView>()!;
        Assert.Equal(1, timer.CanvasGroup!.Alpha);
        Assert.Equal(UnblockGameUiView.BarWidth / 2, timer.TimerFillMask!.Padding.Z, 1);
        Assert.Equal(UnblockTimerBar.DefaultEmojis[1], timer.TimerEmojiImage!.Image.Icon);
        // The picker's timer takes the fraction unclamped.
        timer.SetValue(1.5f);
        Assert.Equal(-UnblockGameUiView.BarWidth / 2, timer.TimerFillMask.Padding.Z, 1);
        Assert.Equal(new Vector2(1.5f, 0.5f), timer.TimerEmojiTransform!.AnchorMin);
        Assert.Equal(UnblockTimerBar.DefaultEmojis[2], timer.TimerEmojiImage.Image.Icon);

        foreach (var picker in state.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities()) picker.isDestroyed = true;
        game.RunUntil(() => hud.SceneObject.ActiveSelf, 60, "the HUD back");
    }

    [Fact]
    public void The_granny_picker_closing_on_the_main_track_leaves_the_rescue_HUD_hidden()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(3));
        game.RunUntil(game.LevelInPlay, 600, "a level in play");
        // The main track has no rescue HUD, so closing the picker here must not bring one up.
        Assert.Null(game.App.Find<UnblockGameUiView>());
        RemoveGrannyService.CreateRemoveGrannyUi(game.Contexts);
        game.RunFrames(3);
        foreach (var picker in game.Game.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities()) picker.isDestroyed = true;
        game.RunFrames(5);
        Assert.Null(game.App.Find<UnblockGameUiView>());
    }

    [Fact]
    public void The_info_button_opens_the_rescue_information_which_holds_the_time_and_closes_by_OK_and_by_Escape()
    {
        using var game = StartRescue();
        var state = game.Game;
        var hud = game.App.Find<UnblockGameUiView>()!;
        // The two ways of closing run one after the other in the same game, so the second pass
        // also shows that the popup can be opened again.
        foreach (var close in new Action<UnblockOfferPopupView>[] { info => game.Tap(info.PlayButton!), _ => game.App.PressBack() })
        {
            game.Tap(hud.InfoButton!);
            var info = game.WaitForPopup<UnblockOfferPopupView>("the rescue information");
            // The information uses the same view class as the offer, and its play button serves as
            // OK.
            Assert.True(info.InfoMode);
            // With the first move made the clock would run, so an unchanged time after the wait
            // shows that the open popup holds it.
            state.isChallengeFirstMove = true;
            var time = state.unblockRemainingTime.Value;
            game.RunUntil(() => info.PlayButton!.RespondsToInteraction, 600, "OK usable");
            Assert.Equal(time, state.unblockRemainingTime.Value);
            close(info);
            game.RunUntil(() => game.Popup<UnblockOfferPopupView>() is null, 120, "the information closed");
            Assert.True(UnblockLevel.IsRunning(state));
            // Skipping one event leaves room for a single report in the whole game, so opening the
            // information twice must not add to it.
            Assert.Empty(game.Events("free_bus_level_popup").Skip(1));
        }
    }

    [Fact]
    public void Out_of_time_the_fail_shop_offers_extra_time_and_a_unit_goes_on_with_the_same_rescue_level()
    {
        using var game = StartRescue();
        using var ads = new FakeAdService().Install();
        var state = game.Game;
        var units = state.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!;
        // With no unit in stock the shop has to show the video item and hide the item that uses a
        // unit.
        units.ReplaceSecondaryCurrencyAmount(0);
        state.isChallengeFirstMove = true;
        state.ReplaceUnblockRemainingTime(0.01f);
        var popup = game.WaitForPopup<UnblockFailPopup>("the rescue fail popup");
        // The shop is not expected as soon as the popup is found, so frames pass before it is
        // read.
        game.RunFrames(80);

        Assert.True(popup.ShopShown);
        Assert.False(popup.RetryButton!.SceneObject.ActiveSelf);
        var group = popup.Slot.Shop!.ActiveGroup!;
        Assert.Equal(ChallengeConsumablesHelper.ExtraTime, group.CurrencyId);
        Assert.Equal((false, true), (group.UseItem.Shown, group.RewardedItem.Shown));
        Assert.NotEmpty(group.IapIds);
        Assert.Equal("freebus_retry_time", group.TrackingTrigger);
        // The level goes on where it stopped: the offer does not speak of starting a challenge.
        Assert.Equal("Keep going with extra time", popup.Slot.Shop!.Description!.Text);

        // Kept to show later that the revive continues the level without counting it as completed.
        var completed = state.unblockLevelsCompleted.Value;
        game.Tap(group.RewardedItem.Button!);
        game.RunFrames(5);
        // One video was asked for. The unit it gives is used at once, so a spend is reported below
        // and the stock ends at 0.
        Assert.Single(ads.Requests, r => r.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.Null(game.Popup<UnblockFailPopup>());
        // The first-move flag is cleared by the revive, so the level waits for the player to move
        // again.
        Assert.False(state.isLevelFailed || state.isChallengeFirstMove);
        Assert.True(UnblockLevel.IsRunning(state));
        Assert.Equal(completed, state.unblockLevelsCompleted.Value);
        // The extra time is added to the 0.01 set above and does not replace it.
        Assert.Equal(0.01f + game.Contexts.config.kestrow.TimeConsumableAddAmount, state.unblockRemainingTime.Value, 3);
        Assert.Contains(game.Events("currency_spend"), e => (string?)e.Get("location") == "freebus");
        Assert.Equal(0, units.secondaryCurrencyAmount.Value);

        // After a granny accident there is no shop: the video plays the level again.
        state.ReplaceUnblockRemainingTime(5);
        state.CreateEntity().isObstacleHit = true;
        state.isLevelFailed = true;
        popup = game.WaitForPopup<UnblockFailPopup>("the fail popup after the accident");
        game.RunFrames(80);
        Assert.False(popup.ShopShown);
        Assert.True(popup.RetryButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_exit_booths_door_swings_open_as_a_car_leaves_and_shuts_again()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(3));
        game.RunUntil(game.LevelInPlay, 600, "a level in play");
        // The lot's environment props are put in place once the level shows: the booth is the one then.
        game.RunFrames(30);
        var door = game.App.Find<DoorView>()!;
        Assert.Equal(Quaternion.Identity, door.Transform.LocalRotation);
        game.Game.isOpenBarrier = true;
        game.RunFrames(20);
        Assert.True(door.IsOpening);
        Assert.Equal(Platform.Media.Animator.StringToHash(DoorView.OpenDoorState), door.DoorAnimator!.GetCurrentStateShortNameHash(0));
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // under 0.9 means the door has turned more than about 52 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, door.Transform.LocalRotation) < 0.9f);
        game.RunUntil(() => !door.IsOpening, 300, "the door shut");
        // The door stops counting as opening before the animator is back in its closed state, so
        // the two are waited for in turn.
        game.RunUntil(() => door.DoorAnimator.GetCurrentStateShortNameHash(0) == Platform.Media.Animator.StringToHash(DoorView.ClosedState), 60, "the door at rest");
        // By the same measure, above 0.9999 leaves the door less than two degrees from shut.
        Assert.True(Quaternion.Dot(Quaternion.Identity, door.Transform.LocalRotation) > 0.9999f);
    }
}
