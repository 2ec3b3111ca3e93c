using Kestrow.Features.Daily.DailyRace.Model;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Counts completed levels between races while races are on and the last race is closed.</summary>
public sealed class UpdateDailyRaceIntervalSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.kestrow.EnableDailyRace || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.RewardCollected) return;
        contexts.game.ReplaceDailyRaceInterval(contexts.game.DailyRaceIntervalOrDefault(0) + 1);
    }
}
