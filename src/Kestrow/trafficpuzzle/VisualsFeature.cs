/*
 * Wraps a single system, InitializeDefaultVisualConfigSystem, as a feature over the given
 * contexts.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class VisualsFeature : Feature
{
    public VisualsFeature(Contexts contexts)
    {
        Add(new InitializeDefaultVisualConfigSystem(contexts));
    }
}
