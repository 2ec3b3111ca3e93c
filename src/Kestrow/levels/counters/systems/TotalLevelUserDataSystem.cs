using Kestrow.Levels.Counters.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Stores <c>TotalLevels</c>, the number of main-track levels built, and reports it as the user property "total_levels".</summary>
public sealed class TotalLevelUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.TotalLevels, LevelValues.TotalLevelsOf(contexts))
{
    protected override void Written(int value) =>
        Tracking.Instance?.SetFirebaseUserProperty("total_levels", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
