using Kestrow.App;
using Kestrow.Core.Numbers;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Levels.Boss.Model;

/// <summary>
/// Where boss levels sit on the main track and what each one plays. A 1-based main-track level number n is a boss
/// slot when n ≥ <c>BossStartLevel</c> and (n − start) is a multiple of <c>BossLevelCadence</c>; the slot's index
/// counts from 0 at the start level and its boss number from 1. A boss level index picks the level asset and its
/// move limit, both wrapped over their lists.
/// </summary>
public static class BossSlots
{
    /// <summary>
    /// The distance between slots. The configuration refuses a remote value below 1 (it is logged and the shipped
    /// value kept, since slots are found by dividing by it); a shipped value below 1 counts as 1.
    /// </summary>
    public static int Cadence(IKestrowConfig config) => Math.Max(1, config.BossLevelCadence);

    /// <summary>The slot index of 1-based level <paramref name="levelNumber"/>: 0 at the start level, −1 off the slots.</summary>
    public static int SlotIndex(IKestrowConfig config, int levelNumber) =>
        levelNumber.GetIndexInIntervalSequence(config.BossStartLevel, Cadence(config));

    /// <summary>
    /// How many boss slots lie from the start level up to <paramref name="levelNumber"/>, so the boss of the first
    /// slot is number 1 whatever the start level and cadence; 0 before the first slot.
    /// </summary>
    public static int BossNumber(IKestrowConfig config, int levelNumber) =>
        levelNumber < config.BossStartLevel ? 0 : (levelNumber - config.BossStartLevel) / Cadence(config) + 1;

    /// <summary>The boss level assets: the challenge levels, a boss level index being a place in their list.</summary>
    public static IReadOnlyList<AssetReference> Assets(IKestrowConfig config) =>
        config.AdditionalLevels?.ChallengeLevelData ?? [];

    /// <summary>The move limits by boss level index: the challenge levels' move limits.</summary>
    public static IReadOnlyList<int> MoveLimits(IKestrowConfig config) => config.ChallengeLevelMoves ?? [];

    /// <summary>The asset of boss level index <paramref name="index"/>, wrapped over the list; none when it is empty.</summary>
    public static AssetReference? Asset(IKestrowConfig config, int index)
    {
        var assets = Assets(config);
        return assets.Count == 0 ? null : assets[index.Mod(assets.Count)];
    }

    /// <summary>
    /// The move limit of boss level index <paramref name="index"/>, wrapped over the list as the asset index is (so
    /// a list shorter than the assets never reads past its end); 0 when the list is empty.
    /// </summary>
    public static int Moves(IKestrowConfig config, int index)
    {
        var moves = MoveLimits(config);
        return moves.Count == 0 ? 0 : moves[index.Mod(moves.Count)];
    }

    /// <summary>
    /// Seconds of boss level index <paramref name="index"/> with <paramref name="count"/> cars (or filled squares):
    /// ((⌊index / period⌋ + base percentage) / 100 + 1) × seconds per car × count.
    /// </summary>
    public static float Time(IKestrowConfig config, int index, int count)
    {
        var period = Math.Max(1, config.IncreaseLevelPeriod);
        var bonus = (MathF.Floor(index / (float)period) + config.BaseBonusTimePercentage) / 100f + 1f;
        return bonus * (config.TimePerCar * count);
    }
}
