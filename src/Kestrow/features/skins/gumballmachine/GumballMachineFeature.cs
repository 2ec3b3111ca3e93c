using System.Globalization;
using GumballMachine;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.GumballMachine.Model;
using Kestrow.Features.Skins.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Platform.Logging;
using SkinPieces.Model;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>
/// The gumball machine's own systems: its configuration, the stored spin counter and the rewarded-spin cooldown.
/// The last member of the skin feature.
/// </summary>
public sealed class GumballMachineFeature : Feature
{
    public GumballMachineFeature(Contexts contexts)
    {
        Add(new GumballMachineInitializeSystem(contexts));
        Add(new GumballMachineUserDataSystem(contexts));
        Add(new RvSetCooldownSystem(contexts));
        Add(new RvCooldownSystem(contexts));
        Add(new RvCooldownUserDataSystem(contexts));
    }
}

/// <summary>Puts "&lt;game&gt; GumballMachineConfig" on the Config context; a missing asset is logged and the machine stays off.</summary>
public sealed class GumballMachineInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigSuffix = " GumballMachineConfig";

    private static readonly Logger Logger = Log.For(nameof(GumballMachineInitializeSystem));

    public void Initialize() =>
        contexts.config.ReplaceGumballMachineConfig(ShippedConfigs.LoadOrDefault<PrefabGumballMachineConfig>(LevelService.GameNameOf(contexts) + ConfigSuffix, Logger));
}

/// <summary>A rewarded spin was taken: the next one waits the configured cooldown.</summary>
public sealed class RvSetCooldownSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.GumballMachineActivateRvSpinCooldown);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (!contexts.game.hasSpinIndex || contexts.game.spinIndex.Value == 0 || !contexts.config.hasGumballMachineConfig) return;
        contexts.gameState.ReplaceGumballMachineRvSpinAvailableAt(TimeService.Instance.UtcNow.AddSeconds(contexts.config.gumballMachine.RvSpinCooldownInSeconds));
    }
}

/// <summary>
/// Keeps the cooldown flag true exactly while the stored moment lies ahead. It sleeps until the moment, on the wall
/// clock's alarms, or until the moment or the flag is changed from elsewhere.
/// </summary>
public sealed class RvCooldownSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = new(contexts.gameState.CreateCollector(
        GameStateMatcher.AnyOf(GameStateMatcher.GumballMachineRvSpinAvailableAt, GameStateMatcher.GumballMachineRvSpinCooldownActive).AddedOrRemoved()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        var state = contexts.gameState;
        var active = state.hasGumballMachineRvSpinAvailableAt && (state.gumballMachineRvSpinAvailableAt.Value - TimeService.Instance.UtcNow).TotalSeconds > 0;
        if (state.isGumballMachineRvSpinCooldownActive != active) state.isGumballMachineRvSpinCooldownActive = active;
        _wake.Date.At(active ? TimeService.WallTime(state.gumballMachineRvSpinAvailableAt.Value) : double.PositiveInfinity);
        _wake.Clear();
    }
}

/// <summary>
/// Builds the machine's two prize lists from the configuration at every start: the weighted pool and the prize of
/// each spin number ("random" entries draw from the pool). An entry the lists do not know is logged and skipped
/// (its spin number falls back to the pool); the rest of the list still works.
/// </summary>
public sealed class InitializeGumballMachineBalancingSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitializeGumballMachineBalancingSystem));

    public void Initialize()
    {
        if (!contexts.config.hasGumballMachineConfig) return;
        var config = contexts.config.gumballMachine;
        var weighted = ParseWeighted(config.RewardWeightsDictionary ?? "");
        var table = weighted.Select(w => (w, w.Weight)).ToArray();
        var predetermined = (config.PredeterminedRewardsDictionary ?? "").Split(',').Select(entry =>
        {
            var parts = entry.Split(':');
            if (parts[0] == GumballStringHelper.Random)
            {
                var drawn = table.Length > 0 ? WeightedRandom.GetItem(RandomService.Game, table) : null;
                return drawn is null ? null : TryParse(contexts, [drawn.Id, drawn.SecondaryId]);
            }
            return TryParse(contexts, parts);
        }).ToArray();
        contexts.game.ReplaceGumballMachineBalancing(new GumballMachineBalancing(weighted, predetermined));
    }

    /// <summary>The weighted pool: "id:secondary:weight" entries; one without a whole-number weight is logged and left out.</summary>
    public static WeightedGumballReward[] ParseWeighted(string text)
    {
        var result = new List<WeightedGumballReward>();
        foreach (var entry in text.Split(','))
        {
            var parts = entry.Split(':');
            if (parts.Length < 3 || GumballMachineDraw.Amount(parts[2]) is not { } weight)
            {
                if (entry.Length > 0) Logger.Error($"The gumball pool entry '{entry}' is not 'id:secondary:weight'; it is left out.");
                continue;
            }
            result.Add(new WeightedGumballReward { Weight = weight, SecondaryId = parts[1], Id = parts[0] });
        }
        return result.ToArray();
    }

    /// <summary>The prize of one predetermined entry; fails with "Unrecognised gumball reward id: …" for an unknown id.</summary>
    public static IGumballMachineReward? ParseReward(Contexts contexts, string entry) => ParseReward(contexts, entry.Split(':'));

    public static IGumballMachineReward? ParseReward(Contexts contexts, string[] ids)
    {
        var id = ids[0];
        var secondary = ids.Length > 1 ? ids[1] : "";
        switch (id)
        {
            case GumballStringHelper.Carskin or GumballStringHelper.TrailSkin:
                return new SpecificSkinGumballMachineReward(secondary, 0);
            case GumballStringHelper.Coins:
                return new CoinGumballMachineReward(RequireAmount(id, secondary), 0);
            case GumballStringHelper.Puzzle:
                return new PuzzlePieceGumballMachineReward(0);
            case GumballStringHelper.CarPiece or GumballStringHelper.TrailPiece:
                var type = id == GumballStringHelper.CarPiece ? SkinType.Car : SkinType.Trail;
                return GumballMachineDraw.Amount(secondary) is { } rarity
                    ? new RaritySkinPieceGumballMachineReward(contexts, type, (Rarity)rarity, 0)
                    : new ExactSkinPieceGumballMachineReward(contexts, secondary);
            case GumballStringHelper.MovePowerUp or GumballStringHelper.TimePowerUp or GumballStringHelper.UfoPowerUp:
                return new SecondaryCurrencyGumballMachineReward(RequireAmount(id, secondary), id, 0);
            case GumballStringHelper.Random:
                return null;
        }
        throw new ArgumentException("Unrecognised gumball reward id: " + id);
    }

    private static IGumballMachineReward? TryParse(Contexts contexts, string[] parts)
    {
        try
        {
            return ParseReward(contexts, parts);
        }
        catch (ArgumentException e)
        {
            Logger.Error(e.Message + "; that spin draws from the pool instead.");
            return null;
        }
    }

    private static int RequireAmount(string id, string text) =>
        GumballMachineDraw.Amount(text) ?? throw new ArgumentException($"The gumball reward '{id}' needs a whole amount, not '{text}'.");
}

/// <summary>
/// While the machine is on, locked coin-shop and daily-task car and trail skins are won from it; owned skins of the
/// machine count as coin-shop skins. The catalogue copy is put back when the game's systems are torn down.
/// </summary>
public sealed class SetGumballMachineSkinUnlockTypeSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private readonly HashSet<string> _moneySkins = [];
    private readonly HashSet<string> _dailyTasksSkins = [];
    private readonly HashSet<string> _keepSkins = [];

    public void Initialize()
    {
        if (!contexts.config.hasGumballMachineConfig) return;
        var game = contexts.game;
        if (contexts.config.gumballMachine.Enabled)
        {
            foreach (var skin in SkinService.GetAllSkinsByType(SkinUnlockType.Money).Concat(SkinService.GetAllSkinsByType(SkinUnlockType.DailyQuests)))
            {
                if (skin.Type is not (SkinType.Car or SkinType.Trail) || game.GetEntityWithSkinId(skin.Id) is not { } entity) continue;
                if (entity.isSkinUnlocked || skin.UnlockedByDefault) continue;
                var set = skin.UnlockType == SkinUnlockType.DailyQuests ? _dailyTasksSkins : skin.UnlockType == SkinUnlockType.Money ? _moneySkins : null;
                if (set is null) continue;
                entity.ReplaceSkinUnlockType(SkinUnlockType.GumballMachine);
                skin.UnlockType = SkinUnlockType.GumballMachine;
                set.Add(skin.Id);
            }
        }
        foreach (var skin in SkinService.GetUnlockedSkins(SkinType.Car, SkinUnlockType.GumballMachine).Concat(SkinService.GetUnlockedSkins(SkinType.Trail, SkinUnlockType.GumballMachine)))
        {
            if (game.GetEntityWithSkinId(skin.Id) is { } entity)
            {
                entity.ReplaceSkinUnlockType(SkinUnlockType.Money);
                skin.UnlockType = SkinUnlockType.Money;
            }
            _keepSkins.Add(skin.Id);
        }
    }

    public void TearDown()
    {
        if (!contexts.config.hasSkinsConfig || contexts.config.skinsConfig.value is not ScriptableKestrowSkinsConfig catalogue) return;
        var skins = catalogue.GetSkins().Where(s => s.Type is SkinType.Car or SkinType.Trail).ToList();
        foreach (var skin in skins)
        {
            if (_moneySkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.Money;
            else if (_dailyTasksSkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.DailyQuests;
        }
        foreach (var skin in skins)
            if (_keepSkins.Contains(skin.Id)) skin.UnlockType = SkinUnlockType.GumballMachine;
    }
}

/// <summary>Reports the ticket balance when the game is ready, while tickets are on.</summary>
public sealed class TrackTicketBalanceOnSessionStartSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.GameReady);

    protected override void Execute(List<AppEntity> entities)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.TicketsEnabled) return;
        Tracking.Instance?.TrackTicketCurrencyBalance(contexts.game.SecondaryCurrencyBalance(TicketGameContextExtension.CurrencyId));
    }
}

/// <summary>The "ticket_balance" report.</summary>
public static class TicketTrackingExtension
{
    public static void TrackTicketCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTicketCurrencyBalance : " + balance.ToString(CultureInfo.InvariantCulture)),
            t => t.LogFirebaseEvent(1, "ticket_balance", "balance", balance));
}

/// <summary>The gumball ticket currency.</summary>
public static class TicketGameContextExtension
{
    public const string CurrencyId = "gacha-ticket";

    public static GameEntity? GetGachaTicketEntity(Contexts contexts) => contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId);
}
