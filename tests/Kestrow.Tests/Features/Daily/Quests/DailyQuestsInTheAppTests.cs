using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>The daily tasks in the running game: the one-time hint, the tasks screen from the menu, and real play counted.</summary>
public sealed class DailyQuestsInTheAppTests
{
    [Fact]
    public void The_hint_shows_once_at_its_level_and_leads_to_the_daily_tasks()
    {
        var preferences = SavedProgress.AtLevel(7, tasksHintShown: false);
        using (var game = GameHarness.Start(preferences: preferences))
        {
            game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is not null, 300, "the tasks hint");
            var hint = game.Popup<DailyQuestsReminderPopup>()!;
            game.RunFrames(5);
            game.Tap(hint.Button!);
            game.RunUntil(() => game.Popup<DailyQuestsPopupView>() is not null, 300, "the daily tasks");
            var tasks = game.Popup<DailyQuestsPopupView>()!;
            Assert.Equal(5, tasks.List!.Elements.Count);
            Assert.Equal(1, preferences.GetInt("DailyQuests.Reminded"));
            game.DismissDailyPopups();
        }
        using var again = GameHarness.Start(preferences: preferences);
        again.RunFrames(120);
        Assert.Null(again.Popup<DailyQuestsReminderPopup>());
    }

    [Fact]
    public void Playing_a_level_counts_its_cars_for_the_daily_tasks_and_the_quest_tracks()
    {
        var preferences = SavedProgress.AtLevel(10);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        var daily = game.Game.dailyQuestsEntity;
        daily.ReplaceTodaysDailyQuests([new DailyTask { Key = "easy_cars", Type = QuestType.Kestrow, Target = 100 }]);
        var track = game.Game.GetEntityWithQuestData(0)!;
        var before = track.questData.CurrentAmount;
        game.PlayCurrentLevel();
        Assert.InRange(game.Game.dailyQuestsEntity.todaysDailyQuests.Value[0].Progress, 1, 100);
        Assert.True(track.questData.CurrentAmount > before);
        Assert.Contains("\"Type\":0", preferences.GetString("DailyQuests.Quests"));
    }
}
