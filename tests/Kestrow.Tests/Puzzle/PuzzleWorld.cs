using Kestrow.Levels.Building.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Tests.Levels;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

/// <summary>
/// A level built by <see cref="LevelFactory"/> with the car, hint and granny systems and nothing else: swipes go in
/// as request entities, the tests play the car view's part (the road answer, the end of the drive), and time passes
/// only in <see cref="Wait"/>.
/// </summary>
public sealed class PuzzleWorld
{
    private float _delta;

    private PuzzleWorld(global::Kestrow.Contexts contexts, LevelDataConfig data, bool damage = false)
    {
        Contexts = contexts;
        if (damage)
        {
            // Damaged cars with the shipped configuration's rules; health comes from the level's cars.
            contexts.config.ReplaceDamageCarConfig(new PrefabDamageCarConfig());
            Damage = new DamageCarsFeature(contexts);
            Damage.CommitChanges();
        }
        Feature = new CarFeature(contexts);
        Hints = new HintFeature(contexts);
        Obstacles = new ObstacleFeature(contexts, () => _delta);
        // A feature's systems take their places when the tree holding it commits.
        Feature.CommitChanges();
        Hints.CommitChanges();
        Obstacles.CommitChanges();
        new LevelFactory(contexts).Create(data, unblockLevel: false, level: 0, generateDamageCarIfNeeded: false);
        Game.ReplaceCurrentLevel(0);
        Frame();
    }

    public ObstacleFeature Obstacles { get; }

    public DamageCarsFeature? Damage { get; }

    public global::Kestrow.Contexts Contexts { get; }

    public CarFeature Feature { get; }

    public HintFeature Hints { get; }

    public GameContext Game => Contexts.game;

    public static PuzzleWorld Draw(params string[] rows) => new(new global::Kestrow.Contexts(), AsciiLevel.Parse("fixture", rows));

    public static PuzzleWorld Build(LevelDataConfig data) => new(new global::Kestrow.Contexts(), data);

    /// <summary>A drawn level whose cars start with <paramref name="health"/> (0: undamagable), with the damaged-cars systems.</summary>
    public static PuzzleWorld WithHealth(string[] rows, params byte[] health)
    {
        var data = AsciiLevel.Parse("fixture", rows);
        for (var i = 0; i < health.Length; i++) data.CarData[i].Health = health[i];
        return new PuzzleWorld(new global::Kestrow.Contexts(), data, damage: true);
    }

    public GameEntity Car(char name) => Game.GetEntityWithCarId(name - 'A');

    public GameEntity Wall => Game.GetEntities().Single(e => e.isWall);

    public void Swipe(char car, Vector2Int direction) => Swipe(name: car - 'A', direction);

    public void Swipe(int name, Vector2Int direction)
    {
        Game.CreateEntity().AddSwipeInput(name, direction);
        Frame();
    }

    /// <summary>The car view's road answer, then the two frames in which the car gets its path and the others their travel.</summary>
    public void AnswerRoad(GameEntity car, bool clear)
    {
        car.ReplaceAllowMove(clear);
        Frame();
        Frame();
    }

    /// <summary>The car view's end of the drive.</summary>
    public void Complete(GameEntity car)
    {
        car.isCarComplete = true;
        Frame();
    }

    /// <summary>The <paramref name="index"/>th granny by id (the level factory numbers the paths of the list from 1).</summary>
    public GameEntity Granny(int index = 0) =>
        Game.GetGroup(GameMatcher.Obstacle).GetEntities().OrderBy(e => e.obstacle.Value).ElementAt(index);

    /// <summary>Frames of <paramref name="frame"/> seconds each until <paramref name="seconds"/> have passed.</summary>
    public void Wait(float seconds, float frame = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
        {
            _delta = frame;
            Frame();
        }
        _delta = 0;
    }

    /// <summary>
    /// Lets <paramref name="steps"/> granny steps pass: two frames of 0.3 s each run a 0.5 s step timer out (the
    /// overshoot is not carried over).
    /// </summary>
    public void Step(int steps = 1) => Wait(0.6f * steps, 0.3f);

    public void Frame()
    {
        Feature.Execute();
        Hints.Execute();
        Obstacles.Execute();
        Damage?.Execute();
        Feature.Cleanup();
    }

    public static HashSet<Vector2Int> Cells(params (int X, int Y)[] cells) => cells.Select(c => new Vector2Int(c.X, c.Y)).ToHashSet();
}
