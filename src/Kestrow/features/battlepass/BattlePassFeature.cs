using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Utils.Predicates;
using PassModule = Vexmoor.Ostrane.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Passes.Seasonal.Systems;

namespace Kestrow.Features.BattlePass;

/// <summary>
/// The game's battle pass: loads the shipped pass configurations, composes the module with the level-based start and
/// the one-pass-at-a-time condition, loads the chest views and removes the module's token overlay. The running pass's tokens for completed levels come with the level-complete popup
/// (LevelCompleteTokensSystem and the popup's token line).
/// The five seasonal passes (Summer, Easter and the three festival runs) run on it; only one at a time.
/// </summary>
public sealed class BattlePassFeature : Feature
{
    public const string SummerConfigAddress = "SummerEventConfig";
    public const string EasterConfigAddress = "EasterEventConfig";
    public const string FestivalAConfigAddress = "ParkingFestivalAConfig";
    public const string FestivalBConfigAddress = "ParkingFestivalBConfig";
    public const string FestivalCConfigAddress = "ParkingFestivalCConfig";

    public BattlePassFeature(Contexts contexts)
    {
        // The seasonal passes, in the order every query over the passes walks them.
        Add(new InitializeBattlePassSystem<ScriptableSummerEventConfig>(contexts, SummerConfigAddress, static (c, v) => c.ReplaceSummerEventConfig(v)));
        Add(new InitializeBattlePassSystem<ScriptableEasterEventConfig>(contexts, EasterConfigAddress, static (c, v) => c.ReplaceEasterEventConfig(v)));
        Add(new InitializeBattlePassSystem<ScriptableParkingFestivalAConfig>(contexts, FestivalAConfigAddress, static (c, v) => c.ReplaceParkingFestivalAConfig(v)));
        Add(new InitializeBattlePassSystem<ScriptableParkingFestivalBConfig>(contexts, FestivalBConfigAddress, static (c, v) => c.ReplaceParkingFestivalBConfig(v)));
        Add(new InitializeBattlePassSystem<ScriptableParkingFestivalCConfig>(contexts, FestivalCConfigAddress, static (c, v) => c.ReplaceParkingFestivalCConfig(v)));
        Add(new PassModule.BattlePassFeature(contexts)
            .AddBattlePassLevel(contexts)
            .AddBattlePassStartCondition(new EnsureOnlyOneBattlePassIsActiveCondition(contexts))
            .AddBattlePassStartCondition(new CanStartParkingFestivalCCondition(contexts))
            .AddAfterInitialize(new ConfigureGachaModeRewardsSystem(contexts))
            .AddBeforeTryStart(new TryStartParkingFestivalRunsSystem(contexts))
            .Start());
        Add(new ChestInitializeSystem(contexts));
        Add(new DestroyTokenPopupSystem(contexts));
        Add(new SetParkingFestivalFlyingParticleTypeSystem(contexts));
        Add(new CompileLeftoverPassRewardsSystem(contexts));
    }
}

/// <summary>Loads a pass configuration asset, hands it to the host, and creates its pass entity; a missing one is logged and skipped.</summary>
public sealed class InitializeBattlePassSystem<T>(Contexts contexts, string configPath, Action<ConfigContext, T> setConfig) : IInitializeSystem
    where T : class, IBattlePassConfig
{
    private static readonly Logger Logger = Log.For("InitializeBattlePassSystem");

    public void Initialize()
    {
        T? config;
        try
        {
            config = Assets.Load<T>(true, configPath);
        }
        catch (Exception e)
        {
            Logger.Error(e, $"The battle pass configuration \"{configPath}\" cannot be read: the pass does not run.");
            return;
        }
        if (config is null)
        {
            Logger.Error($"The battle pass configuration \"{configPath}\" is missing: the pass does not run.");
            return;
        }
        setConfig(contexts.config, config);
        contexts.battlePass.CreateBattlePassEntity(config);
    }
}

/// <summary>A pass may start only while no other pass runs.</summary>
public sealed class EnsureOnlyOneBattlePassIsActiveCondition(Contexts contexts) : IPredicate<BattlePassEntity>
{
    public bool IsSatisfied(BattlePassEntity pass) => contexts.battlePass.GetFirstActiveBattlePass() is null;
}

/// <summary>
/// Removes the module's token award overlay: this game shows a pass's tokens on the level-complete popup and on the
/// pass's own widgets, so the overlay would show every award a second time.
/// </summary>
public sealed class DestroyTokenPopupSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Asset).GetEntities())
        {
            if (!string.Equals(entity.asset.Value, BattlePassInitializeSystem.TokenPopup, StringComparison.OrdinalIgnoreCase)) continue;
            // A view already built must unlink itself first; a bare entity (the usual case at start) simply goes.
            if (entity.hasView) entity.isDestroyed = true;
            else entity.Destroy();
            return;
        }
    }
}

/// <summary>Loads the chest presentation at start.</summary>
public sealed class ChestInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = new ChestViewConfig();
        config.PrepareData();
        contexts.config.ReplaceChestViewConfig(config);
    }
}
