/*
 * Supplies the level count to the per-racer base, which decides when to load and save. Starting at
 * id 0 includes the player, and a racer without a stored count begins at 0.
 */
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>Keeps each racer's level count ("DailyRace.Levels.{id}").</summary>
public sealed class DailyRaceLeveAmountUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRaceLevelAmount, "DailyRace.Levels.{0}", 0)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRaceLevelAmount;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRaceLevelAmount(GamePreferences.Store.GetInt(key, 0));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetInt(key, racer.dailyRaceLevelAmount.Value);
}
