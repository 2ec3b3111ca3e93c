/*
 * Ellipse data from SvgParser: centre mirrored and scaled, radii as written.
 */
using System.Numerics;

namespace Kestrow.Puzzle.Svg.Model;

public sealed class SvgEllipse : SvgShape
{
    public Vector2 Position { get; set; }
    public float RadiusX { get; set; }
    public float RadiusY { get; set; }
}
