using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Places the racers by their counts, highest first; equal counts keep the id order, so the player leads a tie.</summary>
public sealed class UpdateDailyRaceRankSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRaceLevelAmount);

    protected override void Execute(List<GameEntity> entities)
    {
        var racers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRaceLevelAmount, GameMatcher.DailyRacePlayerId)).GetEntities()
            .OrderBy(r => r.dailyRacePlayerId.Value)
            .OrderByDescending(r => r.dailyRaceLevelAmount.Value)
            .ToArray();
        for (var i = 0; i < racers.Length; i++) racers[i].ReplaceDailyRaceRank(i);
    }
}
