using Kestrow.App.Config;
using Kestrow.Features.Skins.Model;
using Kestrow.Levels.Service.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>Puts "&lt;game&gt; GumballMachineConfig" on the Config context; a missing asset is logged and the machine stays off.</summary>
public sealed class GumballMachineInitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigSuffix = " GumballMachineConfig";

    private static readonly Logger Logger = Log.For(nameof(GumballMachineInitializeSystem));

    public void Initialize() =>
        contexts.config.ReplaceGumballMachineConfig(ShippedConfigs.LoadOrDefault<PrefabGumballMachineConfig>(LevelService.GameNameOf(contexts) + ConfigSuffix, Logger));
}
