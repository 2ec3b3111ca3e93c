/*
 * Serialises the current level's play record to JSON and stores it in that challenge's save
 * whenever the record component changes.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The play record of the challenge being played goes into its level's record.</summary>
public sealed class CurrentChallengeLevelMetaDataUserDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The same component may belong to another level type, whose number would then pick the
        // wrong challenge record. The level and the record must also still exist when the
        // collected change is handled.
        if (game.CurrentLevelType() != "Challenge" || !game.hasCurrentLevel || !game.hasCurrentLevelMetaData) return;
        var meta = game.currentLevelMetaData;
        ChallengesService.UpdateChallengeSave(contexts, game.currentLevel.Value, save => save.metaData = PlayRecordJson.Write(meta.Level, meta.Type, meta.Data));
    }
}
