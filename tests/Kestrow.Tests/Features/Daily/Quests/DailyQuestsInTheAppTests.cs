/*
 * Plays the daily tasks in a booted game, from saved progress at a chosen level to the screens a
 * player sees. A test starts the harness, waits past the daily popups for a level or for the hint,
 * opens a screen, and then presses buttons or replaces the stars and tasks on the daily and weekly
 * entities. The game has to run some frames after such a change before the views are read, because
 * they follow the entities during frames. TasksScreenAtLevel7 and DailyScreen prepare the two task
 * screens, and their callers own the returned game and dispose it.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Menus;
using Platform.UI;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>The daily tasks in the running game: the one-time hint, the tasks screen from the menu, and real play counted.</summary>
public sealed class DailyQuestsInTheAppTests
{
    [Fact]
    public void The_hint_shows_once_at_its_level_and_leads_to_the_daily_tasks()
    {
        // The same preferences serve both starts below, which is what makes the second one a
        // relaunch: the mark that the first game writes under DailyQuests.Reminded is there when
        // the second one looks.
        var preferences = SavedProgress.AtLevel(7, tasksHintShown: false);
        // The block closes the first game before the second starts on the same preferences.
        using (var game = GameHarness.Start(preferences: preferences))
        {
            game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is not null, 300, "the tasks hint");
            var hint = game.Popup<DailyQuestsReminderPopup>()!;
            game.RunFrames(5);
            game.Tap(hint.Button!);
            game.RunUntil(() => game.Popup<DailyQuestsPopupView>() is not null, 300, "the daily tasks");
            var tasks = game.Popup<DailyQuestsPopupView>()!;
            Assert.Equal(5, tasks.Elements.Count);
            Assert.Equal(1, preferences.GetInt("DailyQuests.Reminded"));
            game.DismissDailyPopups();
        }
        using var again = GameHarness.Start(preferences: preferences);
        // The hint has two seconds' worth of frames at 60 a second to appear again before its
        // absence is checked.
        again.RunFrames(120);
        Assert.Null(again.Popup<DailyQuestsReminderPopup>());
    }

    /// <summary>
    /// A tap beside the lit button (the engine's own click, on the tap catcher) lets the darkening fade from where it
    /// stands and taps through; the button answers no more, and the hint closes with its bubble, having opened nothing.
    /// </summary>
    [Fact]
    public void A_tap_beside_the_button_lets_the_hint_fade_and_it_closes_with_its_bubble_opening_nothing()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(7, tasksHintShown: false));
        game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is not null, 300, "the tasks hint");
        var hint = game.Popup<DailyQuestsReminderPopup>()!;
        var mask = hint.CutoutMaskUI!;
        // The tap waits until the darkening is clearly there; with an alpha still near zero the
        // checks for a fade from where it stands would have nothing to measure.
        game.RunUntil(() => mask.Color.A > 0.1f, 120, "the darkening coming in");
        // A raw tap at screen coordinates, near the left edge at half height, goes wherever the
        // engine's own hit test sends it. Tapping through a component, as below, would name its
        // target.
        game.Backend.Tap(new System.Numerics.Vector2(30, GameHarness.Height / 2f));
        game.RunFrames(3);
        // The hint counts as closed for input straight away, while its darkening is still above
        // zero: IsVisible and the alpha are separate things here.
        Assert.False(hint.IsVisible);
        Assert.False(hint.InteractableImage!.Image.RaycastTarget);
        var alpha = mask.Color.A;
        Assert.True(alpha > 0, "the darkening went at once");
        // Ten more frames must leave the alpha lower than the value noted above. Together the two
        // checks rule out both a sudden cut and a darkening that goes on growing.
        game.RunFrames(10);
        Assert.True(mask.Color.A < alpha, $"the darkening went on from {alpha} to {mask.Color.A}");

        // The button is still there to be tapped while the hint fades, so this shows that it no
        // longer opens the tasks; the same is checked again once the hint has gone.
        game.Tap(hint.Button!);
        game.RunFrames(10);
        Assert.Null(game.Popup<DailyQuestsPopupView>());
        game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is null, 600, "the hint gone with its bubble");
        Assert.Null(game.Popup<DailyQuestsPopupView>());
        Assert.Equal(0, mask.Color.A, 3);
    }

    /// <summary>Over the main menu the hint's lit button lies on the menu's tasks button and its bubble inside the window, at the small and the wide window.</summary>
    [Fact]
    public void Over_the_menu_the_hint_lights_the_tasks_button_where_it_is()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(7, tasksHintShown: false));
        game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is not null, 300, "the tasks hint");
        // The player opens the menu from the bar while the hint shows.
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Home);
        game.RunUntil(() => MainMenuViewNew.FindOpen(game.Contexts) is not null, 300, "the main menu");
        game.RunFrames(30);
        var hint = game.Popup<DailyQuestsReminderPopup>()!;
        // This is the menu's own tasks button, looked up in the open menu; the hint has a button
        // of its own that must lie over it.
        var real = MainMenuViewNew.FindOpen(game.Contexts)!.SceneObject.GetComponentInChildren<DailyQuestsButton>()!.Button!;
        try
        {
            // Both sizes are set in one running game, so the hint has to follow a window that
            // changes while it shows. Three frames are left for the layout to settle before
            // positions are read.
            foreach (var (width, height) in new[] { (360, 640), (1920, 1080) })
            {
                game.Backend.ScreenWidth = width;
                game.Backend.ScreenHeight = height;
                game.RunFrames(3);
                var lit = hint.Button!.SceneObject.RectTransform().ScreenRect.Center;
                var at = real.SceneObject.RectTransform().ScreenRect.Center;
                // The centres may differ by one pixel, which leaves room for rounding at either
                // size.
                Assert.True(System.Numerics.Vector2.Distance(lit, at) <= 1, $"{width}x{height}: the lit button at {lit}, the menu's at {at}");
                var bubble = hint.InfoPopupView!.SceneObject.RectTransform().ScreenRect;
                Assert.True(bubble.X >= 0 && bubble.XMax <= width && bubble.Y >= 0 && bubble.YMax <= height, $"{width}x{height}: the bubble {bubble} leaves the window");
            }
        }
        finally
        {
            // The window size goes back to the harness's own even when a check has failed.
            game.Backend.ScreenWidth = GameHarness.Width;
            game.Backend.ScreenHeight = GameHarness.Height;
        }
    }

    /// <summary>
    /// Over the level the hint stands clear of the menu bar, which slides in after the hint has opened. The island has
    /// no tasks button: opened while the hint shows, it is seen whole, the hint's bubble neither on its lot nor under
    /// the bar, and the hint waits, its time held, to light the menu's tasks button once the menu is back.
    /// </summary>
    [Fact]
    public void The_hint_keeps_off_the_bar_over_the_level_and_waits_over_the_island_for_the_menu()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6, tasksHintShown: false));
        game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is not null, 300, "the tasks hint");
        // These frames let the menu bar finish sliding in. Checked earlier, the hint could pass
        // merely because the bar was not there yet.
        game.RunFrames(70);
        var hint = game.Popup<DailyQuestsReminderPopup>()!;
        // The layout is brought up to date by hand, so the check reads the rectangles of the
        // present state.
        UiModule.For(game.Host).UpdateLayout();
        // The check reports whatever slips it finds on the screen; those whose path does not name
        // the hint are left out here. Over the island the whole reading has to be empty instead.
        var overLevel = global::Kestrow.Tests.Views.Layout.ScreenCheck.Run(game.Host, global::Kestrow.Tests.Views.Layout.TemplateLayoutTests.Fonts)
            .Where(s => s.Path.Contains("DailyQuestsReminder")).ToList();
        Assert.True(overLevel.Count == 0, string.Join("\n", overLevel));

        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        game.RunUntil(() => game.Contexts.game.isIdleWorld && game.App.Find<global::Kestrow.Features.Idle.Views.IdleIslandView>() is not null, 300, "the island");
        game.RunFrames(40);
        var slips = global::Kestrow.Tests.Views.Layout.ComposedScreenTests.Read(game, "the island with the tasks hint due");
        Assert.True(slips.Count == 0, string.Join("\n", slips));
        // Longer than the hint's whole course: it is held, not run out unseen.
        game.RunFrames(600);
        // Lists those of the hint's four visible parts that are active, so that a failure names
        // them. The popup itself must still exist, and the check after this one asks for the same
        // instance: a hint closed and opened anew would not do.
        var shown = new Platform.Scene.SceneComponent?[] { hint.InfoPopupView, hint.Button, hint.CutoutMaskUI, hint.InteractableImage }.Where(p => p!.SceneObject.ActiveInHierarchy).Select(p => p!.SceneObject.Name).ToList();
        Assert.True(shown.Count == 0, $"over the island the hint shows {string.Join(", ", shown)}");
        Assert.Same(hint, game.Popup<DailyQuestsReminderPopup>());

        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Home);
        game.RunUntil(() => !game.Contexts.game.isIdleWorld && MainMenuViewNew.FindOpen(game.Contexts) is not null, 300, "the main menu");
        game.RunFrames(30);
        Assert.True(hint.InfoPopupView!.SceneObject.ActiveInHierarchy && hint.Button!.SceneObject.ActiveInHierarchy, "the hint shows again over the menu");
        var real = MainMenuViewNew.FindOpen(game.Contexts)!.SceneObject.GetComponentInChildren<DailyQuestsButton>()!.Button!;
        Assert.True(System.Numerics.Vector2.Distance(hint.Button.SceneObject.RectTransform().ScreenRect.Center, real.SceneObject.RectTransform().ScreenRect.Center) <= 1);
        // The menu came after the hint; the hint is drawn over it, not under its buttons.
        var overMenu = global::Kestrow.Tests.Views.Layout.ComposedScreenTests.Read(game, "the menu back from the island").Where(s => s.Slip.Path.Contains("DailyQuestsReminder")).ToList();
        Assert.True(overMenu.Count == 0, string.Join("\n", overMenu));
        // The 600 frames over the island did not end the hint, yet over the menu it ends within as
        // many: its time was held there and goes on here.
        game.RunUntil(() => game.Popup<DailyQuestsReminderPopup>() is null, 600, "the hint run its course");
    }

    [Fact]
    public void Playing_a_level_counts_its_cars_for_the_daily_tasks_and_the_quest_tracks()
    {
        var preferences = SavedProgress.AtLevel(10);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        var daily = game.Game.dailyQuestsEntity;
        // One task with a target of 100 takes the place of the day's own, so that the cars of a
        // single level show as progress between 1 and 100 whatever tasks had been drawn.
        daily.ReplaceTodaysDailyQuests([new DailyTask { Key = "easy_cars", Type = QuestType.Kestrow, Target = 100 }]);
        // The track keeps the quest it started with and may already hold progress, so its amount
        // is compared with the one before play and not with a fixed number.
        var track = game.Game.GetEntityWithQuestData(0)!;
        var before = track.questData.CurrentAmount;
        game.PlayCurrentLevel();
        Assert.InRange(game.Game.dailyQuestsEntity.todaysDailyQuests.Value[0].Progress, 1, 100);
        Assert.True(track.questData.CurrentAmount > before);
        // The task is saved with its kind as the number 0, not as a name, so changing the order of
        // the enum would change what saved tasks mean.
        Assert.Contains("\"Type\":0", preferences.GetString("DailyQuests.Quests"));
    }

    [Fact]
    public void The_menu_offers_a_collect_shortcut_while_a_task_waits_and_its_stars_fly_to_the_bar_which_counts_them()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        var menu = game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(60);
        var button = ((MainMenuViewNew)menu.view.Value).SceneObject.GetComponentInChildren<DailyQuestsButton>()!;
        var daily = game.Game.dailyQuestsEntity;
        // Both sets are cleared, stars as well as tasks, because either could give the menu button
        // a reason to light; the first check needs a state with nothing to collect.
        foreach (var quests in new[] { daily, game.Game.weeklyQuestsEntity })
        {
            quests.ReplaceDailyQuestState(0, false, false, false);
            quests.ReplaceTodaysDailyQuests(quests.todaysDailyQuests.Value.Select(t => t with { Progress = 0, Collected = false }).ToArray());
        }
        game.RunFrames(2);
        // The flag in the message is there to help explain a failure; it is not checked itself.
        Assert.False(button.CollectButton!.ActiveInHierarchy, game.Contexts.gameState.haveNotSeenWeeklyTasksThisWeek.ToString());

        var tasks = daily.todaysDailyQuests.Value;
        // The task is changed inside the array, and the array is then handed back through Replace,
        // so that the change passes through the component and not just through its contents.
        tasks[0].Progress = tasks[0].Target;
        daily.ReplaceTodaysDailyQuests(tasks);
        game.RunFrames(2);
        Assert.True(button.CollectButton.ActiveInHierarchy);
        game.Tap(button.CollectExtraButton!);
        game.RunUntil(() => game.Popup<QuestsScreen>() is not null, 300, "the tasks screen");
        var screen = game.Popup<QuestsScreen>()!;
        game.RunFrames(60);

        // While the screen shows, star flights land on the daily bar's star, which shows the bar's stars.
        var list = screen.DailyTab;
        // The star picture is the parent of the label with the number, so the flight's goal is
        // compared with the centre of that parent. Of the registered star targets the last is
        // taken as the screen's own.
        var star = list.progressBar!.StarsLabel!.SceneObject.Transform.Parent!.SceneObject;
        var target = game.Game.GetEntitiesWithTargetFlyingParticles(FlyingParticleTypeCollection.Stars).Last();
        Assert.Equal(star.RectTransform().ScreenRect.Center, target.targetFlyingParticles.ScreenPosition());
        var before = daily.dailyQuestState.Stars;
        var row = list.Elements.Single(e => e.Button!.SceneObject.ActiveInHierarchy);
        game.Tap(row.Button!);
        // The stars are added at the tap itself, before a frame has run. The flight is for show:
        // the label is checked 180 frames later, when it has caught up with the total.
        var stars = daily.dailyQuestState.Stars;
        Assert.True(stars > before);
        Assert.Equal(1, game.Game.GetEntities().Where(e => e.hasView).Select(e => e.view.Value).OfType<FlyingCurrencyView>().Single().RunningFlights);
        game.RunFrames(180);
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), list.progressBar.StarsLabel.Text);
        Assert.False(button.CollectButton.ActiveInHierarchy);

        // A reached tier's own collect button claims it.
        daily.ReplaceDailyQuestState(game.Contexts.config.dailyQuests.RewardTiers[0], false, false, false);
        // The stars are set straight to the first threshold with no tier taken, which is what
        // brings up that goal's collect button. Tapping it sets Collected1, again without a frame
        // in between.
        game.RunFrames(120);
        var goal = list.progressBar.Goals[0];
        Assert.True(goal.CollectButton!.ActiveInHierarchy);
        game.Tap(goal.ExtraCollectButton!);
        Assert.True(daily.dailyQuestState.Collected1);
        // Closing the screen must take its star target away too; a target left behind would draw
        // later flights to a place no longer shown.
        game.DismissDailyPopups();
        // Once the screen has gone, stars have nowhere to fly.
        game.RunUntil(() => game.Game.GetEntitiesWithTargetFlyingParticles(FlyingParticleTypeCollection.Stars).Count == 0, 300, "the star targets gone with the screen");
    }

    /// <summary>
    /// The menu's tasks button lights while a tier is reached and not taken, and taking it puts it out; the weekly
    /// stars are measured against the daily tiers, so weekly stars past the daily first tier light it even short of
    /// the weekly bar's own first tier.
    /// </summary>
    [Fact]
    public void The_tasks_button_lights_for_a_tier_reached_by_the_daily_thresholds_and_goes_out_once_it_is_taken()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        var menu = game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(60);
        var button = ((MainMenuViewNew)menu.view.Value).SceneObject.GetComponentInChildren<DailyQuestsButton>()!;
        var (daily, weekly) = (game.Game.dailyQuestsEntity, game.Game.weeklyQuestsEntity);
        var (dailyTiers, weeklyTiers) = (game.Contexts.config.dailyQuests.RewardTiers, game.Contexts.config.weeklyQuests.RewardTiers);
        // The case of weekly stars at the daily tier but short of the weekly one exists only while
        // this holds, so it is checked first.
        Assert.True(weeklyTiers[0] > dailyTiers[0], "the shipped weekly first tier lies above the daily one");
        // Tasks waiting to be collected could light the button as well, so all progress is taken
        // away and the tiers are left as the one reason.
        foreach (var quests in new[] { daily, weekly })
            quests.ReplaceTodaysDailyQuests(quests.todaysDailyQuests.Value.Select(t => t with { Progress = 0, Collected = false }).ToArray());
        // Leaves two frames for the button to follow the entities and then reads it, so each check
        // below sees the state set just before it.
        bool Lit()
        {
            game.RunFrames(2);
            return button.Notification!.ActiveSelf;
        }

        daily.ReplaceDailyQuestState(0, false, false, false);
        weekly.ReplaceDailyQuestState(dailyTiers[0], false, false, false);
        Assert.True(Lit(), "weekly stars at the daily first tier, short of the weekly one");
        // One star under the daily threshold is the nearest value that must not light the button;
        // with the line before, it pins the limit as inclusive.
        weekly.ReplaceDailyQuestState(dailyTiers[0] - 1, false, false, false);
        Assert.False(Lit(), "weekly stars short of the daily first tier");
        weekly.ReplaceDailyQuestState(weeklyTiers[0], false, false, false);
        Assert.True(Lit(), "the weekly first tier reached");
        weekly.ReplaceDailyQuestState(weeklyTiers[0], true, false, false);
        Assert.False(Lit(), "the weekly first tier taken");
        // The weekly side is left with its tier reached and taken, which was just shown to be
        // dark, so the light can come from the daily tier alone.
        daily.ReplaceDailyQuestState(dailyTiers[0], false, false, false);
        Assert.True(Lit(), "the daily first tier reached");
        daily.ReplaceDailyQuestState(dailyTiers[0], true, false, false);
        Assert.False(Lit(), "the daily first tier taken");
    }

    /// <summary>
    /// A declined video counts like a watched one and brings new tasks; a failed one leaves tasks
    /// and stars as they were.
    /// </summary>
    [Theory]
    [InlineData(DebugAdMode.Ok, true)]
    [InlineData(DebugAdMode.Decline, true)]
    [InlineData(DebugAdMode.Fail, false)]
    public void A_new_set_of_tasks_comes_whenever_the_video_reports_back_watched_or_not(DebugAdMode ads, bool rolled)
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10), ads: ads);
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        var daily = game.Game.dailyQuestsEntity;
        // Every task is done and collected, and the state below has 50 stars with all tiers taken.
        // A new set then differs from this one, and the stars tell the outcomes apart: 0 after a
        // roll, 50 without one.
        var done = daily.todaysDailyQuests.Value.Select(t => t with { Progress = t.Target, Collected = true }).ToArray();
        daily.ReplaceTodaysDailyQuests(done);
        daily.ReplaceDailyQuestState(50, true, true, true);
        game.Game.CreateGameScreen(DailyQuestViews.DailyPopup, false);
        // The popup being open is not enough: the wait goes on until its refresh button takes
        // input, or the tap could be lost.
        game.RunUntil(() => game.Popup<DailyQuestsPopupView>() is { RefreshButton: { RespondsToInteraction: true } }, 300, "the refresh button");
        var screen = game.Popup<DailyQuestsPopupView>()!;
        game.RunFrames(45);
        game.Tap(screen.RefreshButton!);
        // A failing video answers from another thread: the wait is in real time, not in frames.
        game.App.RunUntilAnswered(() => screen.RefreshButton!.IsInteractable, "the video's answer");
        game.RunFrames(2);
        // The tasks are compared by their values, so a mere copy of the same tasks would not pass
        // as a new set.
        Assert.Equal(rolled, !daily.todaysDailyQuests.Value.SequenceEqual(done));
        Assert.Equal(rolled ? 0 : 50, daily.dailyQuestState.Stars);
    }

    /// <summary>A game at level 7 (weeklies still locked) with the tasks screen open over the level.</summary>
    private static GameHarness TasksScreenAtLevel7()
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(7));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        game.Game.CreateGameScreen(DailyQuestViews.WeeklyScreen, false);
        game.RunUntil(() => game.Popup<QuestsScreen>() is not null, 300, "the tasks screen");
        game.RunFrames(5);
        return game;
    }

    [Fact]
    public void The_locked_weekly_tab_counts_the_levels_still_to_play()
    {
        // At level 7 with weeklies at level 12 it read "Unlocks at level 5": the number is the levels left.
        using var game = TasksScreenAtLevel7();

        // The label counts 12 - 7 = 5 levels.
        Assert.Equal("Levels to go: 5", game.Popup<QuestsScreen>()!.WeekliesUnlockLabel!.Text);
    }
    [Fact]
    public void On_the_tasks_screen_a_star_update_to_the_last_tier_runs_the_bar_along_and_colours_each_goal_as_it_is_passed()
    {
        using var game = TasksScreenAtLevel7();
        var bar = game.Popup<QuestsScreen>()!.DailyTab.progressBar!;
        var goals = bar.Goals.Cast<QuestsGoalView>().ToArray();
        var daily = game.Game.dailyQuestsEntity!;
        // Tiers are listed from low to high, so the third is the whole length of the bar.
        var last = game.Contexts.config.dailyQuests.RewardTiers[2];
        daily.ReplaceDailyQuestState(0, false, false, false);
        game.RunFrames(5);
        // Shows that the goals start uncoloured, without which the colours checked later would
        // prove nothing.
        Assert.All(goals, g => Assert.Equal(g.NonCompletedColor, g.Goal!.Color));

        daily.ReplaceDailyQuestState(last, false, false, false);
        var time = game.Host.Time;
        var start = time.UnscaledTime;
        // The wait is measured on the game's unscaled time and the frame count is just an upper
        // limit, so the moment of the check does not hang on how long a frame is.
        game.RunUntil(() => time.UnscaledTime >= start + 0.2, 600, "0.2 s");
        // So soon after the change the last goal must still be uncoloured. If all goals took their
        // colour with the new star count, and not as the bar passes them, this check would fail.
        Assert.Equal(goals[2].NonCompletedColor, goals[2].Goal!.Color);
        game.RunUntil(() => time.UnscaledTime >= start + 2.4, 1200, "2.4 s");
        Assert.All(goals, g => Assert.Equal(g.CompletedColor, g.Goal!.Color));
        Assert.Equal(1f, bar.Progress!.Image.FillAmount, 3);
    }

    [Fact]
    public void A_goal_below_its_tier_shows_one_hint_at_a_time_with_only_the_rewards_its_tier_holds_and_the_bar_follows_its_curve()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        var daily = game.Game.dailyQuestsEntity;
        daily.ReplaceDailyQuestState(0, false, false, false);
        game.Game.CreateGameScreen(DailyQuestViews.DailyPopup, false);
        game.RunUntil(() => game.Popup<DailyQuestsPopupView>() is not null, 300, "the daily tasks screen");
        var screen = game.Popup<DailyQuestsPopupView>()!;
        game.RunFrames(60);

        // Tickets only: lives and UFOs never show, and the one part stands in the middle.
        var goals = screen.DailyQuestGoalViews;
        var tooltip = goals[2].RewardTooltip!;
        // The reward is given to the tooltip directly, with lives and a UFO added so that their
        // absence is really tested. The six parts are read in the order coins, ticket, token,
        // extra move, extra time, skin, so the one true stands second.
        tooltip.Setup(new QuestReward { Tickets = 2, ExtraLife = 3, UFO = 1 });
        Assert.Equal([false, true, false, false, false, false],
            new[] { tooltip.CoinsParent, tooltip.TicketParent, tooltip.TokenParent, tooltip.ExtraMoveParent, tooltip.ExtraTimeParent, tooltip.SkinParent }.Select(p => p!.ActiveSelf));
        Assert.Equal("+2", tooltip.TicketLabel!.Text);
        Assert.Equal(0, tooltip.TicketParent!.RectTransform().AnchoredPosition.X);

        Assert.Equal(game.Contexts.config.dailyQuests.RewardTiers[2] + " stars needed", goals[2].StarsNeededText!.Text);

        // A second goal's hint ends the first one's at once.
        game.Tap(goals[2].Button!);
        game.RunFrames(45);
        Assert.Equal(1, goals[2].StarText!.Alpha, 2);
        game.Tap(goals[1].Button!);
        // No frame runs between the second tap and this check: the first hint has to vanish within
        // the tap and not fade.
        Assert.Equal(0, goals[2].StarText!.Alpha, 2);
        game.RunFrames(45);
        Assert.Equal(1, goals[1].StarText!.Alpha, 2);
        // The reward part of the hint comes along only where tickets are on.
        var tickets = game.Contexts.config is { hasKestrowConfig: true } config && config.kestrow.TicketsEnabled;
        Assert.Equal(tickets ? 1 : 0, goals[1].RewardTooltip!.CanvasGroup!.Alpha, 2);

        // The middle key lifts the bar to 0.8 at half the stars, so a bar that ignored the curve
        // would stand near 0.5 and fail.
        var curve = new Platform.Tweens.EasingCurve(new(0, 0), new(0.5f, 0.8f), new(1, 1));
        screen.LoadCurve = curve;
        var tiers = game.Contexts.config.dailyQuests.RewardTiers;
        // The division is in whole numbers, so an odd tier would not give exactly half; the
        // expected fill is therefore worked out from the real share. With a last tier of 50 it is
        // 25 / 50 = 0.5, which the curve turns into 0.8.
        var stars = tiers[2] / 2;
        daily.ReplaceDailyQuestState(stars, false, false, false);
        game.RunFrames(150);
        Assert.Equal(curve.Evaluate((float)stars / tiers[2]),
            screen.ProgressBar!.Image.FillAmount, 3);
    }

    /// <summary>The daily tasks screen over a level, its stars at <paramref name="stars"/>.</summary>
    private static (GameHarness Game, DailyQuestsPopupView Screen) DailyScreen(int stars)
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.DeclineLevelOffer();
        // The stars are set before the screen is created, so it opens at them and does not run its
        // bar up from an older value.
        game.Game.dailyQuestsEntity.ReplaceDailyQuestState(stars, false, false, false);
        game.Game.CreateGameScreen(DailyQuestViews.DailyPopup, false);
        game.RunUntil(() => game.Popup<DailyQuestsPopupView>() is not null, 300, "the daily tasks screen");
        game.RunFrames(30);
        return (game, game.Popup<DailyQuestsPopupView>()!);
    }

    [Fact]
    public void The_bar_runs_from_half_to_full_in_one_second_popping_the_goals_past_it_and_a_new_day_sets_it_back_at_once()
    {
        var (game, screen) = DailyScreen(0);
        // The game arrives inside a tuple, which cannot be declared with using as a whole, so it
        // gets a second name here to be disposed at the end of the test.
        using var _ = game;
        var tiers = game.Contexts.config.dailyQuests.RewardTiers;
        var half = tiers[2] / 2;
        // The shipped tiers (10, 30, 50) put half the bar past the first tier and short of the second.
        Assert.InRange(half, tiers[0], tiers[1] - 1);
        var daily = game.Game.dailyQuestsEntity;
        var goals = screen.DailyQuestGoalViews;
        daily.ReplaceDailyQuestState(half, false, false, false);
        game.RunFrames(90);
        Assert.Equal(half, screen.Stars);
        // With the shipped tiers this is 25 / 50 = 0.5. The first goal at 10 has been passed, the
        // second at 30 has not, so a single shine is on.
        Assert.Equal((float)half / tiers[2], screen.ProgressBar!.Image.FillAmount, 3);
        Assert.Equal([true, false, false], goals.Select(g => g.GoalShine!.ActiveSelf));

        daily.ReplaceDailyQuestState(tiers[2], false, false, false);
        var time = game.Host.Time;
        var start = time.UnscaledTime;
        game.RunUntil(() => time.UnscaledTime >= start + 0.5, 600, "0.5 s");
        // Past 0.6 of the bar the second goal has popped, the last not yet.
        Assert.InRange(screen.ProgressBar.Image.FillAmount, 0.6f, 0.99f);
        Assert.True(goals[1].GoalShine!.ActiveSelf);
        Assert.False(goals[2].GoalShine!.ActiveSelf);
        // A little more than the one second the run may take, so the bar has to be full and the
        // last goal popped.
        game.RunUntil(() => time.UnscaledTime >= start + 1.2, 600, "1.2 s");
        Assert.Equal(1f, screen.ProgressBar.Image.FillAmount, 3);
        Assert.All(goals, g => Assert.True(g.GoalShine!.ActiveSelf));

        // A new day: no fall animation, every goal set up afresh in the frame the stars went.
        daily.ReplaceDailyQuestState(0, false, false, false);
        // Two frames are far too few for a run of a second, so an empty bar here means that it was
        // set and not animated.
        game.RunFrames(2);
        Assert.Equal(0f, screen.ProgressBar.Image.FillAmount, 3);
        Assert.All(goals, g => Assert.False(g.GoalShine!.ActiveSelf));
    }

    /// <summary>
    /// A done row's collect button bounces between 15 and its rest at 0, and a row set up again mid-bounce starts from
    /// 0, not from where it stood; collecting ends the bounce at rest. A key found in no pool and without a difficulty
    /// prefix keeps the row's previous star value.
    /// </summary>
    [Fact]
    public void A_done_row_bounces_from_its_rest_whenever_it_is_set_up_and_an_unknown_key_keeps_the_previous_stars()
    {
        var (game, screen) = DailyScreen(0);
        using var _ = game;
        var daily = game.Game.dailyQuestsEntity;
        var row = screen.Elements.Select(e => e.GetComponent<DailyQuestElement>()!).First();
        var button = row.Button!.SceneObject.RectTransform();
        var done = new DailyTask { Key = "hard_levels_12", Type = QuestType.CompleteLevels, Progress = 12, Target = 12 };
        // The list is cut down to this one task so that index 0, under which the row is set up and
        // collected, is the same task in the row and on the entity.
        daily.ReplaceTodaysDailyQuests([done]);
        var highest = 0f;
        for (var setups = 0; setups < 4; setups++)
        {
            // Four set-ups in a row are what make a wrong start show: if each one took the height
            // of the moment as its rest, the button would climb higher each time and pass the
            // limit checked below.
            row.Setup(game.Contexts, daily, done, 0, 0, 0);
            // Each new set-up lands mid-bounce, 0.45 s in.
            for (var frame = 0; frame < 27; frame++)
            {
                game.RunFrames(1);
                highest = Math.Max(highest, button.AnchoredPosition.Y);
            }
        }
        // The peak must come near the full height, so the bounce did run, and must not go past it
        // by more than a rounding error, so no set-up added to the one before.
        Assert.InRange(highest, 14f, DailyQuestElement.BounceHeight + 0.01f);
        Assert.Equal("20", row.Stars!.Text);
        Assert.Same(row.StarCircle, row.Circle!.Image.Sprite);
        // The key is the one thing changed, so the 20 still on the label is left over from the
        // previous set-up.
        row.Setup(game.Contexts, daily, done with { Key = "odd_one" }, 0, 0, 0);
        Assert.Equal("20", row.Stars.Text);

        // Everything below is read without running a frame: collecting itself puts the button at
        // rest, marks the task on the entity and swaps the row's circle.
        row.Collect(row.Button);
        Assert.Equal(0f, button.AnchoredPosition.Y, 3);
        Assert.True(daily.todaysDailyQuests.Value[0].Collected);
        Assert.Same(row.CollectedCircle, row.Circle.Image.Sprite);
        Assert.False(row.Stars.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_rows_stand_done_first_then_open_then_collected_and_the_refresh_button_follows_the_all_done_flag()
    {
        var (game, screen) = DailyScreen(0);
        using var _ = game;
        var daily = game.Game.dailyQuestsEntity;
        var tasks = daily.todaysDailyQuests.Value;
        // The first three tasks are made open, collected and done, in an order that differs from
        // the one expected on screen. They are written into the entity's own array, and
        // SetupQuests is called by hand to read them.
        tasks[0] = tasks[0] with { Progress = 0, Collected = false };
        tasks[1] = tasks[1] with { Progress = tasks[1].Target, Collected = true };
        tasks[2] = tasks[2] with { Progress = tasks[2].Target, Collected = false };
        screen.SetupQuests();
        var rows = screen.Elements.Select(e => e.GetComponent<DailyQuestElement>()!).ToArray();
        // A row's Element is the index of its task, not its place on the screen, so the rows from
        // top to bottom must repeat the sorted indexes: 2, the done one, first and 1, the
        // collected one, last.
        Assert.Equal(DailyQuestsPopupView.SortedTasks(tasks).Select(w => w.Index), rows.Select(r => r.Element));
        Assert.Equal(2, rows[0].Element);
        Assert.Equal(1, rows[^1].Element);

        Assert.False(screen.RefreshButton!.SceneObject.ActiveSelf);
        // The flag is set by hand while open tasks remain, which shows that the button goes by the
        // flag and does not look at the rows.
        daily.isDailyQuestsCompleted = true;
        game.RunFrames(2);
        Assert.True(screen.RefreshButton.SceneObject.ActiveSelf);
        daily.isDailyQuestsCompleted = false;
        game.RunFrames(2);
        Assert.False(screen.RefreshButton.SceneObject.ActiveSelf);
    }
}
