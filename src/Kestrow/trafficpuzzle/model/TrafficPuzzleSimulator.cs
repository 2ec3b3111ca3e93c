using Kestrow;
using Kestrow.TrafficPuzzle;
using LevelFeature = global::Vexmoor.Ostrane.TrafficPuzzle.Systems.LevelFeature;
using Platform.Mathematics;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The mode's rules without a window: a level on a board of its own, played placement by placement, each time
/// running frames until the board has settled. Views are absent, so no animation holds a phase back. The level
/// tool's search and the tests play levels through it; the game's shared random streams must exist.
/// </summary>
public sealed class TrafficPuzzleSimulator
{
    /// <summary>Frames a placement may take to settle before the board counts as stuck.</summary>
    public const int MaxFramesPerTurn = 400;

    private readonly global::Varnix.Systems _systems;

    public TrafficPuzzleSimulator(Contexts contexts, ITrafficPuzzleConfig config)
    {
        Contexts = contexts;
        contexts.config.ReplaceTrafficPuzzleConfig(config);
        var rules = new Feature();
        rules.Add(new LevelFeature(contexts));
        rules.Add(new LevelElementsFeature(contexts));
        rules.Add(new GameFeature(contexts));
        rules.Add(new TrafficPuzzleEventSystems(contexts));
        rules.Add(new TrafficPuzzleMetaEventSystems(contexts));
        rules.Add(new TrafficPuzzleCleanupSystems(contexts));
        rules.Add(new TrafficPuzzleMetaCleanupSystems(contexts));
        rules.Add(new InputCleanupSystems(contexts));
        _systems = rules;
        _systems.CommitChanges();
        _systems.Initialize();
    }

    public Contexts Contexts { get; }

    public int Frames { get; private set; }

    public bool IsWon => Contexts.game.isLevelComplete;

    public bool IsLost => Contexts.game.isLevelFailed;

    public bool IsOver => IsWon || IsLost;

    /// <summary>The car offered next; none while the board is busy or the level is over.</summary>
    public CarType? NextCar => Contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType ? Contexts.trafficPuzzleMeta.trafficPuzzleNextCarType.Value : null;

    public int RemainingCars => Contexts.trafficPuzzleMeta.TrafficPuzzleRemainingCarsOrDefault(0);

    /// <summary>Builds the level and lets the board settle.</summary>
    public bool Start(LevelData data, int level = 0)
    {
        TrafficPuzzleLevelService.CreateTrafficPuzzleLevel(Contexts, level, level, data);
        return Settle();
    }

    /// <summary>One frame of the rules: execute, then the end-of-frame cleanup.</summary>
    public void Step()
    {
        _systems.Execute();
        _systems.Cleanup();
        Frames++;
    }

    /// <summary>Runs frames until a car is offered or the level is over; false when the board never settles.</summary>
    public bool Settle()
    {
        for (var i = 0; i < MaxFramesPerTurn; i++)
        {
            Step();
            if (IsOver || NextCar is not null) return true;
        }
        return false;
    }

    /// <summary>Taps the spawn tile at <paramref name="cell"/> as the player would, then lets the board settle.</summary>
    public bool Place(Vector2Int cell)
    {
        if (NextCar is not { } next || IsOver || RemainingCars <= 0) return false;
        if (Contexts.trafficPuzzle.GetTileWithPosition(cell) is not { } tile || tile.trafficPuzzleTileType.Value != TileType.Spawn) return false;
        Contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(next, cell);
        Step();
        PlayPlacementAnimations();
        return Settle();
    }

    /// <summary>
    /// Stands in for the car views' placement animation: each new car is animating for one frame, which holds the
    /// rules back and then lets every phase run in its order, as the window does when the animation ends.
    /// </summary>
    private void PlayPlacementAnimations()
    {
        var placed = Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.AllOf(TrafficPuzzleMatcher.TrafficPuzzlePlaced)
            .NoneOf(TrafficPuzzleMatcher.TrafficPuzzleAnimations)).GetEntities();
        var animation = new ViewAnimation(0, 0, _ => { }, null);
        foreach (var car in placed) car.AddTrafficPuzzleAnimations(new HashSet<IAnimation> { animation });
        Step();
        foreach (var car in placed)
        {
            if (car.isEnabled && car.hasTrafficPuzzleAnimations) car.RemoveTrafficPuzzleAnimations();
        }
    }

    /// <summary>The spawn tiles of the board where a car could go now (free of pieces).</summary>
    public List<Vector2Int> OpenSpawnCells()
    {
        var board = Contexts.trafficPuzzle;
        var cells = new List<Vector2Int>();
        foreach (var tile in board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities())
        {
            if (tile.trafficPuzzleTileType.Value != TileType.Spawn) continue;
            var cell = tile.trafficPuzzlePosition.Value;
            if (board.GetLevelElementWithPosition(cell) is null) cells.Add(cell);
        }
        cells.Sort((a, b) => a.y != b.y ? a.y.CompareTo(b.y) : a.x.CompareTo(b.x));
        return cells;
    }

    /// <summary>A summary of the board's pieces, for telling positions apart in a search.</summary>
    public string BoardKey()
    {
        var parts = new List<string>();
        foreach (var piece in Contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleLevelElement).GetEntities())
        {
            if (!piece.hasTrafficPuzzlePosition) continue;
            var p = piece.trafficPuzzlePosition.Value;
            parts.Add($"{p.x},{p.y}:{(piece.hasTrafficPuzzleCarType ? (int)piece.trafficPuzzleCarType.Value : -1)}");
        }
        parts.Sort(StringComparer.Ordinal);
        return $"{NextCar}|{RemainingCars}|{string.Join(';', parts)}";
    }
}
