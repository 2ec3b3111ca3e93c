using Kestrow.Tests.Levels;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

/// <summary>
/// A level built by <see cref="LevelFactory"/> with the car systems and nothing else: swipes go in as request
/// entities, and the tests play the car view's part (the road answer, the end of the drive).
/// </summary>
public sealed class PuzzleWorld
{
    private PuzzleWorld(global::Contexts contexts, LevelDataConfig data)
    {
        Contexts = contexts;
        Feature = new CarFeature(contexts);
        Hints = new HintFeature(contexts);
        // A feature's systems take their places when the tree holding it commits.
        Feature.CommitChanges();
        Hints.CommitChanges();
        new LevelFactory(contexts).Create(data, unblockLevel: false, level: 0, generateDamageCarIfNeeded: false);
        Frame();
    }

    public global::Contexts Contexts { get; }

    public CarFeature Feature { get; }

    public HintFeature Hints { get; }

    public GameContext Game => Contexts.game;

    public static PuzzleWorld Draw(params string[] rows) => new(new global::Contexts(), AsciiLevel.Parse("fixture", rows));

    public static PuzzleWorld Build(LevelDataConfig data) => new(new global::Contexts(), data);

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

    public void Frame()
    {
        Feature.Execute();
        Hints.Execute();
        Feature.Cleanup();
    }

    public static HashSet<Vector2Int> Cells(params (int X, int Y)[] cells) => cells.Select(c => new Vector2Int(c.X, c.Y)).ToHashSet();
}
