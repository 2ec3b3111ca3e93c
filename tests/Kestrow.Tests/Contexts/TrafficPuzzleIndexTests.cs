/*
 * Checks board indices whose keys or membership depend on several components of an entity. The
 * tests fetch an index by name through Primary or Set, change a position, size, type, direction or
 * flag, and query again. A primary index answers a cell with one entity or null; the other kind
 * answers a value with a set of entities. Nothing is refreshed between a change and a query, so
 * the indices have to follow component changes by themselves.
 */
using Platform.Mathematics;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.Contexts;

/// <summary>The board indices whose keys come from several components of a piece.</summary>
public class TrafficPuzzleIndexTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with an
    /// empty board.
    /// </summary>
    private readonly global::Kestrow.Contexts _contexts = new();

    private TrafficPuzzleContext Board => _contexts.trafficPuzzle;

    [Fact]
    public void Helipad_is_found_under_every_covered_cell_and_follows_a_move()
    {
        var helipad = Board.CreateEntity();
        helipad.AddTrafficPuzzlePosition(new Vector2Int(2, 3));
        // A size of 2 by 2 at (2, 3) covers x 2 to 3 and y 3 to 4, so this one entity is held
        // under four keys.
        helipad.AddTrafficPuzzleSize(new Vector2Int(2, 2));
        helipad.isTrafficPuzzleHelipad = true;
        var index = Primary(global::Kestrow.Contexts.TrafficPuzzleHelipadPosition);

        Assert.All(Cells((2, 3), (3, 3), (2, 4), (3, 4)), cell => Assert.Same(helipad, index.GetEntity(cell)));

        // The move has to release all four old keys and claim (5, 5) to (6, 6). The two areas do
        // not overlap, so each old cell must then answer null.
        helipad.ReplaceTrafficPuzzlePosition(new Vector2Int(5, 5));

        Assert.All(Cells((2, 3), (3, 3), (2, 4), (3, 4)), cell => Assert.Null(index.GetEntity(cell)));
        Assert.All(Cells((5, 5), (6, 5), (5, 6), (6, 6)), cell => Assert.Same(helipad, index.GetEntity(cell)));
    }

    [Fact]
    public void Car_that_becomes_collectable_leaves_the_direction_and_level_element_indices()
    {
        var car = Board.CreateEntity();
        car.AddTrafficPuzzleCarType(CarType.Red);
        car.AddTrafficPuzzleDirection(CardinalDirection.Up);
        car.AddTrafficPuzzlePosition(new Vector2Int(1, 1));
        car.AddTrafficPuzzleSize(Vector2Int.one);
        car.isTrafficPuzzleLevelElement = true;
        var byDirection = Set<CardinalDirection>(global::Kestrow.Contexts.TrafficPuzzleCarDirection);
        var byCell = Primary(global::Kestrow.Contexts.TrafficPuzzleLevelElementPosition);
        Assert.Contains(car, byDirection.GetEntities(CardinalDirection.Up));
        Assert.Same(car, byCell.GetEntity(new Vector2Int(1, 1)));

        // Only this flag changes; direction, position and size stay as they were. The car must
        // still leave two indices, while the car type index, checked last, keeps it.
        car.isTrafficPuzzleCollectableCar = true;

        Assert.Empty(byDirection.GetEntities(CardinalDirection.Up));
        Assert.Null(byCell.GetEntity(new Vector2Int(1, 1)));
        Assert.Contains(car, Set<CarType>(global::Kestrow.Contexts.TrafficPuzzleCarType).GetEntities(CarType.Red));
    }

    [Fact]
    public void Replaced_key_components_move_the_entity_to_the_new_key()
    {
        var tile = Board.CreateEntity();
        tile.AddTrafficPuzzleTileType(TileType.Spawn);
        tile.AddTrafficPuzzlePosition(new Vector2Int(0, 0));
        var car = Board.CreateEntity();
        car.AddTrafficPuzzleCarType(CarType.Blue);
        car.AddTrafficPuzzleDirection(CardinalDirection.Left);

        // These replacements happen before the indices are queried, so the checks below see only
        // the final keys: cell (4, 0), type Rocket and direction Down.
        tile.ReplaceTrafficPuzzlePosition(new Vector2Int(4, 0));
        car.ReplaceTrafficPuzzleCarType(CarType.Rocket);
        car.ReplaceTrafficPuzzleDirection(CardinalDirection.Down);

        var tiles = Primary(global::Kestrow.Contexts.TrafficPuzzleTilePosition);
        // The old key is asked as well as the new one, because an index that only added the new
        // key would still find the tile here.
        Assert.Null(tiles.GetEntity(new Vector2Int(0, 0)));
        Assert.Same(tile, tiles.GetEntity(new Vector2Int(4, 0)));
        var byType = Set<CarType>(global::Kestrow.Contexts.TrafficPuzzleCarType);
        Assert.Empty(byType.GetEntities(CarType.Blue));
        Assert.Contains(car, byType.GetEntities(CarType.Rocket));
        var byDirection = Set<CardinalDirection>(global::Kestrow.Contexts.TrafficPuzzleCarDirection);
        Assert.Empty(byDirection.GetEntities(CardinalDirection.Left));
        Assert.Contains(car, byDirection.GetEntities(CardinalDirection.Down));
    }

    /// <summary>
    /// A zero on either side, or a negative width, leaves no cell to cover. Even the piece's own
    /// position (0, 0) must answer null, and a width of -1 must not reach back to (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(-1, 3)]
    public void Piece_with_an_empty_size_covers_no_cell(int width, int height)
    {
        var obstacle = Board.CreateEntity();
        obstacle.AddTrafficPuzzlePosition(new Vector2Int(0, 0));
        obstacle.AddTrafficPuzzleSize(new Vector2Int(width, height));
        obstacle.isTrafficPuzzleLevelElement = true;

        var index = Primary(global::Kestrow.Contexts.TrafficPuzzleLevelElementPosition);
        Assert.All(Cells((0, 0), (0, 1), (1, 0), (-1, 0)), cell => Assert.Null(index.GetEntity(cell)));
    }

    /// <summary>
    /// The cast throws if the named index is of the other kind, so the helper has to match the
    /// index: Primary where a key has one entity, Set where it may have several.
    /// </summary>
    private PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int> Primary(string name) =>
        (PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>)Board.GetEntityIndex(name);

    private EntityIndex<TrafficPuzzleEntity, TKey> Set<TKey>(string name) where TKey : notnull =>
        (EntityIndex<TrafficPuzzleEntity, TKey>)Board.GetEntityIndex(name);

    private static Vector2Int[] Cells(params (int X, int Y)[] cells) =>
        cells.Select(c => new Vector2Int(c.X, c.Y)).ToArray();
}
