using Kestrow.Services.Privacy;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Counts level completes, also in the first session.</summary>
public sealed class TotalLevelCompletesSystem(Contexts contexts) : LevelEventCountSystem(contexts, GameMatcher.LevelComplete,
    s => s.TotalLevelCompletesOrDefault(0), (s, n) => s.ReplaceTotalLevelCompletes(n),
    s => s.TotalLevelCompletesFirstSessionOrDefault(0), (s, n) => s.ReplaceTotalLevelCompletesFirstSession(n),
    PrivacyService.LtvParam.LevelCompletes, PrivacyService.LtvParam.LevelCompletesFirstSession);
