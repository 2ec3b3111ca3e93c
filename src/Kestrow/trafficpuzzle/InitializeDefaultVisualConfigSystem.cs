using Kestrow;
using Kestrow.App.Config;
using Platform.Logging;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the board's shipped visuals configuration "TP-VisualConfigDefault" on the meta context when a visit starts.</summary>
public sealed class InitializeDefaultVisualConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string Address = "TP-VisualConfigDefault";

    private static readonly Logger Logger = Log.For(nameof(InitializeDefaultVisualConfigSystem));

    /// <summary>Read at once, before the first view is made; a second configuration on the context is a fault of the caller.</summary>
    public void Initialize() => contexts.trafficPuzzleMeta.SetTrafficPuzzleVisualsConfig(LoadConfig());

    /// <summary>The shipped configuration; a missing or unreadable one is logged and the game's own values apply.</summary>
    public static VisualsConfig LoadConfig() => ShippedConfigs.LoadOrDefault<VisualsConfig>(Address, Logger);
}
