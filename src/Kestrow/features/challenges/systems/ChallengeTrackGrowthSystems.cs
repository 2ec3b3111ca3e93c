using Kestrow.Core.Numbers;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The highest challenge level played to an end (failed or completed), kept in the preferences store; one less when
/// the level wrap is off, so a track grown earlier is rebuilt only past it.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
[FilterLacks(nameof(GameMatcher.HardChallengeScore))]
public sealed class FurthestPlayedChallengeLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public static string GetKey() => LevelService.GameName + ".ChallengeWrap.FurthestPlayerLevel";

    public void Initialize()
    {
        var stored = GamePreferences.IsInstalled ? GamePreferences.Store.GetInt(GetKey()) : 0;
        var wrap = contexts.config.hasChallengeConfig && contexts.config.challenge.LevelWrapEnabled;
        contexts.gameState.ReplaceFurthestPlayedChallengeLevel(wrap ? stored : stored - 1);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        var current = state.FurthestPlayedChallengeLevelOrDefault(0);
        var furthest = current;
        foreach (var entity in entities)
            if (entity.challengeState.Value is ChallengeState.Failed or ChallengeState.Completed) furthest = Math.Max(furthest, entity.challengeLevel.Value);
        if (furthest == current) return;
        state.ReplaceFurthestPlayedChallengeLevel(furthest);
        if (GamePreferences.IsInstalled) GamePreferences.Store.SetInt(GetKey(), furthest);
    }
}

/// <summary>
/// Grows the challenge track by whole divisions once the furthest level played reaches its end: each new level
/// steps the last one's unlock level, fee and reward by the wrap increments.
/// </summary>
public sealed class AppendExtraChallengesSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(AppendExtraChallengesSystem));

    public void Initialize()
    {
        var game = contexts.game;
        if (!game.hasChallengeCount || !contexts.gameState.hasFurthestPlayedChallengeLevel) return;
        if (WrapEnabled || game.challengeCount.Value < contexts.gameState.furthestPlayedChallengeLevel.Value + 1) Append();
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.FurthestPlayedChallengeLevel);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (WrapEnabled) Append();
    }

    private bool WrapEnabled => contexts.config.hasChallengeConfig && contexts.config.challenge.LevelWrapEnabled;

    public void Append()
    {
        var game = contexts.game;
        if (!contexts.config.hasChallengeConfig || !game.hasChallengeCount || !game.hasLevelProvider || game.levelProvider.Value is not IChallengeLevelProvider provider) return;
        var config = contexts.config.challenge;
        var count = game.challengeCount.Value;
        if (count == 0 || game.GetEntityWithChallengeLevel(count - 1, (int)ChallengeDifficulty.Normal) is not { } last) return;
        var division = config.ChallengeDivisionSize;
        if (division < 1)
        {
            Logger.Error($"A challenge division of {division} levels cannot grow the track: it grows by 1.");
            division = 1;
        }
        var furthest = contexts.gameState.FurthestPlayedChallengeLevelOrDefault(0);
        var total = division * ((int)MathF.Floor(Math.Max(count - 1, furthest + 1) / (float)division) + 1);
        var (unlock, cost, reward) = (last.challengeUnlockLevel.Value, last.challengeCosts.Value, last.challengeReward.Value);
        for (var level = last.challengeLevel.Value + 1; level < total; level++)
        {
            unlock += config.LevelWrapUnlockLevelIncrement;
            cost += config.LevelWrapCostIncrement;
            reward += config.LevelWrapRewardIncrement;
            InitializeChallengeSystem.CreateChallenge(game, provider, level, ChallengeDifficulty.Normal, unlock, cost, reward).ReplaceChallengeState(ChallengeState.Unavailable);
            InitializeChallengeSystem.CreateChallenge(game, provider, level, ChallengeDifficulty.Hard, unlock, cost, InitializeChallengeSystem.HardReward(reward)).ReplaceChallengeState(ChallengeState.Unavailable);
        }
        game.ReplaceChallengeCount(Math.Max(total, count));
    }
}

/// <summary>
/// Challenge levels on the main track: from the start level on, every cadence-th main level plays a challenge asset.
/// </summary>
public static partial class ChallengesOnMainLevelTrackService
{
    [ProcessStatic] private static partial ChallengeWrapService? WrapService { get; set; }

    /// <summary>
    /// Whether the main level of zero-based index <paramref name="levelIndex"/> is a challenge level, and which
    /// challenge asset it plays; -1 when it is not. A cadence below 1 places none.
    /// </summary>
    public static bool IsChallengeLevel(int levelIndex, out int challengeLevelIndex)
    {
        var contexts = Contexts.sharedInstance;
        challengeLevelIndex = -1;
        if (!contexts.config.hasKestrowConfig) return false;
        var config = contexts.config.kestrow;
        var assets = config.AdditionalLevels?.ChallengeLevelData.Count ?? 0;
        var wrap = WrapService ??= new ChallengeWrapService(assets, 0);
        if (!config.ChallengesOnMainTrackEnabled || assets == 0 || config.ChallengesOnMainTrackCadence < 1) return false;
        var slot = levelIndex.GetIndexInIntervalSequence(config.ChallengesOnMainTrackStartLevel - 1, config.ChallengesOnMainTrackCadence);
        challengeLevelIndex = slot;
        if (slot < 0) return false;
        challengeLevelIndex = wrap.GetLevelIndex(slot);
        return true;
    }
}
