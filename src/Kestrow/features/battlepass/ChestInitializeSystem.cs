using Kestrow.Features.BattlePass.Model;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.BattlePass;

/// <summary>
/// Loads the shipped chest presentation "ChestViewConfig", builds its lookup and puts it into the Config context; one
/// that cannot be read is logged and the built-in presentation serves.
/// </summary>
public sealed class ChestInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigPath = "ChestViewConfig";

    private static readonly Logger Logger = Log.For(nameof(ChestInitializeSystem));

    private readonly Contexts _contexts = contexts;

    public void Initialize()
    {
        ChestViewConfig? config = null;
        try
        {
            config = Assets.Load<ChestViewConfig>(true, ConfigPath);
            if (config is null) Logger.Error($"The chest presentation \"{ConfigPath}\" is missing: the built-in one is shown.");
        }
        catch (Exception e)
        {
            Logger.Error(e, $"The chest presentation \"{ConfigPath}\" cannot be read: the built-in one is shown.");
        }
        config ??= new ChestViewConfig();
        config.PrepareData();
        _contexts.config.ReplaceChestViewConfig(config);
    }
}
