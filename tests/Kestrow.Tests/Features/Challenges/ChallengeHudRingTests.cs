/*
 * Boots the whole game, opens challenge 1 and counts the live ring entities on its limit counter.
 * The test first raises the limit, by seconds or by moves as the challenge has it, and expects one
 * ring that expires. With a clock it then holds the time at 6 seconds and counts the new rings
 * over 200 frames.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The challenge HUD's rings: on a limit that grew, and on each beat of the last seconds.</summary>
public sealed class ChallengeHudRingTests
{
    /// <summary>
    /// Entities already marked destroyed are left out, so a ring that has run its second does not
    /// count while it waits for clean-up.
    /// </summary>
    private static int Rings(GameHarness game) => game.Game.GetEntities().Count(e => e.hasAsset && e.asset.Value == RingEffect.TemplateName && !e.isDestroyed);

    [Fact]
    public void A_limit_that_grows_rings_once_and_the_last_seconds_ring_on_the_beat_until_the_level_ends()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        // Unlocking by hand skips the fee, and TryPlay can then start the level.
        game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!.ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
        game.RunUntil(() => game.App.Get<ChallengeLimitView>() is not null, 120, "the limit counter");
        game.RunFrames(70);
        Assert.Equal(0, Rings(game));

        var clock = game.Game.hasChallengeRemainingTime;
        if (clock) game.Game.ReplaceChallengeRemainingTime(game.Game.challengeRemainingTime.Value + 30);
        else game.Game.ReplaceChallengeRemainingMoves(game.Game.challengeRemainingMoves.Value + 5);
        game.RunFrames(2);
        Assert.Equal(1, Rings(game));
        var ring = game.App.Get<RingEffect>()!;
        Assert.Equal(ChallengeLimitView.GainRing, ring.Ring1Sprite!.OutlineColor.WithAlpha(1));
        // Each ring lives one second.
        game.RunFrames(75);
        Assert.Equal(0, Rings(game));
        if (!clock) return;

        game.Game.ReplaceChallengeRemainingTime(6);
        var seen = new HashSet<int>();
        var rung = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            // Written back before each frame, so the clock neither leaves the last seconds nor
            // runs out and fails the level.
            game.Game.ReplaceChallengeRemainingTime(6);
            game.RunFrames(1);
            // One ring is seen on many frames; its creation index enters the set once, so it adds
            // one to the count.
            rung += game.Game.GetEntities().Count(e => e.hasAsset && e.asset.Value == RingEffect.TemplateName && seen.Add(e.creationIndex));
        }
        // 200 frames at 60 a second are a little over three beats of the 60 bpm clock.
        Assert.InRange(rung, 3, 4);
    }
}
