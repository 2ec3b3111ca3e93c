namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A view of the traffic-puzzle mode: a scene object made from a template and linked to an entity.</summary>
public interface IGenericView
{
}
