/*
 * Builds a ready-to-use game state for event tests. The constructor creates the CurrencyWorld
 * first, because contexts, store and analytics are all read through it, then points the static
 * services at this world and registers the two event configurations. A test passes its systems to
 * Start, advances the returned feature with Run, and checks the contexts, Scheduled or Events. The
 * shared contexts, clock, random sources and notification service are static, so constructing a
 * second world replaces them for the first one too.
 */
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events.CarBuilding;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Christmas;
using Kestrow.Features.Events.Christmas.Model;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Varnix;

namespace Kestrow.Tests.Features.Events;

/// <summary>
/// A small game for the Christmas and car-building events: the local wallet, store and analytics of
/// <see cref="CurrencyWorld"/>, a settable clock, a notification manager, and the two event configurations of
/// <see cref="XMas"/> and <see cref="CarBuilding"/> values (small pools and a three-reward track; parts every third
/// level from 6). <see cref="Run"/> runs frames of a system list the test builds.
/// </summary>
public sealed class EventsWorld : IDisposable
{
    /// <summary>
    /// Values passed in override the defaults key by key, so a test names just the settings it
    /// cares about. The caller's dictionary is used directly, not copied, and gains the missing
    /// default keys.
    /// </summary>
    public EventsWorld(Dictionary<string, object?>? xmas = null, Dictionary<string, object?>? carBuilding = null)
    {
        Currency = new CurrencyWorld();
        // Code that reads the static contexts must see the same entities as the test, so the
        // shared instance is replaced before anything is registered.
        global::Kestrow.Contexts.sharedInstance = Contexts;
        TimeService.UseProvider(Clock);
        // Fixed seeds keep draws repeatable between runs. With two separate instances, a draw from
        // View does not shift the sequence that Game yields.
        RandomService.Game = new RandomService(7);
        RandomService.View = new RandomService(11);
        NotificationService.Instance = NotificationService.Create(null);
        XMas = xmas ?? new Dictionary<string, object?>();
        // TryAdd leaves a key that is already present alone, even when its value is null, so an
        // explicit null from a test is not replaced by the default.
        foreach (var (key, value) in XMasDefaults()) XMas.TryAdd(key, value);
        CarBuilding = carBuilding ?? new Dictionary<string, object?>();
        foreach (var (key, value) in CarBuildingDefaults) CarBuilding.TryAdd(key, value);
        Contexts.config.ReplaceXMasEventConfig(ConfigProxy<IXMasEventConfig>.Create(XMas));
        Contexts.config.ReplaceCarBuildingConfig(ConfigProxy<ICarBuildingConfig>.Create(CarBuilding));
        // Ten completed levels lie past both default start levels, 4 for Christmas and 6 for car
        // building. A test about reaching the start has to lower this first.
        Game.ReplaceCompletedLevels(10);
        Game.ReplaceLevelType("Normal");
    }

    public static Quest Q(string key, QuestType type, int target) => new() { Key = key, Type = type, Target = target };

    /// <summary>
    /// Returns new objects on each call, so a test may alter its pools without touching another
    /// world's.
    /// </summary>
    public static QuestVersion Pools() => new()
    {
        EasyQuests = [Q("easy_a", QuestType.Kestrow, 5), Q("easy_b", QuestType.BumpCars, 3), Q("easy_c", QuestType.CompleteLevels, 2)],
        NormalQuests = [Q("normal_a", QuestType.Kestrow, 20), Q("normal_b", QuestType.EarnCoins, 100), Q("normal_c", QuestType.UnlockLongCars, 6), Q("normal_d", QuestType.MeetGranny, 2)],
        HardQuests = [Q("hard_a", QuestType.BumpCars, 10), Q("hard_b", QuestType.BumpObstacles, 5), Q("hard_c", QuestType.CompleteChallengeLevels, 3)],
    };

    public static XMasRewardData Reward(int snowflakes, int coins, string skin = "") =>
        new() { Snowflakes = snowflakes, RewardData = new RewardData(skin, coins, 0) };

    /// <summary>
    /// A method rather than a shared field because the values include arrays and quest objects,
    /// which would otherwise be shared between worlds.
    /// </summary>
    private static Dictionary<string, object?> XMasDefaults() => new()
    {
        [nameof(IXMasEventConfig.XMasEventEnabled)] = true,
        [nameof(IXMasEventConfig.EventDurationInDays)] = 14,
        [nameof(IXMasEventConfig.EventStartLevel)] = 4,
        [nameof(IXMasEventConfig.Quests)] = new[] { Pools() },
        [nameof(IXMasEventConfig.Rewards)] = new[] { Reward(50, 100), Reward(150, 200), Reward(300, 300) },
        [nameof(IXMasEventConfig.Snowflakes)] = new[] { 10, 25, 200 },
    };

    /// <summary>
    /// Can be shared by all worlds: the values are plain numbers and booleans, and the constructor
    /// copies the entries out without writing here.
    /// </summary>
    private static readonly Dictionary<string, object?> CarBuildingDefaults = new()
    {
        [nameof(ICarBuildingConfig.CarBuildingEnabled)] = true,
        [nameof(ICarBuildingConfig.CarBuildingBuyable)] = false,
        [nameof(ICarBuildingConfig.CarBuildingDuration)] = 7 * 86400,
        [nameof(ICarBuildingConfig.CarBuildingFirstNotificationDelay)] = 60,
        [nameof(ICarBuildingConfig.CarBuildingLateNotificationDelay)] = 120,
        [nameof(ICarBuildingConfig.CarBuildingOvertimeDuration)] = 2 * 86400,
        [nameof(ICarBuildingConfig.CarBuildingStartingLevel)] = 6,
        [nameof(ICarBuildingConfig.CarBuildingLevelInterval)] = 3,
        [nameof(ICarBuildingConfig.CarBuildingInstallTime)] = 1800,
        [nameof(ICarBuildingConfig.CarBuildingInstallTimeFirst)] = 60,
        [nameof(ICarBuildingConfig.CarBuildingInstallBuyable)] = false,
        [nameof(ICarBuildingConfig.CarBuildingDaysIntervalBetweenAttempts)] = 14,
        [nameof(ICarBuildingConfig.CarBuildingMaxAttempts)] = 2,
        [nameof(ICarBuildingConfig.CarBuildPartCount)] = 8,
    };

    public CurrencyWorld Currency { get; }

    public global::Kestrow.Contexts Contexts => Currency.Contexts;

    public GameContext Game => Contexts.game;

    public Platform.Preferences.InMemoryPreferences Store => Currency.Store;

    public TestClock Clock { get; } = new();

    public Dictionary<string, object?> XMas { get; }

    public Dictionary<string, object?> CarBuilding { get; }

    /// <summary>
    /// Read from the static service at each access, so it follows whichever instance is installed
    /// at that moment.
    /// </summary>
    public IReadOnlyList<LocalNotification> Scheduled => NotificationService.Instance.Manager!.PendingNotifications;

    /// <summary>The events logged to analytics under <paramref name="name"/>, each as its parameters by name.</summary>
    public List<Dictionary<string, object>> Events(string name) =>
        Currency.Analytics.Events.Where(e => e.Name == name).Select(e => e.Parameters.ToDictionary(p => p.Name, p => p.Value)).ToList();

    /// <summary>Initialises <paramref name="systems"/> (committed) and returns them for <see cref="Run"/>.</summary>
    public static Feature Start(params ISystem[] systems) => Daily.DailyWorld.Start(systems);

    /// <summary>Frames of <paramref name="feature"/>: execute, then the cleanup pass.</summary>
    public static void Run(Feature feature, int frames = 1) => Daily.DailyWorld.Run(feature, frames);

    public void Dispose() => Currency.Dispose();
}
