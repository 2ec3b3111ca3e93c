/*
 * Pins the shape of the two traffic-puzzle entity classes, using reflection for their interfaces
 * and a component lookup for the blocked-placement flag.
 */
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.Contexts;

/// <summary>The components that both traffic-puzzle contexts hold, and the one flag with its own prefix.</summary>
public class TrafficPuzzleSharedComponentTests
{
    [Theory]
    [InlineData(typeof(TrafficPuzzleEntity))]
    [InlineData(typeof(TrafficPuzzleMetaEntity))]
    public void Both_entity_classes_carry_the_shared_interfaces_and_the_view_entity(Type entity)
    {
        // Compared as sets, since GetInterfaces promises no order. It also returns inherited
        // interfaces, so one added to a base class would fail this too.
        Assert.Equal(
            new[]
            {
                typeof(ITrafficPuzzleDestroyedEntity), typeof(ITrafficPuzzleRestrictedEntity), typeof(ITrafficPuzzleViewEntity), typeof(IViewEntity),
            }.ToHashSet(),
            entity.GetInterfaces().ToHashSet());
    }

    [Fact]
    public void Blocked_placement_flag_reads_has()
    {
        var tile = new global::Kestrow.Contexts().trafficPuzzle.CreateEntity();

        tile.hasTrafficPuzzleBlockedCarPlacement = true;

        Assert.True(tile.HasComponent(TrafficPuzzleComponentsLookup.TrafficPuzzleBlockedCarPlacement));
        // Looked up by name at run time, because code that used a missing property would not
        // compile.
        Assert.Null(typeof(TrafficPuzzleEntity).GetProperty("isTrafficPuzzleBlockedCarPlacement"));
    }
}
