using Kestrow.Levels.Building.Model;
using Platform.Mathematics;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// A parking level as authored: the grid extent, the cars with their cells, the wall cells and the paths of
/// moving obstacles. Read-only data; <see cref="LevelFactory"/> builds the Game entities from it.
/// </summary>
public sealed class LevelDataConfig : LevelDataConfigAbstract
{
    /// <summary>Lowest grid cell of the level (inclusive).</summary>
    public Vector2Int Min;

    /// <summary>Highest grid cell of the level (inclusive).</summary>
    public Vector2Int Max;

    /// <summary>Car id of car i; the index is shared with <see cref="CarData"/>.</summary>
    public int[] CarIds = [];

    /// <summary>One record per car, in spawn order.</summary>
    public CarData[] CarData = [];

    public Vector2Int[] WallHitBoxes = [];

    /// <summary>Cells of the first moving-obstacle path.</summary>
    public Vector2Int[] MovingObstaclePath = [];

    /// <summary>Cells of the further obstacle paths, one run after the other.</summary>
    public Vector2Int[] MovingObstaclePaths = [];

    /// <summary>Number of cells of each further path, in order.</summary>
    public int[] MovingObstaclePathsCounts = [];

    /// <summary>Count of occupied cells; the time base of boss levels.</summary>
    public int FilledSquares;

    /// <summary>Time factor of the level when it is played as a timed challenge.</summary>
    public int ChallengeTimeMultiplier;

    /// <summary>Seconds of the level as an unblock level; 0 uses the unblock configuration's default.</summary>
    public float UnblockTimer;
}
