/*
 * Opens the calendar popup over a running level, closes it once by its back button and once by the
 * app's back press, and checks after a few more frames that the pause is off, the "GC" balance is
 * unchanged and no day is marked awarded.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Daily;

/// <summary>The calendar popup: its close button and Escape leave it unclaimed (it had neither), the game unpaused.</summary>
public class DailyRewardScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_calendar_closed_by_its_button_or_escape_leaves_the_days_unclaimed_and_the_game_unpaused(bool escape)
    {
        using var game = GameHarness.Boot();
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "the level in play");
        // As the calendar's system opens it at a new day.
        game.Game.CreateGamePopup(DailyRewardScreenView.TemplateName, false);
        game.RunUntil(() => game.Popup<DailyRewardScreenView>() is not null, 300, "the calendar");
        var calendar = game.Popup<DailyRewardScreenView>()!;
        game.RunFrames(60);
        // Read while the popup is still open, so a grant made by closing it would show as a
        // different balance below.
        var coins = BackendService.Instance.GetWallet()!.GetBalance("GC");
        if (escape) game.App.PressBack();
        else game.Tap(calendar.UiPopup.BackButton!);
        game.RunUntil(() => game.Popup<DailyRewardScreenView>() is null, 120, "the calendar closed");
        // Ten more frames let anything triggered by the close take effect before the checks.
        game.RunFrames(10);
        Assert.False(game.Contexts.gameState.isPause);
        Assert.Equal(coins, BackendService.Instance.GetWallet()!.GetBalance("GC"));
        Assert.DoesNotContain(game.Game.GetGroup(GameMatcher.DailyRewardId).GetEntities(), d => d.isDailyRewardAwarded);
    }
}
