using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A board piece's view that answers a car driving into it from <c>direction</c>.</summary>
public interface IHittableView
{
    void Hit(CardinalDirection direction);
}
