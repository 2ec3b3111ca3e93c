using System.Numerics;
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
        game.RunFrames(30);
        Assert.Equal(0, hud.RadialTimerCanvasGroup.Alpha);
        game.RunUntil(() => hud.RadialTimerCanvasGroup.Alpha == 1, 200, "the radial timer shown");

        var max = state.unblockMaxTime.Value;
        state.ReplaceUnblockRemainingTime(max / 4);
        game.RunFrames(2);
        Assert.Equal(0.25f, hud.RadialTimer!.Image.FillAmount, 2);
        Assert.Equal(UnblockGameUiView.BarColor(hud.RadialTimer.Image.FillAmount), hud.RadialTimer.Image.Color);
        // Over the target car: the car's centre is where the timer stands on screen.
        var target = state.GetGroup(GameMatcher.UnblockObject).GetSingleEntity()!;
        var b = target.bounds.Value;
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

        game.Tap(game.App.Find<RestartUnblockButton>()!.Button!);
        game.RunUntil(() => bar.IsVisible, 300, "the bottom bar after the retry");
        Assert.True(UnblockLevel.IsRunning(state));
        var skip = bar._bottomUiButtons.Single();
        Assert.True(skip.SceneObject.ActiveSelf);

        state.isChallengeFirstMove = true;
        state.ReplaceUnblockRemainingTime(0.01f);
        game.RunUntil(() => state.isLevelFailed, 10, "the time out");
        game.RunFrames(2);
        Assert.False(bar.IsVisible);
    }

    [Fact]
    public void The_granny_picker_covers_the_HUD_and_shows_the_rescue_time_itself()
    {
        using var game = StartRescue();
        var state = game.Game;
        var hud = game.App.Find<UnblockGameUiView>()!;
        state.ReplaceUnblockRemainingTime(state.unblockMaxTime.Value / 2);
        RemoveGrannyService.CreateRemoveGrannyUi(game.Contexts);
        game.RunFrames(3);

        Assert.False(hud.SceneObject.ActiveSelf);
        var timer = game.App.Find<UnblockTimerView>()!;
        Assert.Equal(1, timer.CanvasGroup!.Alpha);
        Assert.Equal(UnblockGameUiView.BarWidth / 2, timer.TimerImage!.SceneObject.RectTransform()!.SizeDelta.X, 1);
        state.ReplaceUnblockRemainingTime(state.unblockMaxTime.Value * 0.1f);
        game.RunFrames(2);
        Assert.Equal(UnblockGameUiView.BarWidth * 0.1f, timer.TimerImage.SceneObject.RectTransform()!.SizeDelta.X, 1);
        Assert.Equal(UnblockGameUiView.Face(0.1f), timer.TimerEmojiImage!.Image.Icon);

        foreach (var picker in state.GetGroup(GameMatcher.RemoveGrannyPowerup).GetEntities()) picker.isDestroyed = true;
        game.RunUntil(() => hud.SceneObject.ActiveSelf, 60, "the HUD back");
    }

    [Fact]
    public void Out_of_time_the_fail_shop_offers_extra_time_and_a_unit_goes_on_with_the_same_rescue_level()
    {
        using var game = StartRescue();
        using var ads = new FakeAdService().Install();
        var state = game.Game;
        var units = state.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime)!;
        units.ReplaceSecondaryCurrencyAmount(0);
        state.isChallengeFirstMove = true;
        state.ReplaceUnblockRemainingTime(0.01f);
        var popup = game.WaitForPopup<UnblockFailPopup>("the rescue fail popup");
        game.RunFrames(80);

        Assert.True(popup.ShopShown);
        Assert.False(popup.RetryButton!.SceneObject.ActiveSelf);
        var group = popup.Slot.Shop!.ActiveGroup!;
        Assert.Equal(ChallengeConsumablesHelper.ExtraTime, group.CurrencyId);
        Assert.Equal((false, true), (group.UseItem.Shown, group.RewardedItem.Shown));
        Assert.NotEmpty(group.OfferedPacks);
        Assert.Equal("freebus_retry_time", group.TrackingTrigger);
        // The level goes on where it stopped: the offer does not speak of starting a challenge.
        Assert.Equal("Keep going with extra time", popup.Slot.Shop!.Description!.Text);

        var completed = state.unblockLevelsCompleted.Value;
        game.Tap(group.RewardedItem.Button!);
        game.RunFrames(5);
        Assert.Single(ads.Requests, r => r.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.Null(game.Popup<UnblockFailPopup>());
        Assert.False(state.isLevelFailed || state.isChallengeFirstMove);
        Assert.True(UnblockLevel.IsRunning(state));
        Assert.Equal(completed, state.unblockLevelsCompleted.Value);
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
        Assert.True(Quaternion.Dot(Quaternion.Identity, door.Transform.LocalRotation) < 0.9f);
        game.RunUntil(() => !door.IsOpening, 300, "the door shut");
        Assert.True(Quaternion.Dot(Quaternion.Identity, door.Transform.LocalRotation) > 0.9999f);
    }
}
