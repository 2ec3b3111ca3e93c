using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Puts the shipped "Kestrow DailyBonusConfig" on the Config context; the remote values apply when it is set.</summary>
public sealed class InitializeDailyBonusConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeDailyBonusConfigSystem));

    public static string ConfigName => LevelService.GameName + " DailyBonusConfig";

    public void Initialize()
    {
        if (contexts.config.hasDailyBonusConfig) return;
        contexts.config.ReplaceDailyBonusConfig(ShippedConfigs.LoadOrDefault<PrefabDailyBonusConfig>(ConfigName, Logger));
    }
}
