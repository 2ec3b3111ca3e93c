using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>An obstacle: its look is the pooled visual of its type, taken when the type arrives.</summary>
public sealed class ObstacleView : LevelElementView, ITrafficPuzzleObstacleTypeListener
{
    private ObstacleVisual? _obstacleVisual;

    /// <summary>The visual shown now; none before the obstacle has a type.</summary>
    public ObstacleVisual? Visual => _obstacleVisual;

    protected override void Build()
    {
    }

    protected override void OnLink(TrafficPuzzleEntity entity) => entity.AddTrafficPuzzleObstacleTypeListener(this);

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleObstacleTypeListener) entity.RemoveTrafficPuzzleObstacleTypeListener(this);
    }

    public override void CleanUp()
    {
        ClearVisual();
        base.CleanUp();
    }

    public void OnTrafficPuzzleObstacleType(TrafficPuzzleEntity entity, ObstacleType value)
    {
        if (Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } contexts) SetObstacleType(value, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value);
    }

    /// <summary>Swaps the look for the visual of <paramref name="type"/> (an index error for a type the array lacks).</summary>
    public void SetObstacleType(ObstacleType type, VisualsConfig visualsConfig)
    {
        TakeVisual(ref _obstacleVisual, visualsConfig.ObstacleVisuals[(int)type]);
    }

    private void ClearVisual() => ReturnVisual(ref _obstacleVisual);

}
