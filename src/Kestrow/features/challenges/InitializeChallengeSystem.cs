using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Creates the challenge entities at initialisation: per level a Normal and a Hard entity with the level's unlock
/// level, fee and reward (the hard reward a quarter more, truncated). Values come from the lists and, past them,
/// from the eased curve; the stored records give the states later.
/// </summary>
public sealed class InitializeChallengeSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeChallengeSystem));

    public void Initialize()
    {
        var game = contexts.game;
        if (!contexts.config.hasChallengeConfig || !game.hasChallengeCount) return;
        if (!game.hasLevelProvider || game.levelProvider.Value is not IChallengeLevelProvider provider)
        {
            Logger.Error("The level provider builds no challenge levels: the challenge track stays empty.");
            return;
        }
        var config = contexts.config.challenge;
        var count = game.challengeCount.Value;
        // Only the comma lists count: the asset's arrays serve the reminder and the permit offer, not the track.
        var unlocks = ChallengesService.ParseLevelList(config.RemoteUnlockLevels, "Challenge_RemoteUnlockLevels");
        var costs = ChallengesService.ParseLevelList(config.RemoteCosts, "Challenge_RemoteCosts");
        var rewards = ChallengesService.ParseLevelList(config.RemoteRewards, "Challenge_RemoteRewards");
        var unlock = new Curve(unlocks, config.LevelIncrement, config.EndLevelIncrement, count);
        var cost = new Curve(costs, config.CostIncrement, config.EndCostIncrement, count);
        var reward = new Curve(rewards, config.RewardIncrement, config.EndRewardIncrement, count);
        game.ReplaceCurrentChallengeDifficulty(ChallengeDifficulty.Normal);
        for (var level = 0; level < count; level++)
        {
            var u = unlock.Next(level);
            var k = cost.Next(level);
            var w = reward.Next(level);
            CreateChallenge(game, provider, level, ChallengeDifficulty.Normal, u, k, w);
            CreateChallenge(game, provider, level, ChallengeDifficulty.Hard, u, k, HardReward(w));
        }
    }

    /// <summary>The hard twin pays a quarter more, truncated: 37 gives 46.</summary>
    public static int HardReward(int reward) => (int)(reward * 1.25f);

    public static GameEntity CreateChallenge(GameContext game, IChallengeLevelProvider provider, int level, ChallengeDifficulty difficulty, int unlock, int cost, int reward)
    {
        var entity = game.CreateEntity();
        entity.AddChallengeLevel(level, difficulty);
        entity.AddChallengeUnlockLevel(unlock);
        entity.AddChallengeCosts(cost);
        entity.AddChallengeReward(reward);
        provider.InitializeChallenge(entity, level);
        return entity;
    }

    /// <summary>The difference of the last two entries when there are at least two, else <paramref name="increment"/>.</summary>
    public static int GetStartIncrement(int increment, IReadOnlyList<int>? levelValues) =>
        levelValues is { Count: >= 2 } ? levelValues[^1] - levelValues[^2] : increment;

    /// <summary>Ease-in-out quadratic from <paramref name="startValue"/> at 0 to the start plus <paramref name="deltaValue"/> at <paramref name="endLevel"/>.</summary>
    public static float EaseLevelIncrement(float level, float startValue, float deltaValue, float endLevel)
    {
        var t = level / (endLevel * 0.5f);
        return t < 1 ? startValue + deltaValue * 0.5f * t * t : startValue - deltaValue * 0.5f * ((t - 1) * (t - 3) - 1);
    }

    /// <summary>
    /// The next value past the list: the previous one plus the eased increment rounded (halves to even) to a multiple
    /// of the base increment; a constant step of the start increment when the end increment is not above it.
    /// </summary>
    public static int GetLevelValue(int level, float endIncrement, int increments, int startIncrement, int currentLevel, int startLevel, int count)
    {
        float start = startIncrement;
        if (endIncrement <= start) return currentLevel + startIncrement;
        if (increments == 0) return currentLevel;
        var eased = EaseLevelIncrement(level - startLevel, start, endIncrement - start, count - startLevel);
        var steps = (int)Math.Round((double)(eased / increments), MidpointRounding.ToEven);
        return currentLevel + increments * steps;
    }

    /// <summary>One of the three per-level values: the list first, then the curve from the list's last step.</summary>
    private sealed class Curve
    {
        private readonly List<int>? _list;
        private readonly int _increment;
        private readonly int _endIncrement;
        private readonly int _count;
        private readonly int _startIncrement;
        private int _previous;

        public Curve(List<int>? list, int increment, int endIncrement, int count)
        {
            (_list, _increment, _endIncrement, _count) = (list, increment, endIncrement, count);
            _startIncrement = GetStartIncrement(increment, list);
            _previous = increment;
        }

        public int Next(int level)
        {
            var listed = _list?.Count ?? 0;
            _previous = level < listed ? _list![level] : GetLevelValue(level, _endIncrement, _increment, _startIncrement, _previous, listed, _count);
            return _previous;
        }
    }
}
