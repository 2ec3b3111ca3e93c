/*
 * Drives the daily and weekly quests from the console, with both kinds sharing FillBar and
 * CompleteAll. The weekly members carry their own attribute, which lists them under a separate
 * category.
 */
using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Debug.Cheats;

[Cheat("DailyQuests")]
public sealed class DailyQuestsCheats
{
    private static GameEntity? Daily => Contexts.sharedInstance.game.dailyQuestsEntity;

    private static GameEntity? Weekly => Contexts.sharedInstance.game.weeklyQuestsEntity;

    public void RollNewDailyQuests() => RollDaily();

    /// <summary>
    /// Resetting the daily timer is the same as rolling new quests.
    /// </summary>
    public void ResetDailyQuestsTimer() => RollDaily();

    public void FillDailyQuestsBar() => FillBar(Daily);

    public void AllDailyQuestsCompleted() => CompleteAll(Daily);

    [Cheat("WeeklyQuests")]
    public void RollNewWeeklyQuests()
    {
        if (Weekly is { } weekly) DailyQuestService.RollNewQuests(Contexts.sharedInstance, weekly);
    }

    [Cheat("WeeklyQuests")]
    public void ResetWeeklyQuestsTimer() => Weekly?.ReplaceLastDailyQuests(0);

    [Cheat("WeeklyQuests")]
    public void FillWeeklyQuestsBar() => FillBar(Weekly);

    [Cheat("WeeklyQuests")]
    public void AllWeeklyQuestsCompleted() => CompleteAll(Weekly);

    /// <summary>
    /// Does nothing while the daily quests entity is absent.
    /// </summary>
    private static void RollDaily()
    {
        if (Daily is not null) DailyQuestService.RollNewQuests();
    }

    /// <summary>Fifty stars, the chests' opened flags kept.</summary>
    private static void FillBar(GameEntity? quests)
    {
        if (quests is not { hasDailyQuestState: true }) return;
        var state = quests.dailyQuestState;
        // The component is replaced whole, so the three collected flags must be passed along or
        // they would be lost.
        quests.ReplaceDailyQuestState(50, state.Collected1, state.Collected2, state.Collected3);
    }

    private static void CompleteAll(GameEntity? quests)
    {
        // The pattern also covers a null entity; the finished tasks come from the helper shared
        // with the XMas cheats.
        if (quests is { hasTodaysDailyQuests: true }) quests.ReplaceTodaysDailyQuests(XmasEventCheats.Completed(quests.todaysDailyQuests.Value));
    }
}
