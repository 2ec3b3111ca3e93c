/*
 * Resets the chest game's per-level state at a start and decides whether a key is on offer.
 * PutKeyOnCarSystem reads the resulting flag on some of the same triggers, so this has to run
 * before it.
 */
using ChestGame.Model;
using Kestrow;
using Kestrow.Core.Numbers;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Service.Model;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Utils.ReactiveSystems;

namespace ChestGame.Systems;

/// <summary>Decides at every level or stage start whether the level carries a chest-game key.</summary>
public sealed partial class StartChestGameLevelSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>Stages of a time trial by its number, from the trials in use.</summary>
    [ProcessStatic(Factory = nameof(TrialsInUse))] public static partial Func<int, int> TimeTrialStageCount { get; set; }

    private static Func<int, int> TrialsInUse() => level => TimeTrialHelper.StageCount(Contexts.sharedInstance, level);

    /// <summary>
    /// Challenge, draw-mode and boss starts are collected too, so that a flag left from the
    /// previous level is recomputed there.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.AnyOf(GameMatcher.StartLevel, GameMatcher.StartChallenge, GameMatcher.StartDrawMode, GameMatcher.StartBossLevel, GameMatcher.CreateTimeTrialSubLevel));

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.isChestGameKeyCollectedOnLevel = false;
        GameEntity? trial = null;
        foreach (var entity in entities)
        {
            if (entity.hasCreateTimeTrialSubLevel)
            {
                trial = entity;
                break;
            }
        }
        var number = LevelService.CompletedLevels + 1;
        var last = contexts.gameState.ChestGameLastKeyCollectedLevelOrDefault(0);
        var config = contexts.config.kestrow;
        // A last key level of 12 rules out number 12 and admits 13, so a level whose key was
        // counted gives no second one.
        var eligible = config.ChestGameMode != 0 && (trial != null || game.hasStartLevel)
            && ChestGameService.HasReward()
            && (!game.hasLevelType || game.levelType.Value is "Normal" or "TimeTrial")
            && last < number;
        // Only a trial's final stage can carry the key: with 3 stages, SubLevel 0 and 1 fail and 2
        // passes.
        if (trial != null)
            eligible &= trial.createTimeTrialSubLevel.SubLevel >= TimeTrialStageCount(trial.createTimeTrialSubLevel.Level) - 1;
        // Assigned even when ineligible, which clears the previous level's flag.
        game.isChestGameLevel = eligible && number.IsInIntervalSequence(config.ChestGameStartLevel, config.ChestGameLevelInterval);
    }
}
