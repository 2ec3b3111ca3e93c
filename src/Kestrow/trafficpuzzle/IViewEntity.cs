using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// An entity of either traffic-puzzle context that can carry a view: the view accessors and the notice
/// that the linked view takes to unlink itself before the entity goes.
/// </summary>
public interface IViewEntity : ITrafficPuzzleViewEntity
{
    event OnBeforeDestroyEvent? OnBeforeDestroyEntity;
}
