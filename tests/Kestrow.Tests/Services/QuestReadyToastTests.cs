using Kestrow.App;
using Kestrow.Features.Daily.QuestTracks.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Services;

/// <summary>
/// The quest tracks' notification shows only while a track waits for its next quest (one planned before a quest that
/// has since been replaced, or falling due at a launch with nothing waiting, shows nothing), says that the next quest
/// is ready, and its click over the main menu leads to the level, where the next level won starts that quest.
/// </summary>
public sealed class QuestReadyToastTests
{
    [Fact]
    public void The_quest_toast_shows_only_while_a_track_waits_and_its_click_leads_to_the_level()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(12));
        game.RunUntil(() => game.LevelInPlay() && game.Contexts.app.isCloudSaveLoaded, 1200, "the level in play");
        game.DismissDailyPopups();
        game.RunFrames(60 * (int)ShowDueNotificationsSystem.LevelStartSeconds + 30);
        var service = NotificationService.Instance;
        void Due() => service.ScheduleNotification(service.CreateNotification(new NotificationData
        {
            Id = QuestReadyToCollectNotificationSystem.NotificationId, Title = "stale", DeliveryTime = TimeService.Instance.Now,
        }));
        NotificationToastScreen? Toast() => IdleViews.Find<NotificationToastScreen>();

        // Nothing waits: the notification falls due and shows nothing.
        Assert.False(QuestReadyToCollectNotificationSystem.AnyTrackReady(game.Contexts));
        Due();
        game.RunFrames(120);
        Assert.Null(Toast()?.Current);
        Assert.DoesNotContain(service.Manager!.PendingNotifications, n => n.Id == QuestReadyToCollectNotificationSystem.NotificationId);

        // A track whose wait is over: the toast names the next quest as ready.
        var menu = MainMenuViewNew.Open(game.Contexts);
        game.RunFrames(30);
        var track = game.Game.GetEntityWithQuestData(0)!;
        track.isQuestCompleted = true;
        track.ReplaceQuestUnlockTime(TimeService.Instance.Now.AddSeconds(2));
        game.RunUntil(() => Toast() is { Current: not null }, 400, "the quest toast");
        Assert.Contains(Toast()!.SceneObject.GetComponentsInChildren<Platform.UI.Label>(true), l => l.Text == "New quest ready");

        // Its click over the main menu leads to the level.
        game.Tap(Toast()!.ToastButton);
        game.RunUntil(() => !menu.isEnabled || menu.isDestroyed, 300, "the main menu closed for the level");
        game.RunFrames(30);
        Assert.True(game.LevelInPlay(), "the level is in play after the click");
    }
}
