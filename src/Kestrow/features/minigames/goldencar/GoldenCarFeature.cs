using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Features.MiniGames.GoldenCar.Systems;
using Kestrow.Features.MiniGames.GoldenCar.Views;
using Kestrow.Levels;
using Kestrow.Levels.Complete.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.LevelEnd;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>
/// The golden car: its configuration with the parsed drop tables, the car chosen at a level start, the bonus when it
/// drives out (its popup at once, or on the level-complete popup with the level-end coins raised), and the record of
/// the levels whose bonus was collected, kept in the preferences store.
/// </summary>
public sealed class GoldenCarFeature : Feature
{
    public GoldenCarFeature(Contexts contexts)
    {
        Add(new CollectGoldenCarOnLevelCompleteSystem(contexts));
        Add(new GoldenCarInitSystem(contexts));
        Add(new GoldenCarReplaceSystem(contexts));
        // Before the completion request: the last car out sets the bonus flag in the frame the level completes.
        Insert(new OnGoldenCarFreedReactiveSystem(contexts), typeof(LevelCompleteBlockerFeature), before: typeof(LevelCompleteRequestSystem));
        Add(new GoldenCarOnLevelCompleteAnimationSystem(contexts));
        Add(new SettleGoldenCarBonusSystem(contexts));
        Add(new OnGoldenCarRewardCollectedReactiveSystem(contexts));
        Insert(new LevelCompleteCurrencyGoldenCarModificatorSystem(contexts), typeof(CustomLevelFeature), after: typeof(LevelCompleteCurrencySystem));
        Add(new GoldenCarCollectedStateUserDataSystem(contexts));
    }
}

/// <summary>The stored record of where the golden car's bonus was collected, as JSON text.</summary>
public static class GoldenCarCollectedStore
{
    public static GoldenCarCollectedStateData Empty => new(0, [], [], []);

    private static readonly JsonSerializerOptions Options = GameJson.Records;

    public static string Write(GoldenCarCollectedStateData record) => JsonSerializer.Serialize(new Record
    {
        LastCollectedNormalLevel = record.LastCollectedNormalLevel,
        NormalChallenges = record.NormalChallenges,
        HardChallenges = record.HardChallenges,
        BossLevel = record.BossLevel,
    }, Options);

    /// <summary>The record of <paramref name="text"/>; blank text is the empty record and text that does not parse is null.</summary>
    public static GoldenCarCollectedStateData? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Empty;
        try
        {
            var record = JsonSerializer.Deserialize<Record>(text, Options);
            if (record is null) return null;
            return new GoldenCarCollectedStateData(record.LastCollectedNormalLevel, record.NormalChallenges ?? [], record.HardChallenges ?? [], record.BossLevel ?? []);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal sealed class Record
    {
        public int LastCollectedNormalLevel;
        public List<int>? NormalChallenges;
        public List<int>? HardChallenges;
        public List<int>? BossLevel;
    }
}

/// <summary>A level completed with the golden car still parked carries its bonus onto the level-complete popup.</summary>
public sealed class CollectGoldenCarOnLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (GoldenCarHelper.IsGoldenCarLevel(contexts) && _parked.count > 0) contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = true;
    }
}

/// <summary>Puts the shipped "GoldenCarConfig" on the Config context with its four drop tables parsed from their texts, and creates the popups' turning car.</summary>
public sealed class GoldenCarInitSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "GoldenCarConfig";

    private static readonly Logger Logger = Log.For(nameof(GoldenCarInitSystem));

    public void Initialize()
    {
        // The configuration parses its four drop tables from their texts when it is read (shipped or remote).
        contexts.config.ReplaceGoldenCarConfig(ShippedConfigs.LoadOrDefault<PrefabGoldenCarConfig>(ConfigName, Logger));
        GoldenCarRenderingView.Create(contexts);
    }

    /// <summary>
    /// A table from its text: absent members stay zero, other members are ignored; blank or broken text, or a table
    /// with an amount <see cref="UserData.Currency.RemoteAmounts"/> refuses, a weight that is not a number of zero or
    /// more, or no reward with both a weight and an amount, keeps <paramref name="current"/>.
    /// </summary>
    public static RewardDropRateData Parse(string? text, RewardDropRateData current)
    {
        if (string.IsNullOrWhiteSpace(text)) return current;
        try
        {
            var table = JsonSerializer.Deserialize<RewardDropRateData>(text);
            if (Problem(table) is not { } problem) return table;
            Logger.Error($"A golden-car drop table {problem}; the table it had stays.");
            return current;
        }
        catch (JsonException e)
        {
            Logger.Error($"A golden-car drop table does not parse ({e.Message}); the table it had stays.");
            return current;
        }
    }

    private static string? Problem(RewardDropRateData table)
    {
        var drawable = false;
        foreach (var (name, pair) in new[] { ("coins", table.Coins), ("tickets", table.Tickets), ("UFOs", table.UFO), ("extra moves", table.ExtraMove), ("extra time", table.ExtraTime), ("lives", table.ExtraLife) })
        {
            if (UserData.Currency.RemoteAmounts.Problem(pair.Amount, UserData.Currency.RemoteAmounts.CapOf(name)) is { } amount) return $"grants {name}: {amount}";
            if (!(pair.DropRate >= 0 && float.IsFinite(pair.DropRate))) return $"weighs {name} {pair.DropRate}";
            drawable |= pair.DropRate > 0 && pair.Amount > 0;
        }
        // The mystery car would give nothing from it.
        return drawable ? null : "has no reward to draw (every weight or amount is 0)";
    }
}

/// <summary>Adds the level whose golden-car reward was just settled to the record, so it does not offer the car again.</summary>
public sealed class OnGoldenCarRewardCollectedReactiveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GoldenCarRewardCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var state = contexts.gameState.GoldenCarCollectedStateOrDefault(GoldenCarCollectedStore.Empty);
        switch (game.LevelTypeOrDefault(null))
        {
            case "Normal":
                state = state with { LastCollectedNormalLevel = LevelService.CompletedLevels };
                break;
            case "Challenge":
                var index = game.CurrentLevelOrDefault(0);
                (ChallengeHelper.GetChallengeType(game) == ChallengeHelper.HardChallenge ? state.HardChallenges : state.NormalChallenges).Add(index);
                break;
            case "Boss":
                state.BossLevel.Add(LevelService.GetBossLevelIndex());
                break;
        }
        contexts.gameState.ReplaceGoldenCarCollectedState(state);
    }
}

/// <summary>
/// Keeps the record under "GoldenCarCollectedState". Stored text that does not parse is logged and the empty record
/// used, and the text stays as it was until the record next changes.
/// </summary>
public sealed class GoldenCarCollectedStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    public const string KEY = "GoldenCarCollectedState";

    private static readonly Logger Logger = Log.For(nameof(GoldenCarCollectedStateUserDataSystem));

    private bool _keepStoredText;

    public void Initialize()
    {
        var text = GamePreferences.Store.GetString(KEY, "");
        var record = GoldenCarCollectedStore.Read(text);
        if (record is null)
        {
            Logger.Error($"The stored golden-car record does not parse; the game starts from an empty record and keeps the stored text: {text}");
            _keepStoredText = true;
        }
        contexts.gameState.ReplaceGoldenCarCollectedState(record ?? GoldenCarCollectedStore.Empty);
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.GoldenCarCollectedState);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (_keepStoredText)
        {
            _keepStoredText = false;
            return;
        }
        GamePreferences.Store.SetString(KEY, GoldenCarCollectedStore.Write(contexts.gameState.goldenCarCollectedState.Value));
    }
}
