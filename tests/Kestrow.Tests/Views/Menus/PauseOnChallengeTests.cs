/*
 * Boots a whole game, starts a challenge, pauses it and taps home in the popup, then checks what
 * is left behind. The path runs from the harness, through the challenge flow and the popup's
 * button, to the main level, the ad request and the analytics event. Frames must run between these
 * steps, because each wait checks the game's state while the frames advance it.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Views.Menus;

/// <summary>The pause popup's home button over a challenge: the challenge is given up behind an interstitial.</summary>
public class PauseOnChallengeTests
{
    [Theory]
    [InlineData(ChallengeState.Unlocked, ChallengeState.Failed)]
    [InlineData(ChallengeState.Completed, ChallengeState.Completed)] // a won challenge keeps its win
    public void Home_gives_the_challenge_up_behind_an_interstitial_and_the_main_level_starts_again(ChallengeState before, ChallengeState after)
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService().Install();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        var challenge = game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!;
        // Both rows start the level from an unlocked challenge; the state under test is put in
        // later.
        challenge.ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
        // Swapped in while the level runs, so the Completed row has a win to keep without the
        // level being played through. The Unlocked row stays as it was and must end as Failed.
        challenge.ReplaceChallengeState(before);

        game.Contexts.gameState.isPause = true;
        game.Game.CreateGamePopup(PauseButton.ChallengePausePopup, false);
        var popup = game.WaitForPopup<CustomPauseMenuPopupView>("the challenge pause popup");
        game.RunFrames(40);
        game.Tap(popup.HomeButton!);

        game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 600, "the main level again");
        Assert.Null(game.Popup<CustomPauseMenuPopupView>());
        Assert.Equal(after, challenge.challengeState.Value);
        Assert.Contains("interstitial pause_menu challenge_give_up", ads.Requests);
        var action = Assert.Single(game.Events("pause_action"));
        Assert.Equal(("main_home", "Challenge"), ((string?)action.Get("action"), (string?)action.Get("progression")));
    }
}
