using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A board piece's view that knows the footprint of its piece, as a car stopped against it needs.</summary>
public interface IViewSize
{
    Vector2 Size { get; }
}
