/*
 * Loads the event's configuration at initialization and puts it on the config context, where the
 * event's systems and views read it. Some of them do nothing until hasCarBuildingConfig is true,
 * so they depend on this step.
 */
using Kestrow.App.Config;
using Kestrow.Features.Events.CarBuilding.Model;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>Puts the configuration "CarBuildingConfig" on the Config context.</summary>
public sealed class InitCarBuildingConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "CarBuildingConfig";

    private static readonly Logger Logger = Log.For(nameof(InitCarBuildingConfigSystem));

    public void Initialize() => contexts.config.ReplaceCarBuildingConfig(ShippedConfigs.LoadOrDefault<ScriptableCarBuildingConfig>(ConfigName, Logger));
}
