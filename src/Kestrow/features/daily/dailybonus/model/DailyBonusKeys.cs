/*
 * Composes the storage keys from the current game name on each access, so a changed name or suffix
 * no longer finds values saved earlier.
 */
using System.Globalization;
using Kestrow.Levels.Service.Model;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>The keys of the stored daily bonus state, after the game's name.</summary>
public static class DailyBonusKeys
{
    public static string LastClaimedDateTime => LevelService.GameName + ".DailyBonus.LastClaimedDateTime";

    public static string NextRewardIndex => LevelService.GameName + ".DailyBonus.NextRewardIndex";

    public static string GumballMachineAutoSpinned => LevelService.GameName + ".DailyBonus.GumballMachineAutoSpinned";

    /// <summary>
    /// The day is used as passed: 3 gives a key ending in "Day.3".
    /// </summary>
    public static string ClaimHistory(int day) => LevelService.GameName + ".DailyBonus.ClaimHistory.Day." + day.ToString(CultureInfo.InvariantCulture);
}
