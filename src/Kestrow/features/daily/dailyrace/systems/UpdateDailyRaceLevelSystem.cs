/*
 * Keeps the level counts of all racers current while a race runs, at startup and at each completed
 * level. The player's count is increased step by step, whereas the opponents' counts are worked
 * out afresh from the elapsed time, so repeated updates do not add up. Writing the counts triggers
 * UpdateDailyRaceRankSystem.
 */
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>During a race: one level for the player per completed level, and the opponents' counts for the elapsed race time.</summary>
public sealed class UpdateDailyRaceLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Brings the opponents up to the present time without crediting the player with a level.
    /// </summary>
    public void Initialize() => Update(false);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities) => Update(true);

    private void Update(bool count)
    {
        var game = contexts.game;
        if (!global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsRunning(contexts) || !game.hasDailyRaceStartTime) return;
        // A missing count is taken as 0, so the first completed level gives 1.
        if (count && game.dailyRaceSelfEntity is { } self)
            self.ReplaceDailyRaceLevelAmount(self.DailyRaceLevelAmountOrDefault(0) + 1);
        var config = contexts.config.kestrow;
        var t = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.TimeFraction(config, game.dailyRaceStartTime.Value, global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now);
        var speeds = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.CommaList(config.DailyRaceNpcSpeed);
        foreach (var opponent in game.GetGroup(GameMatcher.DailyRaceNpcIndex).GetEntities())
            opponent.ReplaceDailyRaceLevelAmount(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.OpponentLevel(config, speeds, opponent, t));
        game.isDailyRaceNeedUpdate = true;
    }
}
