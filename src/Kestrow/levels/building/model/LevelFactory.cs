using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Collections;
using Kestrow.Core.Geometry;
using Kestrow.Core.Numbers;
using Kestrow.Puzzle;
using Kestrow.Views;
using Platform.Mathematics;
using Bounds = Kestrow.Core.Geometry.Bounds;
using Kestrow.Levels.Data.Model;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Swipe.Model;

namespace Kestrow.Levels.Building.Model;

/// <summary>
/// Builds a loaded level asset into Game entities: one per car, the road, the wall entity, the moving
/// obstacles and the level view, with the level's extent. A malformed grid level is refused before any
/// entity is made.
/// </summary>
public sealed class LevelFactory(Contexts contexts)
{
    public const string CarView = "CarView";
    public const string UnblockCarView = "UnblockCarView";

    /// <summary>
    /// Builds <paramref name="loadedData"/>: a grid level becomes entities and the current level data and is
    /// returned; a time-trial asset only requests the time trial's start; anything else builds nothing.
    /// </summary>
    public LevelDataConfigAbstract? Create(LevelDataConfigAbstract? loadedData, bool unblockLevel, int level, bool generateDamageCarIfNeeded)
    {
        switch (loadedData)
        {
            case LevelDataConfig data:
                Build(data, unblockLevel, level, generateDamageCarIfNeeded);
                contexts.game.ReplaceCurrentLevelData(data);
                return data;
            case TimeTrialConfigData:
                var completed = contexts.game.TimeTrialCompletedLevelsOrDefault(0);
                contexts.game.CreateEntity().AddStartTimeTrial(completed);
                return null;
            default:
                return null;
        }
    }

    /// <summary>The time of a timed challenge in seconds: the configured time per car times the level's factor.</summary>
    public int CalculateCarCount(LevelDataConfig data) => contexts.config.kestrow.TimePerCar * data.ChallengeTimeMultiplier;

    private void Build(LevelDataConfig data, bool unblockLevel, int level, bool generateDamageCarIfNeeded)
    {
        LevelDataValidator.Validate(data);
        var game = contexts.game;
        SetChallengeTime(data);
        game.ReplaceLevelMinMax(data.Min, data.Max);

        var walls = new HashSet<Vector2Int>(data.WallHitBoxes);
        var firstPath = new HashSet<Vector2Int>(data.MovingObstaclePath);
        var furtherPaths = SplitPaths(data);

        var damage = contexts.config.hasDamageCarConfig ? contexts.config.damageCar : null;
        var damageEnabled = damage is { Enabled: true };
        var picked = damageEnabled && generateDamageCarIfNeeded && (level + 1).IsInIntervalSequence(damage!.RandomizerStartLevel, damage.RandomizerLevelInterval)
            ? PickDamageableCars(data, level, damage)
            : null;

        for (var i = 0; i < data.CarData.Length; i++)
        {
            var record = data.CarData[i];
            var cells = CellsOf(i, record.HitBox);
            var bounds = cells.GetBounds();
            var car = game.CreateEntity();
            car.AddCarId(data.CarIds[i]);
            car.AddOrientation(bounds.width < bounds.height ? 1 : 0);
            car.AddHitBox(cells);
            car.AddHintId(i);
            car.AddAsset(CarView);
            car.AddBounds(bounds);
            if (record.UnblockObject && unblockLevel)
            {
                car.isUnblockObject = true;
                car.ReplaceAsset(UnblockCarView);
            }
            // The next level takes the views of this one's cars, with the models they have built. The rescue car's
            // model plays its yelling man once, so its view is built afresh.
            else car.isPooled = true;
            if (!damageEnabled) continue;
            if (picked is null)
            {
                car.isDamagable = record.Health != 0;
                car.AddHealth(record.Health);
                car.isDestroyedByDamage = false;
                CreateHealthBar(car);
            }
            else if (picked.Contains(data.CarIds[i]))
            {
                car.isDamagable = true;
                car.AddHealth(damage!.MaxCarHealth & 0xFF);
                car.isDestroyedByDamage = false;
                CreateHealthBar(car);
            }
        }

        // The next level takes the road and the walls as this one leaves them, with the elements and pieces of the walls.
        var road = game.CreateEntity();
        road.isRoad = true;
        road.AddAsset("RoadView");
        road.isPooled = true;

        var wall = game.CreateEntity();
        wall.isWall = true;
        wall.AddHitBox(walls);
        wall.AddAsset("WallView");
        wall.isPooled = true;

        if (firstPath.Count > 0) CreateObstacle(0, firstPath);
        var id = 1;
        foreach (var path in furtherPaths.Where(p => p.Count > 0)) CreateObstacle(id++, path);

        var levelView = game.CreateEntity();
        levelView.AddAsset("LevelView");
        levelView.isLevel = true;

        game.ReplaceLevelBounds(Bounds.FromMinMax(new Vector3(data.Min.x, data.Min.y, 0), new Vector3(data.Max.x, data.Max.y, 0)));
    }

    /// <summary>
    /// The hit-box set of car <paramref name="index"/>: the one the last level built for that car when it holds the
    /// same cells (a level started again), else a new one. A hit box is never changed in place (a move replaces it
    /// with a new set), so a set a destroyed car of the last level may still hold can be shared.
    /// </summary>
    private HashSet<Vector2Int> CellsOf(int index, List<Vector2Int> cells)
    {
        if (index >= _lastCells.Length) Array.Resize(ref _lastCells, Math.Max(index + 1, _lastCells.Length * 2));
        if (_lastCells[index] is { } last && Holds(last, cells)) return last;
        return _lastCells[index] = new HashSet<Vector2Int>(cells);
    }

    private static bool Holds(HashSet<Vector2Int> set, List<Vector2Int> cells)
    {
        // The validator refused cars that list a cell twice, so equal counts and every cell in the set mean equal sets.
        if (set.Count != cells.Count) return false;
        for (var i = 0; i < cells.Count; i++)
            if (!set.Contains(cells[i])) return false;
        return true;
    }

    private HashSet<Vector2Int>?[] _lastCells = [];

    /// <summary>A timed challenge's time follows the level: its factor times the time per car.</summary>
    private void SetChallengeTime(LevelDataConfig data)
    {
        var game = contexts.game;
        if (game.CurrentLevelType() != "Challenge" || !game.hasCurrentLevel) return;
        var difficulty = game.hasCurrentChallengeDifficulty ? (int)game.currentChallengeDifficulty.Value : 0;
        var challenge = game.GetEntityWithChallengeLevel(game.currentLevel.Value, difficulty);
        if (challenge is not { hasChallengeType: true, hasChallengeMovesAndTime: true } || challenge.challengeType.Value != "MovesAndTime") return;
        var current = challenge.challengeMovesAndTime;
        challenge.ReplaceChallengeMovesAndTime(current.Moves, current.TimeMultiplier * CalculateCarCount(data), current.TimeMultiplier);
    }

    private static List<HashSet<Vector2Int>> SplitPaths(LevelDataConfig data)
    {
        var runs = new List<HashSet<Vector2Int>>();
        var next = 0;
        foreach (var count in data.MovingObstaclePathsCounts)
        {
            runs.Add(new HashSet<Vector2Int>(data.MovingObstaclePaths.Skip(next).Take(count)));
            next += count;
        }
        return runs;
    }

    /// <summary>The damage randomizer: a weighted number of cars, from a seeded shuffle of the ids; at least one car stays undamageable.</summary>
    private static HashSet<int> PickDamageableCars(LevelDataConfig data, int level, IDamageCarConfig damage)
    {
        var random = new RandomService(level + damage.RandomSeed);
        var amount = WeightedRandom.GetItem(random, damage.LevelGenerateData.Select(d => (d.CarAmount, d.Weight)));
        var ids = data.CarIds.ToList();
        ids.Shuffle(random);
        return ids.Take(Math.Min(data.CarData.Length - 1, amount)).ToHashSet();
    }

    private void CreateHealthBar(GameEntity car)
    {
        var bar = contexts.game.CreateEntity();
        bar.isCleanUpWithLevel = true;
        bar.isPooled = true;
        if (contexts.game.hasHealthScreenUI && contexts.game.healthScreenUI.Value is IView parent) bar.AddParent(parent);
        bar.AddAsset("RadialHealthBarUI");
        bar.isHealthBarView = true;
        bar.AddLinkedCarEntity(car);
    }

    private void CreateObstacle(int id, HashSet<Vector2Int> cells)
    {
        var path = PathBuilder.GetPath(cells);
        var obstacle = contexts.game.CreateEntity();
        obstacle.AddObstacle(id);
        obstacle.AddObstacleStartPosition(path[0]);
        obstacle.AddObstaclePath(path);
        obstacle.AddHitBox([path[0]]);
        obstacle.AddAsset("MovingObstacleView");
    }
}
