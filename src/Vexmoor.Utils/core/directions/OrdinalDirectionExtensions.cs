/*
 * Converts eighth-turn directions to quarter turns and to grid steps, with x to the right and y
 * up.
 */
using Platform.Mathematics;
using Vexmoor.Utils.Enums.Utils;

namespace Vexmoor.Utils.Directions;

/// <summary>Conversions of the eight compass directions.</summary>
public static class OrdinalDirectionExtensions
{
    /// <summary>
    /// Filled on first read and handed out uncopied, so a caller that writes to it changes what
    /// later callers see.
    /// </summary>
    private static Vector2Int[]? _directionVectors;

    /// <summary>The four cardinal vectors (not the eight ordinal ones), in their own kept array.</summary>
    public static Vector2Int[] DirectionVectors =>
        _directionVectors ??= Array.ConvertAll(EnumInfo<CardinalDirection>.Values, d => d.ToVector2Int());

    /// <summary>
    /// Integer division drops the odd eighth, so a diagonal becomes its counter-clockwise
    /// neighbour: UpRight 1 / 2 = 0 is Up, UpLeft 7 / 2 = 3 is Left.
    /// </summary>
    public static CardinalDirection ToCardinalDirection(this OrdinalDirection direction) => (CardinalDirection)((int)direction / 2);

    public static Vector2Int ToVector2Int(this OrdinalDirection direction) => direction switch
    {
        OrdinalDirection.Up => new Vector2Int(0, 1),
        OrdinalDirection.UpRight => new Vector2Int(1, 1),
        OrdinalDirection.Right => new Vector2Int(1, 0),
        OrdinalDirection.DownRight => new Vector2Int(1, -1),
        OrdinalDirection.Down => new Vector2Int(0, -1),
        OrdinalDirection.DownLeft => new Vector2Int(-1, -1),
        OrdinalDirection.Left => new Vector2Int(-1, 0),
        OrdinalDirection.UpLeft => new Vector2Int(-1, 1),
        _ => throw new NotImplementedException(nameof(OrdinalDirection)),
    };
}
