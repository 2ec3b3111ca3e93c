using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The board's view templates go on the meta context when a visit starts.</summary>
public sealed class InitializeVisualsConfigSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleVisualsConfig(new VisualsConfig());
}
