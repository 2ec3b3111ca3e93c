/*
 * Creates the racer entities once at startup and afterwards reuses them, overwriting their
 * components whenever DailyRaceResetPlayers is raised. Until the first reset a racer has no level
 * count, so UpdateDailyRaceRankSystem leaves it out.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Daily.DailyRace.Model;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Creates the five racers (id 0 the player) and resets them for a new race on request.</summary>
public sealed class InitializeDailyRacePlayerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        for (var id = 0; id < global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Racers; id++)
        {
            var racer = contexts.game.CreateEntity();
            racer.isDailyRaceSelf = id == 0;
            racer.AddDailyRacePlayerId(id);
            racer.AddDailyRaceRank(0);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRaceResetPlayers);

    protected override void Execute(List<GameEntity> entities)
    {
        var curves = contexts.config.kestrow.DailyRaceNpcProgress?.Count ?? 0;
        for (var id = 0; id < global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Racers; id++)
        {
            // A missing racer is skipped, not created anew.
            if (contexts.game.GetEntityWithDailyRacePlayerId(id) is not { } racer) continue;
            racer.ReplaceDailyRacePlayerId(id);
            racer.ReplaceDailyRaceLevelAmount(0);
            racer.isDailyRaceSelf = id == 0;
            racer.ReplaceDailyRaceRank(0);
            // The player gets no DailyRaceNpcIndex; the level and notification systems select
            // opponents by that component, so adding it would make them treat the player as one.
            if (id == 0) continue;
            // Draws the opponent's progress curve, or falls back to index 0 when none are
            // configured.
            racer.ReplaceDailyRaceNpcIndex(curves > 0 ? RandomService.Game.Int(0, curves) : 0);
            racer.ReplaceDailyRacePlayerName(NameGenerator.GetName());
        }
        contexts.game.isDailyRaceNeedUpdate = true;
    }
}
