/*
 * Circle data from SvgParser: centre mirrored and scaled, radius as written.
 */
using System.Numerics;

namespace Kestrow.Puzzle.Svg.Model;

public sealed class SvgCircle : SvgShape
{
    public Vector2 Position { get; set; }
    public float Radius { get; set; }
}
