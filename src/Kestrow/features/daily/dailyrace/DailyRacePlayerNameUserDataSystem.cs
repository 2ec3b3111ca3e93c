using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>Keeps each opponent's name ("DailyRace.PlayerName.{id}").</summary>
public sealed class DailyRacePlayerNameUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRacePlayerName, "DailyRace.PlayerName.{0}", 1)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRacePlayerName;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRacePlayerName(GamePreferences.Store.GetString(key, ""));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetString(key, racer.dailyRacePlayerName.Value);
}
