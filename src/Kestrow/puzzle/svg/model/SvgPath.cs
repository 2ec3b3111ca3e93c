/*
 * Pairs a path's points, in a fillable but irreplaceable list, with inherited styling.
 */
using System.Numerics;

namespace Kestrow.Puzzle.Svg.Model;

public sealed class SvgPath : SvgShape
{
    public List<Vector2> Points { get; } = new();
    public bool IsClosed { get; set; }
}
