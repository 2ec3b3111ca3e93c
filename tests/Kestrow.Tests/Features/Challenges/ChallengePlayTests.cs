using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge track in the running game: the challenges tab, a purchase, a play under lives, a win, a loss and a restart.</summary>
public class ChallengePlayTests
{
    [Fact]
    public void A_challenge_is_bought_and_won_from_the_challenges_tab_and_its_record_and_lives_survive_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-challenge-").FullName;
        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = true;
            WaitForStoredData(game);
            // Challenge 1 opens at level 3: two levels completed reach it.
            LevelService.StartLevel(2);
            game.RunFrames(5);
            game.RunUntil(game.LevelInPlay, 300, "level 3");
            var wallet = BackendService.Instance.GetWallet()!;
            wallet.AddCurrency("GC", 200);
            var coins = wallet.GetBalance("GC");
            Assert.Equal(ChallengeState.Available, Challenge(game, 0).challengeState.Value);

            game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Challenges);
            game.RunUntil(() => game.Popup<ChallengeListScreenView>() is not null, 120, "the challenge list");
            game.RunFrames(30);
            var list = game.Popup<ChallengeListScreenView>()!;
            Assert.Equal(Challenge(game, 0), list.ShownChallenge(0));
            game.Tap(list.Rows[0].Action);
            game.RunFrames(2);
            Assert.Equal(ChallengeState.Unlocked, Challenge(game, 0).challengeState.Value);
            Assert.Equal(coins - 50, wallet.GetBalance("GC"));

            game.Tap(list.Rows[0].Action);
            game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
            Assert.Equal(4, game.Game.life.Value);
            Assert.Equal(game.Game.challengeRemainingMoves.Value, Challenge(game, 0).challengeMoves.Value);
            Assert.True(game.Game.defaultGameUiBlockers.Value.Count > 0);

            game.SolveCurrentLevel();
            var score = game.Game.challengeRemainingMoves.Value;
            game.RunUntil(() => game.Popup<ChallengeCompletePopupView>() is not null, 600, "the challenge complete popup");
            var beforeReward = wallet.GetBalance("GC");
            game.TapPopupButton();
            game.RunUntil(() => game.Game.CurrentLevelType() == LevelService.Normal && game.LevelInPlay(), 600, "the main level again");
            Assert.Equal(ChallengeState.Completed, Challenge(game, 0).challengeState.Value);
            Assert.Equal(beforeReward + Challenge(game, 0).challengeReward.Value, wallet.GetBalance("GC"));
            Assert.Equal(score, Challenge(game, 0).challengeScore.Value);
            Assert.Equal(ChallengeState.Available, Challenge(game, 0, ChallengeDifficulty.Hard).challengeState.Value);
            Assert.Equal(2, game.Game.completedLevels.Value);
            game.RunUntil(() => game.Popup<ChallengeListScreenView>() is not null, 120, "the challenge list again");
        }

        using var restarted = GameHarness.Boot(data);
        WaitForStoredData(restarted);
        var challenge = Challenge(restarted, 0);
        Assert.Equal((ChallengeState.Completed, true), (challenge.challengeState.Value, challenge.isChallengeRewardClaimed));
        Assert.Equal(ChallengeState.Available, Challenge(restarted, 0, ChallengeDifficulty.Hard).challengeState.Value);
        Assert.Equal(4, restarted.Game.life.Value);
    }

    [Fact]
    public void A_challenge_out_of_moves_fails_and_its_retry_costs_a_life_and_starts_it_again()
    {
        using var game = GameHarness.Boot();
        WaitForStoredData(game);
        Challenge(game, 0).ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
        var starts = game.Game.currentLevelMetaData.Data.Retries;

        game.Game.ReplaceChallengeRemainingMoves(0);
        game.RunUntil(() => game.Popup<ChallengeFailPopupView>() is not null, 600, "the challenge fail popup");
        Assert.Equal(ChallengeState.Failed, Challenge(game, 0).challengeState.Value);
        Assert.Equal(4, game.Game.life.Value);

        game.TapPopupButton();
        game.RunUntil(() => game.Game.currentLevelMetaData.Data.Retries == starts + 1 && game.LevelInPlay(), 600, "challenge 1 again");
        Assert.Equal((3, "Challenge"), (game.Game.life.Value, game.Game.CurrentLevelType()));
        Assert.Equal(Challenge(game, 0).challengeMoves.Value, game.Game.challengeRemainingMoves.Value);
        Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "retry");
    }

    /// <summary>The stored records and lives are loaded again once the user data is: the player plays after that.</summary>
    private static void WaitForStoredData(GameHarness game)
    {
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
    }

    private static GameEntity Challenge(GameHarness game, int level, ChallengeDifficulty difficulty = ChallengeDifficulty.Normal) =>
        game.Game.GetEntityWithChallengeLevel(level, (int)difficulty) ?? throw new InvalidOperationException($"No challenge {level}.");
}
