using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The look of one obstacle type, taken from its template's pool by the obstacle view.</summary>
public class ObstacleVisual : GenericView
{
    public virtual void SetObstacleType(ObstacleType type)
    {
    }
}
