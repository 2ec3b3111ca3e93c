using Kestrow;
using Kestrow.App.Config;
using Kestrow.TrafficPuzzle;
using Platform.Logging;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the general configuration "Traffic Puzzle General Config" on the Config context; the remote configuration updates it with the others.</summary>
public sealed class InitializeTrafficPuzzleGeneralConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Traffic Puzzle General Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeTrafficPuzzleGeneralConfigSystem));

    public void Initialize()
    {
        var config = ShippedConfigs.LoadOrDefault<ScriptableTrafficPuzzleGeneralConfig>(ConfigName, Logger);
        contexts.config.ReplaceTrafficPuzzleGeneralConfig(config);
        Logger.Info($"The traffic puzzle is {(config.Enabled ? "on" : "off")}, from level {config.UnlockLevel}.");
    }
}
