
/*
 * Lets the console rewind, choose or open the daily bonus through the dailyBonus context.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Daily Bonus")]
public sealed class DailyBonusCheats
{
    public void ResetDailyBonus() => Contexts.sharedInstance.dailyBonus.ReplaceNextRewardIndex(0);

    public void ClaimNextDailyBonus() => global::Vexmoor.Ostrane.DailyBonus.Model.DailyBonusService.OpenScreen(Contexts.sharedInstance);

    /// <summary>The next reward's index, kept within the rewards there are.</summary>
    public int DailyBonusNextRewardIndex
    {
        get => Contexts.sharedInstance.dailyBonus.NextRewardIndexOrDefault(0);
        set
        {
            var contexts = Contexts.sharedInstance;
            // With 7 rewards, 9 becomes 6. The inner Max keeps the upper bound at 0 when there are
            // no rewards, since Math.Clamp throws if it falls below the lower.
            contexts.dailyBonus.ReplaceNextRewardIndex(Math.Clamp(value, 0, Math.Max(0, global::Vexmoor.Ostrane.DailyBonus.Model.DailyBonusService.RewardCount(contexts) - 1)));
        }
    }
}
