using Kestrow;
using Kestrow.Views;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>Opening the daily bonus screen and reading the track's size.</summary>
public static class DailyBonusService
{
    public const string Screen = "DailyBonusPopup";
    public const string CardPopup = "DailyBonusOpenRewardPopup";

    /// <summary>Opens the track screen, which drives the due day into the card popup; an empty track opens nothing.</summary>
    public static void OpenScreen(Contexts contexts)
    {
        if (RewardCount(contexts) == 0) return;
        contexts.game.CreateGameScreen(Screen, false);
    }

    /// <summary>The number of days of the track.</summary>
    public static int RewardCount(Contexts contexts) => contexts.dailyBonus.GetGroup(DailyBonusMatcher.RewardIndex).count;

    public static int CompletedLevels(Contexts contexts) => contexts.game.CompletedLevelsOrDefault(0);
}
