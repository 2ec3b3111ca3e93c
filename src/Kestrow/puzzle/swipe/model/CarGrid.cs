using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Puzzle.Swipe.Model;

/// <summary>
/// The grid entities the car rules test against: everything with a <c>HitBox</c> that is neither driving out
/// (<c>Move</c>) nor destroyed. A car that starts to drive out frees its cells for the others at once.
/// </summary>
public static class CarGrid
{
    public static IGroup<GameEntity> GetGridGroup(this GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.HitBox).NoneOf(GameMatcher.Move, GameMatcher.Destroyed));

    /// <summary>The cells moved by <paramref name="offset"/>, as a new set.</summary>
    public static HashSet<Vector2Int> Shifted(this HashSet<Vector2Int> cells, Vector2Int offset)
    {
        var moved = new HashSet<Vector2Int>(cells.Count);
        cells.ShiftInto(offset, moved);
        return moved;
    }

    /// <summary>Refills <paramref name="moved"/> with the cells moved by <paramref name="offset"/>, for a set that is reused.</summary>
    public static void ShiftInto(this HashSet<Vector2Int> cells, Vector2Int offset, HashSet<Vector2Int> moved)
    {
        moved.Clear();
        foreach (var cell in cells) moved.Add(cell + offset);
    }

    /// <summary>Moves a car's cells: bounds first, then a new hit box, so the hit box's listeners see matching bounds.</summary>
    public static void MoveCells(this GameEntity car, Vector2Int offset)
    {
        var cells = car.hitBox.Value.Shifted(offset);
        car.ReplaceBounds(cells.GetBounds());
        car.ReplaceHitBox(cells);
    }

    /// <summary>
    /// A long car covers more than two cells along its longer side, whatever its width. Its bounds are inclusive (a
    /// one-cell-wide car has width or height 0), so their area says nothing about its length. A car without bounds is
    /// not long.
    /// </summary>
    public static bool IsLongCar(this GameEntity car) =>
        car.hasBounds && Math.Max(car.bounds.Value.width, car.bounds.Value.height) + 1 > 2;

    /// <summary>The unit direction of <paramref name="sign"/> along a car's axis: x for orientation 0, y for 1.</summary>
    public static Vector2Int AxisDirection(int orientation, int sign) =>
        orientation == 0 ? new Vector2Int(sign, 0) : new Vector2Int(0, sign);

    /// <summary>The travel on the side of <paramref name="direction"/>: back when its component along the axis is below 1.</summary>
    public static Travel TravelToward(this AllowedTravelComponent travel, int orientation, Vector2Int direction) =>
        (orientation == 0 ? direction.x : direction.y) < 1 ? travel.Back : travel.Forward;

    /// <summary>The level type, "Normal" when none is set.</summary>
    public static string CurrentLevelType(this GameContext game) => game.LevelTypeOrDefault("Normal");
}
