/*
 * Checks the badge of the Events tab by rewriting the quest entities directly instead of playing
 * for the progress. The test first leaves one daily task done but uncollected, then marks
 * everything collected, and refreshes the menu bar after each change before looking at the badge.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Views.Menus;

/// <summary>The Events tab's badge: on its own tab while a task waits to be collected, gone once every task is.</summary>
public sealed class MenuBarBadgeTests
{
    [Fact]
    public void The_events_tab_is_badged_while_a_task_waits_and_not_once_all_are_collected()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 43 in play");
        game.CloseBattlePassIntro();
        var bar = game.App.Get<MenuBarView>();
        var daily = game.Game.dailyQuestsEntity;
        var badge = ((UiNotification)bar.EventButton.Single()).NotificationBubble!.SceneObject;
        // Writes the active tab again to give the bar a change to react to, then leaves it two
        // frames to update the badge.
        void Refresh()
        {
            game.Game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
            game.RunFrames(2);
        }

        // Only the first task is changed; the others keep the progress they had.
        daily.ReplaceTodaysDailyQuests(daily.todaysDailyQuests.Value.Select((t, i) => i == 0 ? t with { Progress = t.Target, Collected = false } : t).ToArray());
        Refresh();
        Assert.True(badge.ActiveInHierarchy, "a task done and not collected badges the Events tab");
        var tab = bar.Buttons[(int)MenuBarTab.Events]!.SceneObject.RectTransform().ScreenRect;
        Assert.True(tab.Contains(badge.RectTransform().ScreenRect.Center), "the badge sits on the Events tab");

        daily.ReplaceTodaysDailyQuests(daily.todaysDailyQuests.Value.Select(t => t with { Progress = t.Target, Collected = true }).ToArray());
        var state = daily.dailyQuestState;
        daily.ReplaceDailyQuestState(state.Stars, true, true, true);
        // Weekly tasks could hold the badge up as well. A task at 5 of 5 becomes collected, while
        // one at 3 of 5 is unfinished and stays uncollected.
        if (game.Game.weeklyQuestsEntity is { hasTodaysDailyQuests: true } weekly)
            weekly.ReplaceTodaysDailyQuests(weekly.todaysDailyQuests.Value.Select(t => t with { Collected = t.Progress >= t.Target }).ToArray());
        Refresh();
        Assert.False(badge.ActiveInHierarchy, "every task collected: no badge");
    }
}
