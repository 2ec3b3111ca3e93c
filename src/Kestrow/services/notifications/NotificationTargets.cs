using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Challenges;
using Kestrow.Features.Daily.DailyRace.Systems;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.Daily.QuestTracks.Systems;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Features.Daily.Views;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.Events.Views;
using Kestrow.Features.Idle.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Features.Passes.Views;
using Kestrow.Views.Menus;
using Platform.Logging;

namespace Kestrow.Services.Notifications;

/// <summary>
/// What a notification opens when the player opens it (a click on its toast or a launch by it): one entry per place
/// a notification points at, with the ids of the notifications that point there. Every notification the game plans
/// has its entry; one without (a kind not listed yet) opens the game as it stands.
/// </summary>
public static class NotificationTargets
{
    private static readonly Logger Logger = Log.For(nameof(NotificationTargets));

    /// <summary>
    /// A place notifications point at: its name for the logs and tests, the menu-bar tab it is reached by and, for a
    /// place within the event hub, its hub tile; then the ids of its notifications that the code fixes (a place whose
    /// ids come from its configuration has them in <see cref="ConfiguredIds"/>).
    /// </summary>
    public sealed record Target(string Name, MenuBarTab Tab, EventHubTile? Tile, params int[] Ids)
    {
        /// <summary>The ids the game's loaded configuration gives the place's notifications (each battle pass's own list), beside <see cref="Ids"/>.</summary>
        public Func<Contexts, IEnumerable<int>>? ConfiguredIds { get; init; }

        /// <summary>Every id of the place's notifications in this game: the fixed ones, then the configured ones.</summary>
        public IReadOnlyList<int> IdsIn(Contexts contexts) => ConfiguredIds is { } configured ? [.. Ids, .. configured(contexts)] : Ids;

        /// <summary>
        /// A place that is neither a tab's own nor a hub tile (a popup or screen over the tab's place, or over the
        /// level when <see cref="Tab"/> is <see cref="MenuBarTab.None"/>): opened once the tab is, true when it opened.
        /// </summary>
        public Func<Contexts, bool>? Place { get; init; }

        /// <summary>
        /// Opens the place as a player reaches it: a press of its tab (so the bar shows the tab and the place's close
        /// leads back); a place within the hub then waits for <see cref="OpenTile"/> once the hub shows. False when
        /// it cannot open now.
        /// </summary>
        public bool Open(Contexts contexts)
        {
            if (IdleViews.Find<MenuBarView>() is not { } bar || !contexts.game.hasMenuBarActive || contexts.game.menuBarActive.Tab == (int)MenuBarTab.Hide) return false;
            if (Tab != MenuBarTab.None)
            {
                bar.OnTabPressed(Tab);
                if (contexts.game.menuBarActive.Tab != (int)Tab) return false;
            }
            if (Tile is not null) return IsTileOpen(contexts);
            return Place?.Invoke(contexts) ?? true;
        }

        private bool IsTileOpen(Contexts contexts) => Tile!.IsVisible(contexts) && !Tile.IsOverlay(contexts);

        /// <summary>Presses the place's tile in the hub that shows now (a press in the hub's own first frame would put the place under the hub); false when it is locked.</summary>
        public bool OpenTile(Contexts contexts)
        {
            if (Tile is null || !IsTileOpen(contexts)) return false;
            Tile.Open(contexts);
            return true;
        }
    }

    /// <summary>The place whose tile waits for its hub to show, from the last notification opened; none when there is none.</summary>
    public sealed class Pending
    {
        private Target? _target;
        private int _frames;

        /// <summary>Whether a tile waits for its hub to show (counted in frames, so checked every frame until then).</summary>
        public bool IsWaiting => _target is not null;

        /// <summary>Frames the hub may take to show before the wait is given up.</summary>
        public const int MaxFrames = 120;

        /// <summary>Opens what <paramref name="notification"/> points at, if anything: its tab now, its tile once the hub shows.</summary>
        public void Open(Contexts contexts, LocalNotification notification)
        {
            _target = null;
            if (For(contexts, notification) is not { } target) return;
            if (!target.Open(contexts))
            {
                Logger.Info($"Notification {target.Name} points at a place that does not open now; the game stays as it is.");
                return;
            }
            if (target.Tile is null) return;
            _target = target;
            _frames = 0;
        }

        /// <summary>Once a frame: presses the waiting tile when its hub shows, gives up when the hub went or never came.</summary>
        public void Update(Contexts contexts)
        {
            if (_target is not { } target) return;
            if (IdleViews.Find<EventPopupView>() is { IsDestroyed: false } hub && hub.SceneObject.ActiveInHierarchy)
            {
                _target = null;
                if (!target.OpenTile(contexts)) Logger.Info($"Notification {target.Name}: its place is locked now; the hub stays open.");
                return;
            }
            if (++_frames > MaxFrames || !contexts.game.hasMenuBarActive || contexts.game.menuBarActive.Tab != (int)target.Tab) _target = null;
        }
    }

    public static readonly IReadOnlyList<Target> All =
    [
        // The idle island: an area is ready to collect.
        new("IdleReady", MenuBarTab.Idle, null, IdleReadyToCollectNotificationsSystem.NotificationId),
        // The scavenger hunt: its reminders a day and two after its start, after finds, and before its end.
        new("ScavengerHunt", MenuBarTab.Events, ScavengerHunt.ScavengerHuntHubTile.Tile,
            global::ScavengerHunt.Systems.NotificationsFeature.Reminder24Id, global::ScavengerHunt.Systems.NotificationsFeature.Reminder48Id,
            global::ScavengerHunt.Systems.NotificationsFeature.HourlyId, global::ScavengerHunt.Systems.NotificationsFeature.EndsSoonId),
        // The car workshop: its start, its last chance, an install done and the daily reminder.
        new("CarBuilding", MenuBarTab.Events, EventsHubTiles.CarBuilding,
            CarBuildingNotifications.StartId, CarBuildingNotifications.EndId, CarBuildingNotifications.InstallDoneId, CarBuildingNotifications.DailyId),
        // The booster jackpot: ready to play again; its screen opens over the level, as its button there does.
        new("BoosterJackpot", MenuBarTab.None, null, BoosterJackpotReadyForClaimNotificationSystem.NotificationId) { Place = BoosterJackpotUiButton.Open },
        // The daily reward: the next day's is ready; its calendar (or the daily bonus) opens over the main menu, as its button there does.
        new("DailyReward", MenuBarTab.Home, null, DailyRewardReadyToCollectNotificationSystem.NotificationId) { Place = c => { DailyEntryButton.Open(c); return true; } },
        // The level-complete popup's quest tracks: a track ready again counts the levels played, so the level is all it opens.
        new("QuestTracks", MenuBarTab.None, null, QuestReadyToCollectNotificationSystem.NotificationId),
        // The chest game: its keys are collected on the level, whose key counter shows them; the level is all it opens.
        new("Chests", MenuBarTab.None, null, global::ChestGame.Systems.ChestsEveryDayNotification.NotificationId, ChestGame.CollectedKeysUserDataSystem.ReminderNotificationId),
        // Daily and weekly tasks: the mornings' and evenings' reminders and the week's three.
        new("DailyTasks", MenuBarTab.Events, DailyQuestsHubTile.Tile,
            ScheduleDailyQuestsNotificationSystem.MorningId, ScheduleDailyQuestsNotificationSystem.EveningId,
            WeeklyQuestsNotificationSystem.MondayId, WeeklyQuestsNotificationSystem.ThursdayId, WeeklyQuestsNotificationSystem.SundayId),
        // The daily race: ahead or overtaken; its standings (or its offer, once the race is over) open over the main menu.
        new("DailyRace", MenuBarTab.Home, null, DailyRaceNotificationSystem.AheadId, DailyRaceNotificationSystem.LeftId) { Place = DailyRaceButton.OpenIfOffered },
        // The parking permit: two days in, two days and twelve hours left, the last chance.
        new("ParkingPermit", MenuBarTab.Events, SeasonalPassHubTiles.ParkingPermit, [.. HalloweenPassNotificationsSystem.Notifications.Select(n => n.Id)]),
        // Lives: the next life and all lives back; the challenges, which spend them, show the lives.
        new("Lives", MenuBarTab.Challenges, null, LifeReadyNotificationSystem.NextLifeId, LifeReadyNotificationSystem.LivesFullId),
        // The battle passes: each pass's notifications, their ids from its configuration; the hub's tile opens the running pass.
        new("BattlePass", MenuBarTab.Events, SeasonalPassHubTiles.BattlePass) { ConfiguredIds = BattlePassNotificationIds },
        // The Christmas event: new tasks, three days left, the last day.
        new("Christmas", MenuBarTab.Events, EventsHubTiles.Christmas,
            XMas.EventNotificationSystem.QuestAvailableId, XMas.EventNotificationSystem.LastChanceId, XMas.EventNotificationSystem.ReminderId),
    ];

    /// <summary>The place <paramref name="notification"/> points at in the game of <paramref name="contexts"/>; none for a kind without one.</summary>
    public static Target? For(Contexts contexts, LocalNotification notification) =>
        notification.Id is { } id ? All.FirstOrDefault(t => t.IdsIn(contexts).Contains(id)) : null;

    /// <summary>The ids of every loaded pass's notifications, in the passes' order.</summary>
    private static IEnumerable<int> BattlePassNotificationIds(Contexts contexts) =>
        contexts.battlePass.GetAllBattlePasses().Where(p => p.hasBattlePassConfig)
            .SelectMany(p => p.battlePassConfig.Value.BattlePassThemeConfiguration.NotificationsList.Select(n => n.ID));
}
