/*
 * Registers the next-car systems, with the check for no remaining cars added ahead of the system
 * that chooses the next type.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class NextCarFeature : Feature
{
    public NextCarFeature(Contexts contexts)
    {
        Add(new CleanNextEnforcedCarTypeSystem(contexts));
        Add(new InitializeNextCarPreviewSystem(contexts));
        Add(new NoRemainingCarsLevelFailSystem(contexts));
        Add(new NextCarTypeAfterPlaceCarBlockersSystem(contexts));
    }
}
