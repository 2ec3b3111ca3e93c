using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix;
using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.BattlePass;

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
