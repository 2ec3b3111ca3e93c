using Platform.Mathematics;
using TrafficPuzzle;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow;

/// <summary>
/// The board's entity indices, whose keys depend on several components, and the destroy hooks of the two
/// traffic-puzzle contexts. The mode queries the indices by name.
/// </summary>
public partial class Contexts
{
    public const string TrafficPuzzleCarDirection = "TrafficPuzzleCarDirection";
    public const string TrafficPuzzleCarType = "TrafficPuzzleCarType";
    public const string TrafficPuzzleHelipadPosition = "TrafficPuzzleHelipadPosition";
    public const string TrafficPuzzleLevelElementPosition = "TrafficPuzzleLevelElementPosition";
    public const string TrafficPuzzleTilePosition = "TrafficPuzzleTilePosition";

    private static readonly ContextEntityChanged BeforeDestroyTrafficPuzzleEntity =
        (_, entity) => ((TrafficPuzzleEntity)entity).BeforeDestroy(false);

    private static readonly ContextEntityChanged BeforeDestroyTrafficPuzzleMetaEntity =
        (_, entity) => ((TrafficPuzzleMetaEntity)entity).BeforeDestroy(false);

    // Scratch list of the two several-cell indices; each key function clears it and returns a copy.
    private readonly List<Vector2Int> _positionBuffer = new();

    /// <summary>The traffic-puzzle post-construction steps, in their fixed order.</summary>
    public void InitializeTrafficPuzzleIndicesAndHooks()
    {
        InitializeTrafficPuzzleCarDirectionPositionEntityIndex();
        InitializeTrafficPuzzleCarTypePositionEntityIndex();
        InitializeTrafficPuzzleHelipadPositionEntityIndex();
        InitializeTrafficPuzzleLevelElementPositionEntityIndex();
        InitializeTrafficPuzzleTilePositionEntityIndex();
        InitializeTrafficPuzzleOnBeforeDestroyEntity();
    }

    /// <summary>Cars by heading; a car that can be collected has left the board and drops out.</summary>
    public void InitializeTrafficPuzzleCarDirectionPositionEntityIndex()
    {
        trafficPuzzle.AddEntityIndex(new EntityIndex<TrafficPuzzleEntity, CardinalDirection>(
            TrafficPuzzleCarDirection,
            trafficPuzzle.GetGroup(TrafficPuzzleMatcher
                .AllOf(TrafficPuzzleMatcher.TrafficPuzzleDirection, TrafficPuzzleMatcher.TrafficPuzzleCarType)
                .NoneOf(TrafficPuzzleMatcher.TrafficPuzzleCollectableCar)),
            (entity, component) => component is DirectionComponent direction
                ? direction.Value
                : entity.trafficPuzzleDirection.Value));
    }

    /// <summary>Cars by type.</summary>
    public void InitializeTrafficPuzzleCarTypePositionEntityIndex()
    {
        trafficPuzzle.AddEntityIndex(new EntityIndex<TrafficPuzzleEntity, CarType>(
            TrafficPuzzleCarType,
            trafficPuzzle.GetGroup(TrafficPuzzleMatcher.AllOf(TrafficPuzzleMatcher.TrafficPuzzleCarType)),
            (entity, component) => component is CarTypeComponent carType
                ? carType.Value
                : entity.trafficPuzzleCarType.Value));
    }

    /// <summary>Helipads by every cell they cover.</summary>
    public void InitializeTrafficPuzzleHelipadPositionEntityIndex()
    {
        trafficPuzzle.AddEntityIndex(new PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>(
            TrafficPuzzleHelipadPosition,
            trafficPuzzle.GetGroup(TrafficPuzzleMatcher.AllOf(
                TrafficPuzzleMatcher.TrafficPuzzlePosition,
                TrafficPuzzleMatcher.TrafficPuzzleSize,
                TrafficPuzzleMatcher.TrafficPuzzleHelipad)),
            CoveredCells));
    }

    /// <summary>Cell-occupying pieces by every cell they cover; a car that can be collected drops out.</summary>
    public void InitializeTrafficPuzzleLevelElementPositionEntityIndex()
    {
        trafficPuzzle.AddEntityIndex(new PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>(
            TrafficPuzzleLevelElementPosition,
            trafficPuzzle.GetGroup(TrafficPuzzleMatcher
                .AllOf(
                    TrafficPuzzleMatcher.TrafficPuzzlePosition,
                    TrafficPuzzleMatcher.TrafficPuzzleSize,
                    TrafficPuzzleMatcher.TrafficPuzzleLevelElement)
                .NoneOf(TrafficPuzzleMatcher.TrafficPuzzleCollectableCar)),
            CoveredCells));
    }

    /// <summary>Tiles by their cell.</summary>
    public void InitializeTrafficPuzzleTilePositionEntityIndex()
    {
        trafficPuzzle.AddEntityIndex(new PrimaryEntityIndex<TrafficPuzzleEntity, Vector2Int>(
            TrafficPuzzleTilePosition,
            trafficPuzzle.GetGroup(TrafficPuzzleMatcher.AllOf(
                TrafficPuzzleMatcher.TrafficPuzzlePosition,
                TrafficPuzzleMatcher.TrafficPuzzleTileType)),
            (entity, component) => component is PositionComponent position
                ? position.Value
                : entity.trafficPuzzlePosition.Value));
    }

    /// <summary>Every destruction of a traffic-puzzle entity tells its handlers first (not immediate).</summary>
    public void InitializeTrafficPuzzleOnBeforeDestroyEntity()
    {
        trafficPuzzle.OnEntityWillBeDestroyed += BeforeDestroyTrafficPuzzleEntity;
        trafficPuzzleMeta.OnEntityWillBeDestroyed += BeforeDestroyTrafficPuzzleMetaEntity;
    }

    /// <summary>
    /// The cells from position up to position plus size, exclusive, row by row. The handed component is the
    /// one being changed (the previous one on removal or replacement), so it wins over the entity's own.
    /// </summary>
    private Vector2Int[] CoveredCells(TrafficPuzzleEntity entity, IComponent? component)
    {
        var position = component is PositionComponent p ? p.Value : entity.trafficPuzzlePosition.Value;
        var size = component is SizeComponent s ? s.Value : entity.trafficPuzzleSize.Value;
        _positionBuffer.Clear();
        for (var y = position.y; y < position.y + size.y; y++)
        {
            for (var x = position.x; x < position.x + size.x; x++)
            {
                _positionBuffer.Add(new Vector2Int(x, y));
            }
        }
        return _positionBuffer.ToArray();
    }
}
