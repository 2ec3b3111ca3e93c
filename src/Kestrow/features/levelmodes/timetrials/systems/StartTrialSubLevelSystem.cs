/*
 * Answers a CreateTimeTrialSubLevel request, for the first stage or a later one, by replacing the
 * board. It cleans up the old level, records the trial and stage on the game context, lets the
 * custom provider build the board and adds a blocker for the stage.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Providers.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Builds a stage: the previous board cleared, the limits kept for a retry, the stage's board and its blocker.</summary>
public sealed class StartTrialSubLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CreateTimeTrialSubLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var request = entities[0];
        var (level, stage) = (request.createTimeTrialSubLevel.Level, request.createTimeTrialSubLevel.SubLevel);
        var game = contexts.game;
        LevelService.CleanUp();
        LevelService.SaveStateOnStartStage();
        game.ReplaceLevelType(TimeTrial.LevelType);
        game.ReplaceTimeTrialCompletedLevels(level);
        game.ReplaceCurrentTimeTrialSubLevel(stage);
        if (game.hasLevelProvider && game.levelProvider.Value is CustomLevelProvider provider) provider.CreateTimeTrialLevel(level, stage);
        // The value is replaced with itself so that systems collecting CurrentLevel react to the
        // new board although the number is unchanged.
        if (game.hasCurrentLevel) game.ReplaceCurrentLevel(game.currentLevel.Value);
        var blocker = game.CreateEntity();
        blocker.isTimeTrialEntity = true;
        // Marks the completion as held by this stage. EndSubLevelTimeTrialsSystem leaves entities
        // with isTimeTrialEntity out of its blocker count; otherwise it would wait for this one
        // and no stage would end.
        blocker.isLevelCompleteBlocker = true;
        blocker.isCleanUpWithLevel = true;
        request.isDestroyed = true;
    }
}
