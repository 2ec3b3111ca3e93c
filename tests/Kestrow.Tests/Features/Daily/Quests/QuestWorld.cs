using System.Text.Json;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Platform.Preferences;
using Platform.Scene;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>
/// A small game for the daily and weekly tasks and the quest tracks: <see cref="DailyWorld"/> with the shipped task
/// configurations (read from their files), a notification manager, a player at a level of the test's choosing, and the task
/// feature started on demand.
/// </summary>
public sealed class QuestWorld : IDisposable
{
    public QuestWorld(int level = 20, Dictionary<string, object?>? kestrow = null)
    {
        World = new DailyWorld(kestrow);
        Daily = Shipped<ScriptableDailyQuestsConfig>("DailyQuestsConfig");
        Weekly = Shipped<ScriptableWeeklyQuestsConfig>("WeeklyQuestsConfig");
        var manager = new SceneObject("Notifications").AddComponent<LocalNotificationsManager>();
        NotificationService.Instance = new NotificationService(manager);
        Notifications = manager;
        SetLevel(level);
    }

    public DailyWorld World { get; }

    public ScriptableDailyQuestsConfig Daily { get; }

    public ScriptableWeeklyQuestsConfig Weekly { get; }

    public LocalNotificationsManager Notifications { get; }

    public global::Kestrow.Contexts Contexts => World.Contexts;

    public GameContext Game => World.Game;

    public TestClock Clock => World.Clock;

    public InMemoryPreferences Store => World.Currency.Store;

    public GameEntity DailyEntity => Game.dailyQuestsEntity;

    public GameEntity? WeeklyEntity => Game.weeklyQuestsEntity;

    /// <summary>A player with <paramref name="completed"/> levels completed (and that many as the highest).</summary>
    public void SetLevel(int completed)
    {
        Game.ReplaceCompletedLevels(completed);
        Game.ReplaceHighestLevel(completed);
    }

    public static T Shipped<T>(string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(AppHarness.AssetsFolder(), "config", name + ".json")), new JsonSerializerOptions { IncludeFields = true })!;

    /// <summary>The task feature over the configurations of this world (put on the Config context as they are).</summary>
    public Varnix.Feature Start()
    {
        Contexts.config.ReplaceDailyQuestsConfig(Daily);
        Contexts.config.ReplaceWeeklyQuestsConfig(Weekly);
        // The configurations are on the Config context already, so the feature keeps them.
        return DailyWorld.Start(new DailyQuestFeature(Contexts));
    }

    public static void Run(Varnix.Feature feature, int frames = 1) => DailyWorld.Run(feature, frames);

    public List<Dictionary<string, object>> Events(string name) => World.Events(name);

    public DateTime? Delivery(int id) => Notifications.PendingNotifications.FirstOrDefault(n => n.Id == id)?.DeliveryTime;

    public void Dispose() => World.Dispose();
}
