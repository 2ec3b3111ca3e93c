/*
 * Checks the competitive score of won challenges on two levels: the plain functions of
 * CompetitiveScore for score, text and badge, and the systems that apply them on a win and keep
 * best scores and steps in the preference store. The tests that play a win set level type, level,
 * difficulty and what is left of moves or time, then raise isLevelComplete for one frame and lower
 * it again. They seed RandomService.Game first to stay repeatable, and check a range where a score
 * may vary. Restored values are checked by starting the systems on freshly created challenges.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The competitive score of won challenges, its text, its badge bands and its stored best and steps.</summary>
public class CompetitiveScoreTests
{
    /// <summary>
    /// Builds a new dictionary per call. ChallengeWorld passes the same object on to its
    /// configuration, so a test that keeps the reference can change a setting while the world is
    /// running.
    /// </summary>
    private static Dictionary<string, object?> Scoring(int stepsToFull = 5) => new()
    {
        ["CompetitiveEnabled"] = true, ["NormalCompetitiveEnabled"] = true, ["AdditionalSeconds"] = 10,
        ["AdditionalTimeMultiplier"] = 0.1, ["ShowPercent"] = 40, ["StepsToFull"] = stepsToFull,
    };

    [Fact]
    public void A_hard_score_counts_the_time_left_with_its_bonuses_and_reads_as_a_whole_percentage()
    {
        var score = CompetitiveScore.Hard(60, 30, 10, 0.1f);
        // 1 - 22 / 60 is about 0.633, which the text below shows as 63.
        Assert.Equal(1 - 22f / 60, score, 4);
        var texts = new Localization(File.ReadAllText(Path.Combine(AppHarness.AssetsFolder(), "localization", "base.txt")), null);
        Assert.Equal("Better than 63% of players", CompetitiveScore.Text(texts, score));
        // 12.5 percent becomes 12 and is not rounded up to 13.
        Assert.Equal(12, CompetitiveScore.Percent(0.125f));
        Assert.Equal(CompetitiveScore.Max, CompetitiveScore.Hard(60, 60, 10, 0.1f));
        // No moves left still counts one; no spare moves at all gives the top score, more cars than moves none.
        Assert.Equal((0.5f, 1 / 12f, 0.99f, 0f), (CompetitiveScore.Normal(20, 8, 6), CompetitiveScore.Normal(20, 8, 0), CompetitiveScore.Normal(8, 8, 0), CompetitiveScore.Normal(5, 8, 2)));
    }

    /// <summary>
    /// The second number is the percentage from which a badge is shown: with 40, a score of 0.35
    /// gets none, while 0.4 itself is already Bronze.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 40, CompetitiveScore.Badge.None)]
    [InlineData(0.4f, 40, CompetitiveScore.Badge.Bronze)]
    [InlineData(0.45f, 40, CompetitiveScore.Badge.Bronze)]
    [InlineData(0.7f, 40, CompetitiveScore.Badge.Silver)]
    [InlineData(0.9f, 40, CompetitiveScore.Badge.Gold)]
    [InlineData(0.95f, 40, CompetitiveScore.Badge.Gold)]
    // A bronze band reaching past 0.9 holds the scores above 0.9 too.
    [InlineData(0.95f, 80, CompetitiveScore.Badge.Bronze)]
    [InlineData(0.96f, 75, CompetitiveScore.Badge.Gold)]
    public void The_best_score_picks_its_badge_band(float score, int showPercent, CompetitiveScore.Badge badge) =>
        Assert.Equal(badge, CompetitiveScore.BadgeOf(score, showPercent));

    [Fact]
    public void Repeat_wins_of_a_normal_challenge_climb_to_099_on_the_fourth_and_a_worse_one_keeps_the_step()
    {
        using var world = new ChallengeWorld(kestrow: Scoring());
        RandomService.Game = new RandomService(7);
        var game = world.Game;
        game.ReplaceChallengeCount(2);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new CompetitiveFeature(world.Contexts));
        var challenge = world.Challenge(0);
        // With the 8 cars created next, 20 moves leave 12 to spare, the divisor behind the
        // expected scores below.
        challenge.ReplaceChallengeMoves(20);
        for (var i = 0; i < 8; i++) game.CreateEntity().AddCarId(i);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(0);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);

        // Sets the moves left before raising the flag, since the score is computed from them in
        // that frame. The flag is lowered afterwards so that the next win is a change again.
        void Win(int movesLeft)
        {
            game.ReplaceChallengeRemainingMoves(movesLeft);
            game.isLevelComplete = true;
            ChallengeWorld.Run(systems);
            game.isLevelComplete = false;
        }

        Win(6);
        // The first win takes step 0 and keeps its plain score, 6 / 12 = 0.5, as the value the
        // steps start from.
        Assert.Equal((0, 0.5f), (challenge.normalCompetitiveStep.Value, challenge.normalCompetitiveStep.Percent));
        Assert.InRange(challenge.currentLevelFinishScore.Value, 0.45f, 0.6f);
        Win(2);
        Assert.Equal(0, challenge.normalCompetitiveStep.Value);
        // Around 2 / 12, about 0.167, the accepted range runs from 0.05 below to 0.1 above, the
        // same spread as for the first win.
        Assert.InRange(challenge.currentLevelFinishScore.Value, 2 / 12f - 0.05f, 2 / 12f + 0.1f);
        Assert.True(challenge.levelFinishScore.Value >= 0.45f, "a worse win leaves the best score");
        // Four repeats climb from step 0 to step 4. Counting step 0, that is the fifth of the
        // StepsToFull of 5, where the score reaches 0.99.
        for (var repeat = 1; repeat <= 4; repeat++) Win(6);
        Assert.Equal((4, 0.99f, 0.99f), (challenge.normalCompetitiveStep.Value, challenge.currentLevelFinishScore.Value, challenge.levelFinishScore.Value));
        Assert.False(world.Challenge(1).hasLevelFinishScore);
    }

    [Fact]
    public void Scores_are_kept_only_inside_the_gate_and_the_best_ones_and_steps_come_back_from_the_store()
    {
        var kestrow = Scoring();
        using var world = new ChallengeWorld(new() { ["HardChallengesEnabled"] = true }, kestrow);
        RandomService.Game = new RandomService(3);
        var game = world.Game;
        game.ReplaceChallengeCount(3);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new CompetitiveFeature(world.Contexts),
            new LevelFinishScoreUserDataSystem(world.Contexts), new NormalCompetitiveStepUserDataSystem(world.Contexts));
        var hard = world.Challenge(2, ChallengeDifficulty.Hard);
        hard.ReplaceChallengeMovesAndTime(10, 60, 1);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(2);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        game.ReplaceChallengeRemainingMovesAndTime(4, 30);
        game.isLevelComplete = true;
        ChallengeWorld.Run(systems);
        game.isLevelComplete = false;
        // About 0.63 is already above the shown limit of 40 percent, so the score is kept exactly
        // as computed, without a lift.
        Assert.Equal(CompetitiveScore.Hard(60, 30, 10, 0.1f), hard.levelFinishScore.Value);

        // Another level type and a switched-off master leave every score alone; the first-ever lift needs no score yet.
        kestrow["CompetitiveEnabled"] = false;
        // With 1 second left the score would be far lower, so an unchanged current score shows
        // that this win was not counted.
        game.ReplaceChallengeRemainingMovesAndTime(4, 1);
        game.isLevelComplete = true;
        ChallengeWorld.Run(systems);
        game.isLevelComplete = false;
        Assert.Equal(CompetitiveScore.Hard(60, 30, 10, 0.1f), hard.currentLevelFinishScore.Value);

        world.Challenge(1).ReplaceLevelFinishScore(0.7f);
        world.Challenge(1).ReplaceNormalCompetitiveStep(2, 0.6f);
        ChallengeWorld.Run(systems);
        var store = GamePreferences.Store;
        // The key names run against expectation: Hard scores are stored under
        // LevelFinishScoreNormal_ and Normal ones under LevelFinishScore_. Swapping them would
        // load players' scores into the wrong difficulty.
        Assert.Equal((hard.levelFinishScore.Value, 0.7f), (store.GetFloat("LevelFinishScoreNormal_2"), store.GetFloat("LevelFinishScore_1")));
        Assert.Equal((2, 0.6f), (store.GetInt("LevelFinishStep_1"), store.GetFloat("LevelFinishStepValue_1")));

        // Copied before the entities are destroyed. The second start creates new challenges, so
        // the values checked after it can only have come from the store.
        var hardBest = hard.levelFinishScore.Value;
        foreach (var entity in game.GetGroup(GameMatcher.ChallengeLevel).GetEntities()) entity.Destroy();
        world.Start(new InitializeChallengeSystem(world.Contexts), new LevelFinishScoreUserDataSystem(world.Contexts), new NormalCompetitiveStepUserDataSystem(world.Contexts));
        Assert.Equal(0.7f, world.Challenge(1).levelFinishScore.Value);
        Assert.Equal((2, 0.6f), (world.Challenge(1).normalCompetitiveStep.Value, world.Challenge(1).normalCompetitiveStep.Percent));
        Assert.Equal(hardBest, world.Challenge(2, ChallengeDifficulty.Hard).levelFinishScore.Value);
        // A challenge with nothing stored gets no score component at all, rather than a score of
        // 0.
        Assert.False(world.Challenge(0).hasLevelFinishScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stored_best_scores_load_for_the_counted_challenges_and_hard_ones_only_while_hard_challenges_are_on(bool hardOn)
    {
        using var world = new ChallengeWorld(new() { ["HardChallengesEnabled"] = hardOn }, Scoring());
        var store = GamePreferences.Store;
        // Both scores are for level 1, the first key for Normal and the second for Hard, and are
        // stored before the start because they are loaded while the system initialises.
        store.SetFloat("LevelFinishScore_1", 0.4f);
        store.SetFloat("LevelFinishScoreNormal_1", 0.8f);
        world.Game.ReplaceChallengeCount(2);
        world.Start(new InitializeChallengeSystem(world.Contexts), new LevelFinishScoreUserDataSystem(world.Contexts));
        Assert.Equal(0.4f, world.Challenge(1).levelFinishScore.Value);
        // With hard challenges off, the stored 0.8 does not reach the Hard entity, while the
        // Normal score loads either way.
        Assert.Equal(hardOn, world.Challenge(1, ChallengeDifficulty.Hard).hasLevelFinishScore);
        Assert.False(world.Challenge(0).hasLevelFinishScore);
    }

    [Fact]
    public void A_low_first_hard_win_is_lifted_into_the_shown_range()
    {
        using var world = new ChallengeWorld(kestrow: Scoring());
        RandomService.Game = new RandomService(11);
        var game = world.Game;
        game.ReplaceChallengeCount(1);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new CompetitiveFeature(world.Contexts));
        var hard = world.Challenge(0, ChallengeDifficulty.Hard);
        hard.ReplaceChallengeMovesAndTime(10, 60, 1);
        game.ReplaceLevelType("Challenge");
        game.ReplaceCurrentLevel(0);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        // The hard score is computed from time alone, so the 0 moves left play no part; 5 of 60
        // seconds is what makes it low.
        game.ReplaceChallengeRemainingMovesAndTime(0, 5);
        game.isLevelComplete = true;
        ChallengeWorld.Run(systems);
        // The lower bound is ShowPercent 40 as a fraction, the point from which a badge is shown.
        Assert.InRange(hard.currentLevelFinishScore.Value, 0.4f, 0.65f);
    }
}
