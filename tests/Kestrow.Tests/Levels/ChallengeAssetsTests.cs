/*
 * Checks how CustomLevelProvider publishes its level counts and starts a challenge, and how
 * ChallengeWrapService turns a challenge index beyond the assets into an asset index. The first
 * two tests build a Contexts with a dictionary-backed config, which has to be in place before
 * Initialize runs, and then read the game context. The third needs no context and compares
 * GetLevelIndex with the shuffled order it draws from.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Providers.Model;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Tests.Levels;

/// <summary>The level provider on contexts of its own: no process-wide service is read, so the class runs in parallel.</summary>
public class ChallengeAssetsTests
{
    [Fact]
    public void The_provider_counts_the_main_track_challenge_and_event_levels()
    {
        var contexts = new global::Kestrow.Contexts();
        static List<AssetReferenceBaseLevel> Assets(int n) => Enumerable.Range(0, n).Select(i => new AssetReferenceBaseLevel("L" + i)).ToList();
        var additional = new AdditionalLevels { ChallengeLevelData = Assets(7), EventLevelData = Assets(3) };
        // LevelsVersion 1 selects the second track, so the main count is 5, not the first track's
        // 2 or the sum of 7.
        contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new()
        {
            ["Levels"] = new List<global::Kestrow.App.Config.Levels> { new() { LevelData = Assets(2) }, new() { LevelData = Assets(5) } },
            ["LevelsVersion"] = 1,
            ["AdditionalLevels"] = additional,
            ["ChallengeLevelWrapRemovedLowerLevels"] = 2,
        }));
        var provider = new CustomLevelProvider(contexts);

        provider.Initialize();

        Assert.Equal((5, 7, 3), (contexts.game.levelCount.Value, contexts.game.challengeCount.Value, contexts.game.eventLevelsCount.Value));
        Assert.Equal(6, provider.ChallengeWrap!.GetLevelIndex(6));
        // With 7 assets and the lower 2 left out, index 6 is the last that maps to itself; index 7
        // wraps into assets 2 to 6.
        Assert.InRange(provider.ChallengeWrap.GetLevelIndex(7), 2, 6);
    }

    [Fact]
    public void Creating_a_challenge_takes_away_a_hint_bought_on_the_main_track()
    {
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new()));
        var provider = new CustomLevelProvider(contexts);
        provider.Initialize();
        contexts.game.ReplaceLevelHint(4);
        contexts.game.ReplaceChallengeExtraMoves(3);

        provider.CreateChallenge(2);

        Assert.False(contexts.game.hasLevelHint);
        Assert.Equal(0, contexts.game.challengeExtraMoves.Value);
    }

    [Fact]
    public void Challenge_levels_past_the_assets_play_each_upper_asset_once_per_cycle_in_a_seeded_order()
    {
        // 10 assets, the first 2 left out: cycles of 8. Cycle = index / 8, position = (index - 2) mod 8.
        var wrap = new ChallengeWrapService(10, 2);
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(0, 10).Select(wrap.GetLevelIndex));

        var cycle1 = wrap.GenerateShuffledLevelOrder(1);
        Assert.Equal(Enumerable.Range(2, 8), cycle1.Order());
        // A second service with the same arguments must give the same order, so the shuffle cannot
        // depend on the instance.
        Assert.Equal(cycle1, new ChallengeWrapService(10, 2).GenerateShuffledLevelOrder(1));
        // Index 10 is position 0 and index 15 position 5 of cycle 1. Index 16 opens cycle 2 at
        // position (16 - 2) mod 8 = 6.
        Assert.Equal(cycle1[(10 - 2) % 8], wrap.GetLevelIndex(10));
        Assert.Equal(cycle1[(15 - 2) % 8], wrap.GetLevelIndex(15));

        var cycle2 = wrap.GenerateShuffledLevelOrder(2);
        Assert.Equal(Enumerable.Range(2, 8), cycle2.Order());
        Assert.Equal(cycle2[(16 - 2) % 8], wrap.GetLevelIndex(16));
        Assert.NotEqual(cycle1, cycle2);
    }
}
