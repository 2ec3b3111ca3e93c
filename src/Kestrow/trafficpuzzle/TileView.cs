using System.Numerics;
using Kestrow;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A tile: its look is the pooled visual of its type, taken when the type arrives, whose plate rounds the corners
/// the tile shows to the board's edge (chosen from its neighbours then). A tap on a spawn tile asks to place the
/// offered car; the pointer over the tile and a refused placement there reach the visual.
/// </summary>
public sealed class TileView : LevelElementView, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    ITrafficPuzzleTileTypeListener, ITrafficPuzzleBlockedCarPlacementListener
{
    // One grid for every tile of a thread: games run on one thread each (several at once in the tests), so tiles of
    // two games never fill one grid at the same time.
    [ThreadStatic] private static bool[,]? _surroundingBuffer;

    private TileVisual? _tileVisual;

    /// <summary>The plate's pattern and turn, as chosen when the tile's type arrived.</summary>
    public (TileCorner Corner, float Angle) Corner { get; private set; }

    /// <summary>The visual shown now; none before the tile has a type.</summary>
    public TileVisual? Visual => _tileVisual;

    private VisualsConfig? Visuals => Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : null;

    protected override void Build() => SceneObject.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        entity.AddTrafficPuzzleTileTypeListener(this);
        entity.AddTrafficPuzzleBlockedCarPlacementListener(this);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleTileTypeListener) entity.RemoveTrafficPuzzleTileTypeListener(this);
        if (entity.hasTrafficPuzzleBlockedCarPlacementListener) entity.RemoveTrafficPuzzleBlockedCarPlacementListener(this);
    }

    public override void CleanUp()
    {
        ClearVisual();
        base.CleanUp();
    }

    /// <summary>The tile itself never turns: its heading is its visual's (the spawn arrow's).</summary>
    public override void SetDirection(CardinalDirection direction) => _tileVisual?.SetDirection(direction);

    public void OnTrafficPuzzleTileType(TrafficPuzzleEntity entity, TileType value)
    {
        if (Visuals is not { } visuals) return;
        SetTileType(value, visuals);
        if (entity.hasTrafficPuzzleDirection) _tileVisual!.SetDirection(entity.trafficPuzzleDirection.Value);
        UpdateTileCorner();
    }

    /// <summary>Swaps the look for the visual of <paramref name="type"/> (an index error for a type the array lacks).</summary>
    public void SetTileType(TileType type, VisualsConfig visualsConfig)
    {
        var visual = TakeVisual(ref _tileVisual, visualsConfig.TileVisuals[(int)type]);
        visual.SetTileType(type);
        // The plain road alternates two shades, cell by cell.
        if (type == TileType.Default && visual.MeshFilter is { } plate && Entity is { hasTrafficPuzzlePosition: true } tile)
        {
            var cell = tile.trafficPuzzlePosition.Value;
            plate.Material.Color = (cell.x + cell.y) % 2 == 0 ? BoardModels.Road : BoardModels.RoadLight;
        }
    }

    /// <summary>The plate from the tiles around the tile now.</summary>
    public void UpdateTileCorner()
    {
        if (Entity is not { hasTrafficPuzzlePosition: true } entity || Visuals is not { } visuals) return;
        var surroundings = GetSurroundings(entity.trafficPuzzlePosition.Value);
        Corner = TileCorners.Classify(surroundings);
        if (_tileVisual is null) return;
        if (_tileVisual.MeshFilter is { } holder) holder.Mesh = Corner.Corner switch
        {
            TileCorner.Quadruple => visuals.TileQuadrupleCorner,
            TileCorner.Triple => visuals.TileTripleCorner,
            TileCorner.Double => visuals.TileDoubleCorner,
            TileCorner.DoubleOpposing => visuals.TileDoubleOpposingCorner,
            TileCorner.Single => visuals.TileSingleCorner,
            _ => visuals.TileNoCorner,
        };
        if (_tileVisual.MeshTransform is { } mesh) mesh.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Corner.Angle * MathF.PI / 180f);
    }

    /// <summary>Fills the shared 3 × 3 grid [dx + 1, dy + 1] with where tiles are around <paramref name="cell"/>.</summary>
    public bool[,] GetSurroundings(Vector2Int cell)
    {
        var board = Contexts!.trafficPuzzle;
        var grid = _surroundingBuffer ??= new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
            grid[dx + 1, dy + 1] = (dx == 0 && dy == 0) || board.GetTileWithPosition(cell + new Vector2Int(dx, dy)) is not null;
        return grid;
    }

    private void ClearVisual() => ReturnVisual(ref _tileVisual);

    public void OnPointerEnter(PointerEventData data) => _tileVisual?.AddHighlight();

    public void OnPointerExit(PointerEventData data) => _tileVisual?.RemoveHighlight();

    /// <summary>A tap on a spawn tile asks to place the offered car there.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (Entity is not { isEnabled: true } tile || Contexts is not { } contexts) return;
        TryPlace(contexts, tile);
    }

    /// <summary>Creates the place command, only while a car is offered, cars remain and the tile is a spawn tile.</summary>
    public static bool TryPlace(Contexts contexts, TrafficPuzzleEntity tile)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleNextCarType || !meta.hasTrafficPuzzleRemainingCars || meta.trafficPuzzleRemainingCars.Value <= 0) return false;
        if (tile.trafficPuzzleTileType.Value != TileType.Spawn) return false;
        contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(meta.trafficPuzzleNextCarType.Value, tile.trafficPuzzlePosition.Value);
        return true;
    }

    public void OnTrafficPuzzleBlockedCarPlacement(TrafficPuzzleEntity entity)
    {
        if (_tileVisual is not null && Visuals is { } visuals) _tileVisual.Blocked(visuals);
    }
}
