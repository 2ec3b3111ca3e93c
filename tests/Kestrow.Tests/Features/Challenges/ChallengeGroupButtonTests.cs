using System.Numerics;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The next-challenge button: which challenge it picks, what a tap does in each state, and the fade's single start.</summary>
public class ChallengeGroupButtonTests
{
    private static ChallengeWorld World(bool lives, int balance = 100)
    {
        var world = new ChallengeWorld(new() { ["LivesEnabled"] = lives, ["HardChallengeUnlockLevel"] = 3 });
        world.Game.ReplaceChallengeCount(4);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        for (var level = 0; level < 4; level++)
        {
            var challenge = world.Challenge(level);
            challenge.ReplaceChallengeState(ChallengeState.Completed);
            challenge.ReplaceChallengeCosts(50);
            challenge.ReplaceChallengeUnlockLevel(5 * (level + 1));
        }
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        world.Game.ReplaceLife(2);
        world.Currency.Wallet.AddCurrency("GC", balance);
        return world;
    }

    private static int Started(ChallengeWorld world) =>
        world.Game.GetGroup(GameMatcher.StartChallenge).GetEntities().Select(e => e.startChallenge.Value).DefaultIfEmpty(-1).Single();

    [Fact]
    public void It_picks_the_first_open_challenge_then_a_failed_one_then_a_locked_one_and_hides_when_all_are_done()
    {
        using var world = World(lives: true);
        Assert.Null(ChallengeGroupButtonView.Describe(world.Contexts));
        world.Challenge(3).ReplaceChallengeState(ChallengeState.Unavailable);
        Assert.Equal(3, ChallengeGroupButtonView.Describe(world.Contexts)!.Value.Index);
        world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
        Assert.Equal(1, ChallengeGroupButtonView.Describe(world.Contexts)!.Value.Index);
        world.Challenge(2).ReplaceChallengeState(ChallengeState.AvailableForRV);
        Assert.Equal((2, ChallengeState.AvailableForRV), (ChallengeGroupButtonView.Describe(world.Contexts)!.Value.Index, ChallengeGroupButtonView.Describe(world.Contexts)!.Value.State));

        // Hard mode opens only after three normal challenges are won; one is won here.
        world.Game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Hard);
        world.Challenge(0, ChallengeDifficulty.Hard).ReplaceChallengeState(ChallengeState.Available);
        Assert.Null(ChallengeGroupButtonView.Describe(world.Contexts));
    }

    [Theory]
    [InlineData(ChallengeState.Available, 100, true, -1, 2, true)]
    [InlineData(ChallengeState.Available, 10, true, -1, 2, true)]
    // One rule with the challenge's cell: the first play of an unlocked challenge is free, a retry costs a life.
    [InlineData(ChallengeState.Unlocked, 100, true, 1, 2, false)]
    [InlineData(ChallengeState.Unlocked, 100, false, 1, 2, false)]
    [InlineData(ChallengeState.Failed, 100, true, 1, 1, false)]
    [InlineData(ChallengeState.Unavailable, 100, true, -1, 2, false)]
    public void A_tap_unlocks_plays_or_retries_for_a_life_and_marks_the_start_as_made_from_the_main_interface(
        ChallengeState state, int balance, bool lives, int started, int livesAfter, bool unlockAsked)
    {
        using var world = World(lives, balance);
        world.Challenge(1).ReplaceChallengeState(state);

        ChallengeGroupButtonView.Tap(world.Contexts);

        Assert.True(world.Game.hasChallengeGroupUsedButton);
        Assert.Equal(started, Started(world));
        Assert.Equal(livesAfter, world.Game.life.Value);
        Assert.Equal(unlockAsked, world.Challenge(1).isChallengeUnlock);
    }

    [Fact]
    public void With_no_life_left_a_retry_starts_nothing_and_with_lives_off_it_waits_for_a_video()
    {
        using (var world = World(lives: true))
        {
            world.Game.ReplaceLife(0);
            world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
            ChallengeGroupButtonView.Tap(world.Contexts);
            Assert.Equal((-1, 0), (Started(world), world.Game.life.Value));
        }

        foreach (var (state, location, outcome, started, difficulty) in new[]
                 {
                     (ChallengeState.Failed, "challenge_retry", FakeAdService.Outcome.NotRewarded, -1, ChallengeDifficulty.Normal),
                     (ChallengeState.Failed, "challenge_retry", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Normal),
                     (ChallengeState.AvailableForRV, "unlock_challenge", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Normal),
                     // The button names its unlock video the same on the hard tab; a retry there is the hard one's.
                     (ChallengeState.AvailableForRV, "unlock_challenge", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Hard),
                     (ChallengeState.Failed, "hard_challenge_retry", FakeAdService.Outcome.Rewarded, 1, ChallengeDifficulty.Hard),
                 })
        {
            using var world = World(lives: false);
            using var ads = new FakeAdService { Next = outcome }.Install();
            world.Game.ReplaceCurrentChallengeDifficulty(difficulty);
            if (difficulty == ChallengeDifficulty.Hard) world.Challenge(0, difficulty).ReplaceChallengeState(ChallengeState.Completed);
            world.Challenge(1, difficulty).ReplaceChallengeState(state);
            ChallengeGroupButtonView.Tap(world.Contexts);
            Assert.Equal(location, Assert.Single(ads.RewardedVideos).AdLocation);
            Assert.Equal((started, 2), (Started(world), world.Game.life.Value));
        }
    }
}

/// <summary>The hard tab's lock progress.</summary>
public class ChallengeProgressViewTests
{
    [Theory]
    [InlineData(ChallengeDifficulty.Hard, 1, 1f, 1f / 3, true)]
    [InlineData(ChallengeDifficulty.Normal, 2, 0f, 2f / 3, true)]
    [InlineData(ChallengeDifficulty.Hard, 3, 1f, 1f, false)]
    public void It_shows_the_won_normal_challenges_of_those_that_open_hard_on_the_hard_tab_and_hides_once_full(
        ChallengeDifficulty difficulty, int won, float alpha, float fill, bool shown)
    {
        using var world = new ChallengeWorld(new() { ["HardChallengeUnlockLevel"] = 3 });
        world.Game.ReplaceChallengeCount(4);
        world.Start(new InitializeChallengeSystem(world.Contexts));
        for (var level = 0; level < won; level++) world.Challenge(level).ReplaceChallengeState(ChallengeState.Completed);
        world.Game.ReplaceCurrentChallengeDifficulty(difficulty);
        var view = global::Kestrow.Features.Challenges.Views.ChallengeProgressTemplates.Create(new Platform.Scene.SceneObject("Lock").Transform);

        view.Setup(world.Contexts);

        Assert.Equal((alpha, shown), (view.ChallengeProgress!.Alpha, view.SceneObject.ActiveSelf));
        Assert.Equal(Math.Min(fill, 1f), view.ProgressImage!.Image.FillAmount, 3);
        Assert.Equal("Challenge.Screen.Completed.Progress", view.ProgressLabel!.Text); // the small world has no texts: the key stands
    }
}
