using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>Keeps each opponent's curve ("DailyRace.NpcIndex.{id}").</summary>
public sealed class DailyRaceNpcIndexUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRaceNpcIndex, "DailyRace.NpcIndex.{0}", 1)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRaceNpcIndex;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRaceNpcIndex(GamePreferences.Store.GetInt(key, 0));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetInt(key, racer.dailyRaceNpcIndex.Value);
}
