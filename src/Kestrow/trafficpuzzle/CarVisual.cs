using System.Numerics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The model of one car (its body and wheels) with the small animations that give it its feel; the car view and
/// the next-car preview call it. The base does nothing: every call is a hook for the looks below. Modelled in the
/// car's frame: x along its heading, y to its left, −z up from the board.
/// </summary>
public class CarVisual : GenericView
{
    /// <summary>The footprint in cells as the template sets it.</summary>
    public Vector2 StoredSize = Vector2.One;

    public virtual Vector2 Size => StoredSize;

    /// <summary>Gives the visual the looks of <paramref name="type"/>, from the board's <paramref name="visualsConfig"/> (the shipped colours without one).</summary>
    public virtual void SetCarType(CarType type, VisualsConfig? visualsConfig = null)
    {
    }

    public virtual void StartDriving()
    {
    }

    /// <summary>The car stopped against something of <paramref name="obstacleSize"/>; its effects come from <paramref name="visualsConfig"/>.</summary>
    public virtual void HitObstacle(Vector2 obstacleSize, VisualsConfig visualsConfig)
    {
    }

    public virtual void Spawn()
    {
    }

    /// <summary>The booster car's own move, with its effects from <paramref name="visualsConfig"/>.</summary>
    public virtual void ActivateBooster(VisualsConfig visualsConfig)
    {
    }

    public virtual void Hit(CardinalDirection direction)
    {
    }
}
