/*
 * Covers both ways out of a failed level: retrying it behind an interstitial, or skipping it for a
 * rewarded video. Each test raises the failed flag through the shared helper, waits for the
 * popup's buttons to open, taps one and compares the level counters, ad requests and events with
 * values taken beforehand.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Levels.Flow;

public class LevelFailFlowTests
{
    [Fact]
    public void A_failed_level_shows_the_fail_popup_whose_retry_restarts_the_level_behind_an_interstitial()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var starts = game.Game.totalLevels.Value;
        var completed = game.Game.completedLevels.Value;

        var popup = Fail(game);
        // Skip is usable from 2 s into the entrance, continue from 3.9 s.
        game.RunFrames(60);
        Assert.False(popup.SkipButton!.RespondsToInteraction);
        // Now 150 frames in, skip answers while continue still refuses, so the two buttons open at
        // different times.
        game.RunFrames(90);
        Assert.True(popup.SkipButton.RespondsToInteraction);
        Assert.False(popup.ContinueButton!.RespondsToInteraction);
        game.RunUntil(() => popup.ContinueButton.RespondsToInteraction, 120, "the retry button usable");

        game.Tap(popup.ContinueButton);
        game.RunUntil(() => game.Game.totalLevels.Value == starts + 1, 120, "the level restarted");

        Assert.Equal(["interstitial level level_fail"], ads.Requests);
        Assert.False(game.Game.isLevelFailed);
        // A retry raises the count of starts but leaves the count of completed levels alone.
        Assert.Equal(completed, game.Game.completedLevels.Value);
    }

    [Fact]
    public void Skip_with_the_video_reward_goes_to_the_next_level_without_a_level_end_and_a_declined_video_changes_nothing()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService { Next = FakeAdService.Outcome.NotRewarded }.Install();
        var completed = game.Game.completedLevels.Value;
        var popup = Fail(game);
        game.RunUntil(() => popup.SkipButton!.RespondsToInteraction, 200, "the skip button usable");
        // Counted after the failure, so a level_end sent for the failure itself is not mistaken
        // for one caused by the skip.
        var ends = game.Events("level_end").Count;

        game.Tap(popup.SkipButton!);
        game.RunFrames(10);
        Assert.Equal(completed, game.Game.completedLevels.Value);
        // The same popup instance must remain, so the player can try the video again.
        Assert.Same(popup, game.Popup<CustomLevelFailPopupView>());

        ads.Next = FakeAdService.Outcome.Rewarded;
        game.Tap(popup.SkipButton!);
        game.RunUntil(() => game.Game.completedLevels.Value == completed + 1 && game.Game.GetGroup(GameMatcher.CarId).count > 0, 300, "the next level");

        // Both taps reach the ad service, the declined one included.
        Assert.Equal(["rewarded level level_fail_skip", "rewarded level level_fail_skip"], ads.Requests);
        Assert.Equal(ends, game.Events("level_end").Count);
        Assert.Equal("skip", game.Events("level_start")[^1].Get("previous_result"));
    }

    private static CustomLevelFailPopupView Fail(GameHarness game)
    {
        game.Game.isLevelFailed = true;
        CustomLevelFailPopupView? popup = null;
        // Waiting for the show tween, not merely the popup, starts the callers' frame counts at
        // the entrance.
        game.RunUntil(() => (popup = game.Popup<CustomLevelFailPopupView>()) is { UiPopup.ShowTween: not null }, 300, "the fail popup");
        return popup!;
    }
}
