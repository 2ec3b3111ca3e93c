using Kestrow.Services.Privacy;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Counts level starts (once per frame with starts), also in the first session.</summary>
public sealed class TotalLevelStartsSystem(Contexts contexts) : LevelEventCountSystem(contexts, GameMatcher.StartLevel,
    s => s.TotalLevelStartsOrDefault(0), (s, n) => s.ReplaceTotalLevelStarts(n),
    s => s.TotalLevelStartsFirstSessionOrDefault(0), (s, n) => s.ReplaceTotalLevelStartsFirstSession(n),
    PrivacyService.LtvParam.LevelStarts, PrivacyService.LtvParam.LevelStartsFirstSession);
