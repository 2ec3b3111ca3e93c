

namespace Kestrow.Debug.Cheats;

[Cheat("Chest Streak")]
public sealed class ChestStreakCheats
{
    /// <summary>The streak's progress, kept between 0 and the later of its two reward levels.</summary>
    public int ChestStreakProgress
    {
        get => Contexts.sharedInstance.game.ChestStreakProgressOrDefault(0);
        set
        {
            var config = Contexts.sharedInstance.config.chestStreak;
            Contexts.sharedInstance.game.ReplaceChestStreakProgress(Math.Clamp(value, 0, Math.Max(config.CoinRewardUnlockLevel, config.SkinRewardUnlockLevel)));
        }
    }
}
