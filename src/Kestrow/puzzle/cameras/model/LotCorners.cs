using System.Numerics;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>The lot's four corners, held in place: a framing builds them without an array.</summary>
[System.Runtime.CompilerServices.InlineArray(Count)]
internal struct LotCorners
{
    public const int Count = 4;

    private Vector3 _first;
}
