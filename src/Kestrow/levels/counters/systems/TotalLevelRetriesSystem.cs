using Kestrow.Levels.Service.Model;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Counts a retry at a start whose kept play record already has a retry or a fail.</summary>
public sealed class TotalLevelRetriesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>Offers the retries to the lifetime-value request.</summary>
    public void Initialize() =>
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.Retries, () => contexts.gameState.TotalLevelRetriesOrDefault(0));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData) return;
        var data = game.currentLevelMetaData.Data;
        if (data.Retries <= 0 && data.Fails <= 0) return;
        var state = contexts.gameState;
        state.ReplaceTotalLevelRetries(LevelService.NextCount(state.TotalLevelRetriesOrDefault(0)));
    }
}
