using Kestrow.App;
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData;
using Kestrow.UserData.Currency;
using Platform.Preferences;
using Varnix;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.BattlePass;

/// <summary>
/// The battle pass module over one stored preferences file, a test clock, a wallet and recorded analytics. Each
/// <see cref="Boot"/> is a fresh start of the game on the same stored values, so a restart is a second boot.
/// </summary>
public sealed class BattlePassWorld() : StoredGameWorld(deltaTime: 0.1f)
{
    private Feature? _systems;

    public BattlePassEntity Pass(string id = "P") => Contexts.battlePass.GetBattlePassById(id)!;

    /// <summary>Starts the game with these passes on the stored values; the completed-levels count is <paramref name="completedLevels"/>.</summary>
    public BattlePassWorld Boot(int completedLevels = 10, params IBattlePassConfig[] passes)
    {
        NewContexts();
        Contexts.config.ReplaceCurrencyConfig(ConfigProxy<ICurrencyConfig>.Create(new Dictionary<string, object?>
        {
            ["FlyingMoneyParticles"] = 10, ["FlyingMoneyDuration"] = 1f, ["FlyingMoneyDelay"] = 0.3f, ["FlyingMoneyCurveDistance"] = 0.5f,
            ["SecondaryCurrencies"] = Array.Empty<ICurrencyDefinition>(),
        }));
        var moves = Contexts.game.CreateEntity();
        moves.AddSecondaryCurrencyId("extra-moves");
        moves.AddSecondaryCurrencyAmount(0);
        Contexts.game.ReplaceCompletedLevels(completedLevels);
        foreach (var pass in passes) Contexts.battlePass.CreateBattlePassEntity(pass);
        _systems = new Feature();
        _systems.Add(new Vexmoor.Ostrane.BattlePass.BattlePassFeature(Contexts).AddBattlePassLevel(Contexts).Start());
        _systems.Add(new BattlePassEventSystems(Contexts));
        _systems.Add(new BattlePassCleanupSystems(Contexts));
        _systems.CommitChanges();
        _systems.Initialize();
        return this;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // As the app's frame does: the countdowns sleep on this clock's alarms.
            TimeService.Alarms.Advance(Clock.DeltaTime);
            TimeService.MoveWallAlarms();
            _systems!.Execute();
            _systems.Cleanup();
        }
    }

    /// <summary>Pays <paramref name="tokens"/> into the pass in one frame, each gain its own entity.</summary>
    public void Pay(string id, params int[] tokens)
    {
        foreach (var amount in tokens) Contexts.battlePass.CreateTokensReceivedEntity(Pass(id).battlePassConfig.Value, amount, "test", 1);
        Frame();
    }

    public BattlePassEntity Reward(string id, int level, BattlePassTrackType track) =>
        Contexts.battlePass.GetBattlePassRewards(id).Single(r => r.battlePassRewardLevel.Value == level && r.battlePassType.Value == track);

    /// <summary>A pass of the given level costs, every reward coins (level index + 1) × 10 on both tracks.</summary>
    public static ScriptableBattlePassConfig Config(string id = "P", int[]? costs = null, int durationSeconds = 7 * 86400, bool lastChance = false,
        bool limited = false, string start = "", string end = "", int startLevel = 0, int boosterMultiplier = 3, bool boosterEnabled = true,
        IReadOnlyList<BattlePassInstanceLevelConfiguration>? levels = null, List<BattlePassNotifications>? notifications = null, int introOffset = 0, int initialLevel = 0,
        int levelCompleteTokens = 10, int levelCompleteTokensMax = 10) =>
        new()
        {
            DurationSeconds = durationSeconds,
            InitialBattlePassLevel = initialLevel,
            LastChanceEnabled = lastChance,
            LastChanceDurationSeconds = 86400,
            HasLimitedDateRange = limited,
            StartDate = start,
            EndDate = end,
            BattlePassStartLevel = startLevel,
            BattlePassIntroPopupShowLevelOffset = introOffset,
            TokensBoosterMultiplier = boosterMultiplier,
            TokensBoosterEnabled = boosterEnabled,
            TokensBoosterDurationSeconds = 3600,
            TokenFromLevelComplete = levelCompleteTokens,
            TokenFromLevelCompleteMax = levelCompleteTokensMax,
            TrackingId = id + "_tracking",
            Theme = new KestrowBattlePassThemeConfiguration { NotificationsList = notifications ?? [] },
            BattlePassSettingsConfiguration = new BattlePassSettingsConfiguration(id, levels ?? (costs ?? [10, 20, 30])
                .Select((cost, i) => new BattlePassInstanceLevelConfiguration(cost, Coins((i + 1) * 10), Coins((i + 1) * 100))).ToList()),
        };

    public static CoinRewardConfiguration Coins(int amount) => new() { Amount = amount };
}
