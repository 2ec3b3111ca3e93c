/*
 * Covers how the challenge track grows past its end, which main-track levels play a challenge
 * asset, and which skins completed challenges unlock. The growth tests set the count, create only
 * the last counted challenge and usually store a furthest level, then start
 * FurthestPlayedChallengeLevelSystem ahead of AppendExtraChallengesSystem, which needs the
 * furthest level to decide on growth. Tests that change challenges after the start run two frames
 * before checking, so that one system's result can reach the next.
 */
using Kestrow.App.Config;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Views.AssetCatalog;
namespace Kestrow.Tests.Features.Challenges;

/// <summary>The track past the authored levels, challenges on the main track, and the skins that completions unlock.</summary>
public class ChallengeTrackTests
{
    /// <summary>
    /// The last index of 100 levels is 99, so 98 adds nothing and 99 adds one division of 10. 105
    /// lies inside the added levels 100-109, so 110 is enough, while 109 is again the last index
    /// and brings a second division, 120.
    /// </summary>
    [Theory]
    [InlineData(98, 100)]
    [InlineData(99, 110)]
    [InlineData(105, 110)]
    [InlineData(109, 120)]
    public void The_track_grows_by_whole_divisions_once_the_furthest_level_played_reaches_its_end(int furthest, int count)
    {
        using var world = new ChallengeWorld(new() { ["LevelWrapEnabled"] = true, ["ChallengeDivisionSize"] = 10, ["LevelWrapUnlockLevelIncrement"] = 5, ["LevelWrapCostIncrement"] = 50, ["LevelWrapRewardIncrement"] = 40 });
        world.Game.ReplaceChallengeCount(100);
        // Level 99 is the only challenge created. Its unlock level 300, cost 500 and reward 400
        // are the base from which the added levels count on.
        InitializeChallengeSystem.CreateChallenge(world.Game, world.Provider, 99, ChallengeDifficulty.Normal, 300, 500, 400);
        world.Currency.Store.SetInt(FurthestPlayedChallengeLevelSystem.GetKey(), furthest);
        world.Start(new FurthestPlayedChallengeLevelSystem(world.Contexts), new AppendExtraChallengesSystem(world.Contexts));

        Assert.Equal(count, world.Game.challengeCount.Value);
        // Each added level exists in both difficulties, and the challenge created above is the
        // extra one: a count of 110 gives 10 * 2 + 1 = 21 entities.
        Assert.Equal((count - 100) * 2 + 1, world.Game.GetGroup(GameMatcher.ChallengeLevel).count);
        // Without growth there is no level 100, and looking it up would throw.
        if (count == 100) return;
        var next = world.Challenge(100);
        // One increment on from level 99: 300 + 5 = 305, 500 + 50 = 550 and 400 + 40 = 440.
        Assert.Equal((305, 550, 440, ChallengeState.Unavailable), (next.challengeUnlockLevel.Value, next.challengeCosts.Value, next.challengeReward.Value, next.challengeState.Value));
        Assert.Equal((305, 550), (world.Challenge(100, ChallengeDifficulty.Hard).challengeUnlockLevel.Value, world.Challenge(100, ChallengeDifficulty.Hard).challengeReward.Value));
    }

    // With the wrap off the stored level counts one less: a track grown in an earlier run is rebuilt only past it,
    // and a later play grows nothing.
    [Theory]
    [InlineData(105, 110)]
    [InlineData(101, 110)]
    [InlineData(100, 100)]
    public void With_the_wrap_off_only_a_track_grown_earlier_is_rebuilt_at_start(int stored, int count)
    {
        using var world = new ChallengeWorld(new() { ["LevelWrapEnabled"] = false, ["ChallengeDivisionSize"] = 10 });
        world.Game.ReplaceChallengeCount(100);
        InitializeChallengeSystem.CreateChallenge(world.Game, world.Provider, 99, ChallengeDifficulty.Normal, 300, 500, 400).ReplaceChallengeState(ChallengeState.Unlocked);
        world.Currency.Store.SetInt(FurthestPlayedChallengeLevelSystem.GetKey(), stored);
        var systems = world.Start(new FurthestPlayedChallengeLevelSystem(world.Contexts), new AppendExtraChallengesSystem(world.Contexts));
        // A stored 101 is read as 100, past the last index 99, so the track is rebuilt to 110. A
        // stored 100 is read as 99, which with the wrap on would grow the track but here does not.
        Assert.Equal((stored - 1, count), (world.Contexts.gameState.furthestPlayedChallengeLevel.Value, world.Game.challengeCount.Value));

        world.Challenge(count - 1).ReplaceChallengeState(ChallengeState.Completed);
        ChallengeWorld.Run(systems, 2);
        // The last level played is the new furthest unless the lowered stored value already stands there.
        Assert.Equal((Math.Max(stored, count - 1), count), (world.Currency.Store.GetInt(FurthestPlayedChallengeLevelSystem.GetKey()), world.Game.challengeCount.Value));
    }

    [Fact]
    public void A_division_of_no_levels_grows_the_track_level_by_level_and_the_furthest_level_follows_the_states()
    {
        // A division size of 0 still adds one level at a time, so the count goes from 2 to 3
        // below.
        using var world = new ChallengeWorld(new() { ["LevelWrapEnabled"] = true, ["ChallengeDivisionSize"] = 0 });
        world.Game.ReplaceChallengeCount(2);
        InitializeChallengeSystem.CreateChallenge(world.Game, world.Provider, 1, ChallengeDifficulty.Normal, 3, 50, 75).ReplaceChallengeState(ChallengeState.Unlocked);
        var systems = world.Start(new FurthestPlayedChallengeLevelSystem(world.Contexts), new AppendExtraChallengesSystem(world.Contexts));
        Assert.Equal(2, world.Game.challengeCount.Value);

        // A failed challenge counts as played. Level 1 is the last index of a count of 2, so
        // failing it reaches the end of the track.
        world.Challenge(1).ReplaceChallengeState(ChallengeState.Failed);
        ChallengeWorld.Run(systems, 2);
        Assert.Equal(1, world.Currency.Store.GetInt(FurthestPlayedChallengeLevelSystem.GetKey()));
        Assert.Equal(3, world.Game.challengeCount.Value);
    }

    /// <summary>
    /// The level asked about is the one after those completed. 9 gives level 10, the start, with
    /// asset 0; 14 gives level 15, one cadence on, with asset 1. 12 falls between two cadences and
    /// 3 before the start. Switched off, or with a cadence of 0, the answer is false and the index
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 5, 9, true, 0)]
    [InlineData(true, 10, 5, 14, true, 1)]
    [InlineData(true, 10, 5, 12, false, -1)]
    [InlineData(true, 10, 5, 3, false, -1)]
    [InlineData(false, 10, 5, 9, false, -1)]
    [InlineData(true, 10, 0, 9, false, -1)]
    public void Main_levels_from_the_start_level_on_every_cadence_play_a_challenge_asset(bool enabled, int start, int cadence, int completed, bool expected, int asset)
    {
        var assets = Enumerable.Range(0, 3).Select(i => new AssetReferenceBaseLevel("C" + i)).ToList();
        using var world = new ChallengeWorld(kestrow: new()
        {
            ["ChallengesOnMainTrackEnabled"] = enabled, ["ChallengesOnMainTrackStartLevel"] = start, ["ChallengesOnMainTrackCadence"] = cadence,
            ["AdditionalLevels"] = new AdditionalLevels { ChallengeLevelData = assets },
        });

        Assert.Equal((expected, asset), (ChallengesOnMainLevelTrackService.IsChallengeLevel(completed, out var index), index));
    }

    [Fact]
    public void Completed_challenges_of_both_difficulties_unlock_every_challenge_skin_their_count_reaches_once()
    {
        using var world = new ChallengeWorld();
        var skins = Enumerable.Range(0, 4).Select(order =>
        {
            var skin = Skin(world.Game, "skin" + order);
            skin.AddSkinUnlockType(SkinUnlockType.Challenge);
            skin.AddSkinUnlockOrder(order);
            return skin;
        }).ToArray();
        // Its order 0 is within reach of the count, so only its unlock type can keep this skin
        // locked.
        var other = Skin(world.Game, "money");
        other.AddSkinUnlockType(SkinUnlockType.Money);
        other.AddSkinUnlockOrder(0);
        world.Game.ReplaceChallengeCount(1);
        var systems = world.Start(new InitializeChallengeSystem(world.Contexts), new CustomChallengeCompleteSystem(world.Contexts), new CustomUnlockChallengeSkinSystem(world.Contexts));
        foreach (var challenge in world.Game.GetGroup(GameMatcher.ChallengeLevel).GetEntities()) challenge.ReplaceChallengeState(ChallengeState.Unlocked);

        // The test sets only the claim flags; the systems turn them into Completed states and
        // those into unlocked skins.
        world.Challenge(0).isChallengeRewardClaimed = true;
        world.Challenge(0, ChallengeDifficulty.Hard).isChallengeRewardClaimed = true;
        ChallengeWorld.Run(systems, 2);

        // One completion per difficulty makes a count of 2, which reaches orders 0, 1 and 2 but
        // not 3.
        Assert.Equal([true, true, true, false], skins.Select(s => s.isSkinUnlocked));
        Assert.False(other.isSkinUnlocked);
        Assert.Equal(ChallengeState.Completed, world.Challenge(0, ChallengeDifficulty.Hard).challengeState.Value);
    }

    private static GameEntity Skin(GameContext game, string id)
    {
        var skin = game.CreateEntity();
        skin.AddSkinId(id);
        skin.AddSkinType("Car");
        return skin;
    }
}
