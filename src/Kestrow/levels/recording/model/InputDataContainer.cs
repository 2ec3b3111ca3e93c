using System.Numerics;

namespace Kestrow.Levels.Recording.Model;

/// <summary>A recording of player input, one entry per input.</summary>
public sealed class InputDataContainer
{
    public List<SingleInputData> InputData = [];
}

/// <summary>One recorded input: its type, the interval since the previous one and its screen positions.</summary>
public sealed class SingleInputData
{
    public int InputType;
    public float Interval;
    public List<Vector2> Positions = [];
}
