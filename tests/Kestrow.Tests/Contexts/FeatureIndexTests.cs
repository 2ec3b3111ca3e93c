/*
 * Checks the lookups by key that the Game context offers for idle structures, areas, puzzles,
 * challenge-like groups and scavenger hunt objects. A test creates entities, adds components with
 * chosen key parts, and then compares what the lookup methods return, once for a full key and once
 * for the shorter key that yields a set. It then replaces or removes a component, or marks the
 * entity destroyed, and looks again, because an index has to follow such changes without being
 * told. xUnit builds a new instance per test, so the entities of one test cannot appear in the
 * lookups of another.
 */
using Kestrow.Features.Idle;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Features.Skins.Puzzle;
using Kestrow.Features.Skins.Puzzle.Model;
namespace Kestrow.Tests.Contexts;

/// <summary>The meta features' entity indices that are classes of their own: composite keys and multi-component groups.</summary>
public class FeatureIndexTests
{
    private readonly global::Kestrow.Contexts _contexts = new();

    private GameContext Game => _contexts.game;

    [Fact]
    public void Idle_structures_are_found_by_island_area_and_index_and_areas_hold_their_own_structures()
    {
        var building = Game.CreateEntity();
        building.AddIdleBuilding(1, 2, 3);
        var neighbour = Game.CreateEntity();
        neighbour.AddIdleBuilding(1, 2, 0);
        var otherArea = Game.CreateEntity();
        otherArea.AddIdleBuilding(1, 3, 3);
        var decoration = Game.CreateEntity();
        decoration.AddIdleDecoration(1, 2, 3);
        var upgrade = Game.CreateEntity();
        upgrade.AddIdleIslandUpgrade(1, 2, 3);

        Assert.Same(building, Game.GetEntityWithIdleBuilding(1, 2, 3));
        Assert.Same(otherArea, Game.GetEntityWithIdleBuilding(1, 3, 3));
        // Swapping island and area must miss: (1, 2, 3) has the key 1050627, while (2, 1, 3) would
        // have 2098179.
        Assert.Null(Game.GetEntityWithIdleBuilding(2, 1, 3));
        Assert.Equal(new[] { building, neighbour }.ToHashSet(), Game.GetEntitiesWithIdleBuilding(1, 2));
        Assert.Same(decoration, Game.GetEntityWithIdleDecoration(1, 2, 3));
        Assert.Equal(new[] { decoration }, Game.GetEntitiesWithIdleDecoration(1, 2));
        Assert.Same(upgrade, Game.GetEntityWithIdleIslandUpgrade(1, 2, 3));
        Assert.Equal(new[] { upgrade }, Game.GetEntitiesWithIdleIslandUpgrade(1, 2));
    }

    [Fact]
    public void Areas_and_puzzles_marked_destroyed_leave_their_primary_index()
    {
        var area = Game.CreateEntity();
        area.AddIdleArea(0, 4);
        var puzzle = Game.CreateEntity();
        puzzle.AddPuzzleIndex(2, 5);
        Assert.Same(area, Game.GetEntityWithIdleArea(0, 4));
        Assert.Same(puzzle, Game.GetEntityWithPuzzleIndex(2, 5));
        Assert.Null(Game.GetEntityWithPuzzleIndex(5, 2));

        area.isDestroyed = true;
        puzzle.isDestroyed = true;

        Assert.Null(Game.GetEntityWithIdleArea(0, 4));
        Assert.Null(Game.GetEntityWithPuzzleIndex(2, 5));
        // The lookup by island alone still returns the area after the mark, unlike the lookup by
        // island and area.
        Assert.Contains(area, Game.GetEntitiesWithIdleArea(0));
    }

    [Fact]
    public void Idle_index_keys_keep_islands_apart_and_read_the_value_being_removed()
    {
        var area = Game.CreateEntity();
        area.AddIdleArea(1, 0);
        // With null as the component, the key is read from the entity: 1 * 65536 + 0.
        Assert.Equal(65536, AreaPrimaryEntityIndex.GetKey(area, null));
        // A component that is passed in wins over the entity's own (1, 0), giving 0 * 65536 + 1.
        // An index needs this to find the old key of a value the entity no longer holds.
        Assert.Equal(1, AreaPrimaryEntityIndex.GetKey(area, new IdleAreaComponent { IslandIndex = 0, AreaIndex = 1 }));
        Assert.Null(Game.GetEntityWithIdleArea(0, 1));
        Assert.Empty(Game.GetEntitiesWithIdleArea(7));

        var building = Game.CreateEntity();
        building.AddIdleBuilding(1, 2, 3);
        Assert.Equal(1 * 1048576 + 2 * 1024 + 3, BuildingPrimaryEntityIndex.GetKey(building, null));
        // The replacement must give up the key 1050627 and take 1050628, so both are looked up
        // afterwards.
        building.ReplaceIdleBuilding(1, 2, 4);
        Assert.Null(Game.GetEntityWithIdleBuilding(1, 2, 3));
        Assert.Same(building, Game.GetEntityWithIdleBuilding(1, 2, 4));
        building.RemoveIdleBuilding();
        Assert.Empty(Game.GetEntitiesWithIdleBuilding(1, 2));
    }

    [Fact]
    public void Collectable_index_holds_live_hidden_objects_by_group()
    {
        var index = (CollectableEntityIndex)Game.GetEntityIndex(global::Kestrow.Contexts.Collectable);
        var hidden = Game.CreateEntity();
        hidden.isScavengerHuntCollectable = true;
        hidden.AddScavengerHuntObjectGroup("lamps");
        // This entity has the group but not the collectable flag, so the index must leave it out
        // although the group matches.
        var panelEntry = Game.CreateEntity();
        panelEntry.AddScavengerHuntObjectGroup("lamps");
        Assert.Equal(new[] { hidden }, index.GetEntities("lamps"));

        hidden.ReplaceScavengerHuntObjectGroup("cups");
        Assert.Empty(index.GetEntities("lamps"));
        Assert.Equal(new[] { hidden }, index.GetEntities("cups"));

        hidden.isDestroyed = true;
        Assert.Empty(index.GetEntities("cups"));
        // The plain group index keeps every carrier of the group, destroyed-marked or not.
        Assert.Contains(hidden, Game.GetEntitiesWithScavengerHuntObjectGroup("cups"));
    }
}
