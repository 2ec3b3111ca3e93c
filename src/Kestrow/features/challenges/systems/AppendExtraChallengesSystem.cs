/*
 * Keeps challenge entities in place ahead of the player's progress. Initialize catches up once at
 * start, and Execute runs when the furthest played challenge level changes; both lead to Append,
 * which reads the current state from the contexts, creates a normal and a hard entity per missing
 * level and then stores the new count. Append does nothing without a count, a last normal level
 * and a challenge level provider.
 */
using Kestrow.Core.Numbers;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Systems;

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
        // With wrapping off, only a track already overrun is extended: 20 levels with furthest
        // index 20 give 20 < 21, while index 19 gives no growth.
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
        // Rounds up to whole divisions. With 20 levels in divisions of 10, furthest index 18 gives
        // 20 and adds nothing, while 19 gives 30. The count - 1 term keeps the total from falling
        // below the present count.
        var total = division * ((int)MathF.Floor(Math.Max(count - 1, furthest + 1) / (float)division) + 1);
        var (unlock, cost, reward) = (last.challengeUnlockLevel.Value, last.challengeCosts.Value, last.challengeReward.Value);
        // The steps accumulate: from unlock 15, fee 150 and reward 250, increments of 5, 50 and 40
        // give 20, 200 and 290, then 25, 250 and 330.
        for (var level = last.challengeLevel.Value + 1; level < total; level++)
        {
            unlock += config.LevelWrapUnlockLevelIncrement;
            cost += config.LevelWrapCostIncrement;
            reward += config.LevelWrapRewardIncrement;
            InitializeChallengeSystem.CreateChallenge(game, provider, level, ChallengeDifficulty.Normal, unlock, cost, reward).ReplaceChallengeState(ChallengeState.Unavailable);
            InitializeChallengeSystem.CreateChallenge(game, provider, level, ChallengeDifficulty.Hard, unlock, cost, InitializeChallengeSystem.HardReward(reward)).ReplaceChallengeState(ChallengeState.Unavailable);
        }
        // Stored after the loop, so the level at count - 1 exists when the next call steps from
        // it.
        game.ReplaceChallengeCount(Math.Max(total, count));
    }
}
