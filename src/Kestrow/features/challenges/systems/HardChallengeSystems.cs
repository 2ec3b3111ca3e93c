using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>After the records are loaded, the hard twin of every completed normal challenge is open.</summary>
public sealed class RefreshHardChallengesSystem(Contexts contexts) : IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeState));
    private readonly List<GameEntity> _buffer = new();

    public void Initialize()
    {
        var game = contexts.game;
        foreach (var entity in _challenges.GetEntities(_buffer))
        {
            if (!entity.hasChallengeLevel || entity.challengeLevel.Difficulty != ChallengeDifficulty.Hard || entity.challengeState.Value != ChallengeState.Unavailable) continue;
            if (game.GetEntityWithChallengeLevel(entity.challengeLevel.Value, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } normal
                && normal.challengeState.Value == ChallengeState.Completed)
                entity.ReplaceChallengeState(ChallengeState.Available);
        }
    }
}

/// <summary>
/// The only-hard experiment: with the limit to new players on, a player of the first session becomes eligible and
/// stays so (a flag in the preferences store); eligible players play only hard challenges. Other players keep the
/// configured values, which come back when the game is torn down.
/// </summary>
public sealed class EligibleForOnlyHardChallengesSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string KEY = "Brindlemoss.Experiments.EligibleForOnlyHardChallenges";

    private bool _onlyHardChallengesInitialValue;
    private bool _hardChallengesInitialValue;

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var config = contexts.config.challenge;
        _onlyHardChallengesInitialValue = config.OnlyHardChallenges;
        _hardChallengesInitialValue = config.HardChallengesEnabled;
        if (!config.OnlyHardChallengesLimitToNewUsers || !GamePreferences.IsInstalled) return;
        var store = GamePreferences.Store;
        var first = contexts.app.isFirstSession;
        var stored = store.GetInt(KEY);
        contexts.gameState.isEligibleForOnlyHardChallenges = stored == 1 || first;
        if (first)
        {
            store.SetInt(KEY, 1);
            store.Save();
        }
        else if (stored != 1)
        {
            return;
        }
        if (config is PrefabChallengeConfig prefab)
        {
            prefab.SetOnlyHardChallengesExperimentEnabled(true);
            prefab.SetHardChallengesEnabled(false);
        }
    }

    public void TearDown()
    {
        if (contexts.config.hasChallengeConfig && contexts.config.challenge is PrefabChallengeConfig prefab)
        {
            prefab.SetOnlyHardChallengesExperimentEnabled(_onlyHardChallengesInitialValue);
            prefab.SetHardChallengesEnabled(_hardChallengesInitialValue);
        }
    }
}

/// <summary>
/// Scales the fees and rewards of the authored challenge levels by the remote factors, rounding halves to even
/// (0.5 turns 25 into 12 and 35 into 18); appended levels keep their own values.
/// </summary>
public sealed class ReduceChallengeFeeAndRewardSystem(Contexts contexts) : IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeReward, GameMatcher.ChallengeCosts));

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var fee = contexts.config.challenge.ReducedFee;
        var reward = contexts.config.challenge.ReducedReward;
        var authored = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.ChallengeLevelData.Count ?? 0 : 0;
        foreach (var entity in _challenges.GetEntities())
        {
            if (entity.challengeLevel.Value >= authored) continue;
            entity.ReplaceChallengeCosts(Scale(fee, entity.challengeCosts.Value));
            entity.ReplaceChallengeReward(Scale(reward, entity.challengeReward.Value));
        }
    }

    public static int Scale(float factor, int value) => (int)Math.Round(factor * value, MidpointRounding.ToEven);
}
