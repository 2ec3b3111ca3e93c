/*
 * Shares the load and save flow of values stored once per racer; a subclass supplies the
 * component, the key format and the typed access. Initialize needs the racer entities, so
 * InitializeDailyRacePlayerSystem has to run earlier.
 */
using System.Globalization;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>Loads a per-racer value for the racers it covers at start and writes each racer's value under its id as it changes.</summary>
public abstract class DailyRacePerRacerUserDataSystem(Contexts contexts, IMatcher<GameEntity> component, string keyFormat, int firstId)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    protected Contexts Contexts => contexts;

    /// <summary>
    /// The format "DailyRace.Levels.{0}" with id 2 gives "DailyRace.Levels.2".
    /// </summary>
    public static string KeyOf(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    public void Initialize()
    {
        // A first id of 0 covers the player and 1 only the opponents; ids without an entity are
        // skipped.
        for (var id = firstId; id < DailyRace.Racers; id++)
            if (contexts.game.GetEntityWithDailyRacePlayerId(id) is { } racer) Load(racer, KeyOf(keyFormat, id));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(component);

    /// <summary>
    /// The id is required because Execute builds the key from it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasDailyRacePlayerId && Has(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var racer in entities) Save(racer, KeyOf(keyFormat, racer.dailyRacePlayerId.Value));
    }

    protected abstract bool Has(GameEntity racer);

    protected abstract void Load(GameEntity racer, string key);

    protected abstract void Save(GameEntity racer, string key);
}
