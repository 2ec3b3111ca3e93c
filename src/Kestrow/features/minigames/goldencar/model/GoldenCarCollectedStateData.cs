namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>
/// Where the golden car was collected last: the completed-levels count of the last normal level, and the
/// challenge, hard-challenge and boss levels (1-based boss indexes). Copied whole on every add and replace;
/// the lists themselves are shared.
/// </summary>
public readonly record struct GoldenCarCollectedStateData(
    int LastCollectedNormalLevel,
    List<int> NormalChallenges,
    List<int> HardChallenges,
    List<int> BossLevel);
