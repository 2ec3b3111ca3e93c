/*
 * Drives level completion from the request flag to the next level, mostly through a booted game
 * with a fake ad service that records what was requested. A request waits while blocker entities
 * remain, then the popup opens and its button leads on behind an interstitial. Two tests leave the
 * booted game out: one calls the continue helper on bare contexts to choose between rating and ad,
 * the other steps the blocker feature by hand. The helper test swaps static state, so it has to
 * put that state back.
 */
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Levels.Flow;

public class LevelCompleteFlowTests
{
    /// <summary>
    /// Blockers are served one at a time, so releasing one hands the request to the other, and
    /// completion follows when none is left.
    /// </summary>
    [Fact]
    public void Completion_waits_for_its_blockers_and_continue_starts_the_next_level_behind_an_interstitial()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        var completed = game.Game.completedLevels.Value;
        var first = game.Game.CreateEntity();
        first.isLevelCompleteBlocker = true;
        var second = game.Game.CreateEntity();
        second.isLevelCompleteBlocker = true;

        game.Game.isLevelCompleteRequested = true;
        game.RunFrames(2);
        Assert.False(game.Game.isLevelComplete);
        // The exclusive or demands that exactly one blocker is being served. Which one is left
        // open, so the next lines find out rather than assume the order of creation.
        Assert.True(first.isBlockingLevelComplete ^ second.isBlockingLevelComplete);
        var served = first.isBlockingLevelComplete ? first : second;
        var other = served == first ? second : first;

        served.isLevelCompleteBlocker = false;
        game.RunFrames(2);
        Assert.False(game.Game.isLevelComplete);
        Assert.True(other.isBlockingLevelComplete);

        other.isLevelCompleteBlocker = false;
        game.RunFrames(2);
        Assert.True(game.Game.isLevelComplete);

        LevelCompleteDailyPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 300, "the complete popup");
        game.RunFrames(30);
        // Thirty frames into the popup the button must still refuse a press, which leaves time to
        // check that its body and label are both fully transparent.
        Assert.False(popup!.ContinueButton!.RespondsToInteraction);
        // The button comes in whole: its body never shows while its label still waits (an empty green button).
        var continueGroup = popup.ContinueButton.SceneObject.GetComponent<Platform.UI.CanvasGroup>()!;
        Assert.Equal((0f, 0f), (continueGroup.Alpha, popup.ContinueButton.Label!.Color.A));
        // The progress-skin bar fills first (1.5 s after its entrance).
        game.RunUntil(() => popup.ContinueButton.RespondsToInteraction, 300, "the continue button usable");
        Assert.Equal((1f, 1f), (continueGroup.Alpha, popup.ContinueButton.Label.Color.A));

        game.Tap(popup.ContinueButton);
        // The raised count alone is too early a sign: waiting for entities with a car id as well
        // means the next level's cars exist.
        game.RunUntil(() => game.Game.completedLevels.Value == completed + 1 && game.Game.GetGroup(GameMatcher.CarId).count > 0, 300, "the next level");

        Assert.Equal(["interstitial level level_complete"], ads.Requests);
        game.RunFrames(60);
        Assert.Null(game.Popup<LevelCompleteDailyPopupView>());
    }

    /// <summary>
    /// The argument counts levels already completed, so 4 means the 5th level is the one being
    /// left. Ratings fall at 4, 14 and 24, ten apart; 13 is a near miss.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]   // the 5th level, the rule's first
    [InlineData(14, false, true)]  // ten levels later
    [InlineData(24, false, true)]
    [InlineData(5, false, false)]
    [InlineData(0, false, false)]
    [InlineData(13, false, false)]
    [InlineData(4, true, false)]   // a rated app is never asked again
    public void Continue_asks_for_a_rating_on_the_levels_of_the_rating_rule_and_for_an_interstitial_otherwise(int completed, bool rated, bool rating)
    {
        // Both statics outlive the test, so they are kept here and restored in the finally block
        // even when an assertion fails.
        var previousRating = LevelCompleteHelper.RateOrganically;
        var previousContexts = global::Kestrow.Contexts.sharedInstance;
        using var ads = new FakeAdService().Install();
        try
        {
            var contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
            contexts.game.ReplaceCompletedLevels(completed);
            contexts.app.isAppRated = rated;
            var asked = new List<string>();
            LevelCompleteHelper.RateOrganically = (trigger, fallback, done) =>
            {
                asked.Add($"{trigger} {fallback}");
                done();
            };
            var continued = 0;

            LevelCompleteHelper.Continue(contexts, null, () => continued++);

            Assert.Equal(1, continued);
            Assert.Equal(rating ? ["level_complete True"] : Array.Empty<string>(), asked);
            // Rating and interstitial exclude each other: one list holds a single entry and the
            // other is empty.
            Assert.Equal(rating ? Array.Empty<string>() : ["interstitial level level_complete"], ads.Requests);
        }
        finally
        {
            LevelCompleteHelper.RateOrganically = previousRating;
            global::Kestrow.Contexts.sharedInstance = previousContexts;
        }
    }

    [Fact]
    public void Half_a_second_after_the_level_is_complete_each_confetti_emitter_throws_thirty_pieces()
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        LevelConfettiView? confetti = null;
        // Once a view is found, the null-coalescing assignment stops searching the remaining
        // roots.
        foreach (var root in game.Host.Scenes.ActiveScene.RootObjects) confetti ??= root.GetComponentInChildren<LevelConfettiView>();

        game.Game.isLevelCompleteRequested = true;
        // The two runs bracket the delay: nothing is thrown after 24 frames, and the full burst is
        // out by 36.
        game.RunFrames(24);
        Assert.All(confetti!.Confettis, c => Assert.Equal(0, c.ActiveCount));
        game.RunFrames(12);

        Assert.Equal(2, confetti.Confettis.Length);
        Assert.All(confetti.Confettis, c => Assert.Equal(LevelConfettiView.PiecesPerEmitter, c.ActiveCount));
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_start_drops_a_waiting_request_and_a_blocker_let_go_later_completes_nothing(bool challenge)
    {
        var contexts = new global::Kestrow.Contexts();
        var feature = new global::Kestrow.Levels.LevelCompleteBlockerFeature(contexts);
        feature.CommitChanges();
        var blocker = contexts.game.CreateEntity();
        blocker.isLevelCompleteBlocker = true;
        contexts.game.isLevelCompleteRequested = true;
        // This pass ties the request to the blocker, so the new start below has a wait in progress
        // to cancel.
        feature.Execute();
        Assert.True(blocker.isBlockingLevelComplete);

        if (challenge) contexts.game.CreateEntity().AddStartChallenge(0);
        else contexts.game.ReplaceStartLevel(1);
        feature.Execute();
        feature.Execute();
        Assert.False(contexts.game.isLevelCompleteRequested);
        Assert.False(blocker.isBlockingLevelComplete);

        // With the request gone, letting the blocker go must not count as the last obstacle
        // cleared, or the freshly started level would complete itself.
        blocker.isLevelCompleteBlocker = false;
        feature.Execute();
        Assert.False(contexts.game.isLevelComplete);
    }
}
