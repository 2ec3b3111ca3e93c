using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the board's default visuals configuration on the meta context when a visit starts.</summary>
public sealed class InitializeDefaultVisualConfigSystem(Contexts contexts) : IInitializeSystem
{
    public const string Address = "TP-VisualConfigDefault";

    public void Initialize() => contexts.trafficPuzzleMeta.SetTrafficPuzzleVisualsConfig(new VisualsConfig());
}
