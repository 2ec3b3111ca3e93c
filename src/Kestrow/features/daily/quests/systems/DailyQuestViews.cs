using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Views;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Template names of the task screens and loot popups.</summary>
public static class DailyQuestViews
{
    public const string DailyPopup = "DailyQuestPopup";
    public const string WeeklyScreen = "WeeklyQuestsScreen";
    public const string QuestsRewardPopup = "QuestsRewardPopup";
    public const string LootNewPopup = "DailyQuestLootNewPopup";
    public const string LootPopup = "DailyQuestLootPopup";

    /// <summary>The tasks screen: both lists while weekly tasks are enabled, the daily list alone otherwise.</summary>
    public static GameEntity OpenScreen(Contexts contexts) =>
        contexts.game.CreateGameScreen(QuestsHelper.WeeklyEnabled(contexts) ? WeeklyScreen : DailyPopup, false);
}
