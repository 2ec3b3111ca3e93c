/*
 * Holds one system, InitializeTrafficPuzzleConfigSystem, so that configuration set-up is added as
 * a unit.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ConfigFeature : Feature
{
    public ConfigFeature(Contexts contexts)
    {
        Add(new InitializeTrafficPuzzleConfigSystem(contexts));
    }
}
