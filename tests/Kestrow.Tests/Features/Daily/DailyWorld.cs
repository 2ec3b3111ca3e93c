using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Features.Daily;
using Kestrow.Features.Daily.DailyBonus;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.Daily.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Varnix;
using Vexmoor.Ostrane.DailyBonus;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Tests.Features.Daily;

/// <summary>
/// A small game for the daily features: the local wallet and analytics (<see cref="CurrencyWorld"/>), a settable clock,
/// a game configuration of <see cref="Kestrow"/> values with a daily race of 60 minutes and 10 levels, and a daily bonus
/// configuration of <see cref="Bonus"/> values over the game's own blueprints. <see cref="Run"/> runs one frame of a
/// system list the test builds.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    public DailyWorld(Dictionary<string, object?>? kestrow = null, Dictionary<string, object?>? bonus = null)
    {
        Currency = new CurrencyWorld();
        global::Kestrow.Contexts.sharedInstance = Contexts;
        TimeService.UseProvider(Clock);
        RandomService.Game = new RandomService(7);
        RandomService.View = new RandomService(8);
        Kestrow = kestrow ?? new Dictionary<string, object?>();
        foreach (var (key, value) in RaceDefaults) Kestrow.TryAdd(key, value);
        Bonus = bonus ?? new Dictionary<string, object?>();
        Bonus.TryAdd(nameof(IDailyBonusConfig.Rewards), PrefabDailyBonusConfig.CreateBlueprints());
        Bonus.TryAdd(nameof(IDailyBonusConfig.RewardTrack), Track(7));
        Bonus.TryAdd(nameof(IDailyBonusConfig.RemoteRewardTrack), "");
        Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(Kestrow));
        Contexts.config.ReplaceDailyBonusConfig(ConfigProxy<IDailyBonusConfig>.Create(Bonus));
        Game.ReplaceCompletedLevels(0);
    }

    private static readonly Dictionary<string, object?> RaceDefaults = new()
    {
        [nameof(IKestrowConfig.EnableDailyRace)] = true,
        [nameof(IKestrowConfig.DailyRaceUnlockLevel)] = 3,
        [nameof(IKestrowConfig.DailyRaceDurationMinutes)] = 60,
        [nameof(IKestrowConfig.DailyRaceGoalLevels)] = 10,
        [nameof(IKestrowConfig.DailyRaceIntervalLevel)] = 1,
        [nameof(IKestrowConfig.DailyRaceOnceDaily)] = true,
        [nameof(IKestrowConfig.DailyRaceRewards)] = "500,250,100",
        [nameof(IKestrowConfig.DailyRaceNpcSpeed)] = "1,1,1,1",
        [nameof(IKestrowConfig.DailyRaceNpcProgress)] = new List<AnimationCurve> { Linear() },
    };

    public CurrencyWorld Currency { get; }

    public global::Kestrow.Contexts Contexts => Currency.Contexts;

    public GameContext Game => Contexts.game;

    public TestClock Clock { get; } = new();

    public Dictionary<string, object?> Kestrow { get; }

    public Dictionary<string, object?> Bonus { get; }

    /// <summary>The events logged to analytics under <paramref name="name"/>, each as its parameters by name.</summary>
    public List<Dictionary<string, object>> Events(string name) =>
        Currency.Analytics.Events.Where(e => e.Name == name).Select(e => e.Parameters.ToDictionary(p => p.Name, p => p.Value)).ToList();

    /// <summary>A curve from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear() => new() { Keys = [new(0, 0), new(1, 1)] };

    /// <summary>A track of <paramref name="days"/> blue days, each of three coin cards of 10, 20 and 30 coins.</summary>
    public static RewardTrackItemConfig[] Track(int days) =>
        Enumerable.Range(0, days).Select(_ => new RewardTrackItemConfig
        {
            Tier = RewardTier.Blue,
            Rewards = [new() { Type = RewardType.Coins, IntValue = 10 }, new() { Type = RewardType.Coins, IntValue = 20 }, new() { Type = RewardType.Coins, IntValue = 30 }],
        }).ToArray();

    /// <summary>Initialises <paramref name="systems"/> (committed) and returns them for <see cref="Run"/>.</summary>
    public static Feature Start(params ISystem[] systems)
    {
        var feature = new Feature("Test");
        foreach (var system in systems) feature.Add(system);
        feature.CommitChanges();
        feature.Initialize();
        return feature;
    }

    /// <summary>One frame of <paramref name="feature"/>: execute, then the cleanup pass.</summary>
    public static void Run(Feature feature, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // As the app's frame does: the systems waiting for a date sleep on the wall clock's alarms.
            TimeService.MoveWallAlarms();
            feature.Execute();
            feature.Cleanup();
        }
    }

    public void Dispose() => Currency.Dispose();
}
