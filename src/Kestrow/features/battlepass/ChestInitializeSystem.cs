using Varnix;
using Kestrow.Features.BattlePass.Model;

namespace Kestrow.Features.BattlePass;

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
