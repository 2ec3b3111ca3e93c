using Varnix;
using Vexmoor.Ostrane.BattlePass;
using PassModule = Vexmoor.Ostrane.BattlePass;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Passes.Seasonal.Systems;
using Kestrow.Features.BattlePass.Module.Systems;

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
            .Start());
        Add(new ChestInitializeSystem(contexts));
        Add(new DestroyTokenPopupSystem(contexts));
        Add(new SetParkingFestivalFlyingParticleTypeSystem(contexts));
        // Placed inside the module at the next commit: the festival runs raise their start requests before the
        // module handles them, and the gacha slots are drawn once the reward entities exist.
        Insert(new TryStartParkingFestivalRunsSystem(contexts), typeof(PassModule.BattlePassFeature), before: typeof(BattlePassTryStartSystem));
        Add(new CompileLeftoverPassRewardsSystem(contexts));
        Insert(new ConfigureGachaModeRewardsSystem(contexts), typeof(PassModule.BattlePassFeature), after: typeof(BattlePassInitializeSystem));
    }
}
