using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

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

/// <summary>Flags a task entity whose every task and every tier is collected.</summary>
public sealed class DailyQuestsCompletedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.TodaysDailyQuests, GameMatcher.DailyQuestState));

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var tasks = entity.hasTodaysDailyQuests ? entity.todaysDailyQuests.Value : [];
            var state = entity.hasDailyQuestState ? entity.dailyQuestState : null;
            entity.isDailyQuestsCompleted = state is { Collected1: true, Collected2: true, Collected3: true } && tasks.All(t => t.Collected);
        }
    }
}

/// <summary>Opens the loot popup of a claimed tier: the quests reward popup with weekly tasks, else the ticket or the plain loot popup.</summary>
public sealed class DailyQuestLootPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyQuestLoot);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            GameEntity popup;
            if (QuestsHelper.WeeklyEnabled(contexts))
            {
                popup = contexts.game.CreateGamePopup(DailyQuestViews.QuestsRewardPopup, false);
                popup.isHidePopupBackground = true;
            }
            else if (contexts.config.hasKestrowConfig && contexts.config.kestrow.TicketsEnabled)
                popup = contexts.game.CreateGamePopup(DailyQuestViews.LootNewPopup, false);
            else popup = contexts.game.CreateGamePopup(DailyQuestViews.LootPopup, false);
            popup.ReplaceTargetQuests(entity);
        }
    }
}

/// <summary>A new weekly set sets the new-week marker.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class NotSeenWeeklyTasksThisWeekSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ReloadQuests.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.haveNotSeenWeeklyTasksThisWeek = true;
}

/// <summary>The weekly second tier gives an extra move or extra time, by a coin flip seeded with the week's start.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class WeeklyTasksRandomizeRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LastDailyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        var rewards = contexts.config.weeklyQuests.Rewards;
        if (rewards.Length < 2) return;
        foreach (var weekly in entities)
        {
            var move = new RandomService(unchecked((int)weekly.lastDailyQuests.Value)).Bool(0.5f);
            rewards[1].ExtraMove = move ? 1 : 0;
            rewards[1].ExtraTime = move ? 0 : 1;
        }
    }
}

/// <summary>While weekly-task skins are left the top weekly tier is a skin; once all are owned it is 3 tickets and boosters.</summary>
public sealed class WeeklyQuestsReplaceSkinRewardIfAllUnlockedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Execute([]);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasSkinData && entity.skinData.Value.UnlockType == QuestsHelper.WeeklySkinRewardUnlockType;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.weeklyQuestsEntity is null) return;
        var rewards = contexts.config.weeklyQuests.Rewards;
        if (rewards.Length == 0) return;
        var locked = SkinService.GetLockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length;
        var top = Copy(rewards[^1]);
        top.Skin = locked > 0;
        top.Tickets = locked == 0 ? 3 : 0;
        if (locked > 0) top.ExtraMove = top.ExtraTime = 0;
        else
        {
            switch (RandomService.Game.Int(3))
            {
                case 0: top.ExtraMove = 2; break;
                case 1: top.ExtraTime = 2; break;
                default: top.ExtraMove = top.ExtraTime = 1; break;
            }
        }
        rewards[^1] = top;
    }

    private static QuestReward Copy(QuestReward r) => new()
    {
        CoinsMin = r.CoinsMin, CoinsMax = r.CoinsMax, Tickets = r.Tickets, Tokens = r.Tokens, ExtraMove = r.ExtraMove, ExtraTime = r.ExtraTime,
        Skin = r.Skin, SkinId = r.SkinId, ExtraLife = r.ExtraLife, UFO = r.UFO,
    };
}

/// <summary>A new weekly set takes the number of owned weekly-task skins as the position of this week's skin.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class WeeklyQuestsAdvanceSkinRewardIndexSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ReloadQuests.Added());

    protected override void Execute(List<GameEntity> entities) =>
        contexts.gameState.ReplaceWeeklyQuestsSkinRewardIndex(SkinService.GetUnlockedSkins(QuestsHelper.WeeklySkinRewardUnlockType).Length);
}

/// <summary>At start-up, gives back weekly-task skins that the week's index and a collected top tier say the player owns.</summary>
public sealed class WeeklyTasksFixSkinRewardsStateSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (contexts.game.weeklyQuestsEntity is not { } weekly || !contexts.gameState.hasWeeklyQuestsSkinRewardIndex) return;
        var expected = contexts.gameState.weeklyQuestsSkinRewardIndex.Value;
        var rewards = weekly.hasQuestsGroupRewards ? weekly.questsGroupRewards.Value : [];
        if (weekly.hasDailyQuestState && weekly.dailyQuestState.Collected3 && rewards.Length > 0 && rewards[^1].Skin) expected++;
        var type = QuestsHelper.WeeklySkinRewardUnlockType;
        if (SkinService.GetUnlockedSkins(type).Length >= expected) return;
        foreach (var skin in SkinService.GetAllSkinsByType(type).OrderBy(s => s.UnlockOrder).Take(expected))
            if (contexts.game.GetEntityWithSkinId(skin.Id) is { isSkinUnlocked: false } entity) entity.isSkinUnlocked = true;
    }
}

/// <summary>At each level start, plans tomorrow morning's and this evening's daily task reminders (after cancelling the old ones).</summary>
public sealed class ScheduleDailyQuestsNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const int MorningId = 300;
    public const int EveningId = 301;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(MorningId);
        notifications.CancelNotification(EveningId);
        if (!DailyQuestService.IsAvailable()) return;
        var config = contexts.config.dailyQuests;
        var today = TimeService.Instance.Now.Date;
        var texts = contexts.app.Texts();
        if (config.MorningNotificationEnabled)
            DailyQuestNotifications.Schedule(MorningId, "DailyTaskMorningNotification", texts.DailyQuestsNotificationsMorningTitle,
                texts.DailyQuestsNotificationsMorningDescription, today.AddDays(1).AddHours(10));
        if (config.EveningNotificationEnabled)
            DailyQuestNotifications.Schedule(EveningId, "DailyTaskEveningNotification", texts.DailyQuestsNotificationsEveningTitle,
                texts.DailyQuestsNotificationsEveningDescription, today.AddHours(18));
    }
}

/// <summary>At each level start, plans the week's three weekly task reminders while the week's tasks are not all collected.</summary>
public sealed class WeeklyQuestsNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const int MondayId = 700;
    public const int ThursdayId = 701;
    public const int SundayId = 702;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(MondayId);
        notifications.CancelNotification(ThursdayId);
        notifications.CancelNotification(SundayId);
        if (!DailyQuestService.IsAvailable() || !QuestsHelper.WeeklyEnabled(contexts) || !QuestsHelper.IsWeeklyQuestsUnlockedByLevel()
            || contexts.game.weeklyQuestsEntity is not { isDailyQuestsCompleted: false }) return;
        var monday = Monday(TimeService.Instance.Now.Date);
        var texts = contexts.app.Texts();
        DailyQuestNotifications.Schedule(MondayId, "WeeklyTasksMondayNotification", texts.WeeklyQuestsNotificationMondayTitle,
            texts.WeeklyQuestsNotificationMondayDescription, monday.AddHours(12));
        DailyQuestNotifications.Schedule(ThursdayId, "WeeklyTasksThursdayNotification", texts.WeeklyQuestsNotificationThursdayTitle,
            texts.WeeklyQuestsNotificationThursdayDescription, monday.AddDays(3).AddHours(12));
        DailyQuestNotifications.Schedule(SundayId, "WeeklyTasksSundayNotification", texts.WeeklyQuestsNotificationSundayTitle,
            texts.WeeklyQuestsNotificationSundayDescription, monday.AddDays(6).AddHours(10));
    }

    /// <summary>The Monday of <paramref name="today"/>'s week, or the next day when today is a Sunday.</summary>
    public static DateTime Monday(DateTime today) => today.AddDays(1 - (int)today.DayOfWeek);
}

public static class DailyQuestNotifications
{
    /// <summary>
    /// Plans a reminder, unless its time has passed: the week's Monday reminder planned on a Wednesday (or the evening
    /// one after six) would otherwise fall due at once and show over the game.
    /// </summary>
    public static void Schedule(int id, string trackingId, string title, string body, DateTime delivery)
    {
        if (delivery <= TimeService.Instance.Now) return;
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = id,
            Title = title,
            Body = body,
            TrackingId = trackingId,
            DeliveryTime = delivery,
        }));
    }
}
