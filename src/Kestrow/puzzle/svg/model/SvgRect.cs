using System.Numerics;

namespace Kestrow.Puzzle.Svg.Model;

public sealed class SvgRect : SvgShape
{
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>Degrees, from the first "rotate(" of its transform.</summary>
    public float Rotation { get; set; }
}
