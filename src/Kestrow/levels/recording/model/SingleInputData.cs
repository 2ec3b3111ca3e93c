using System.Numerics;

namespace Kestrow.Levels.Recording.Model;

/// <summary>One recorded input: its type, the interval since the previous one and its screen positions.</summary>
public sealed class SingleInputData
{
    public int InputType;
    public float Interval;
    public List<Vector2> Positions = [];
}
