using Kestrow.Puzzle.Obstacles.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>
/// The grannies: a picked granny stops, every level start schedules the first steps, a level end stops them, the
/// timers count down and due steps are taken.
/// </summary>
public sealed class ObstacleFeature : Feature
{
    public ObstacleFeature(Contexts contexts, Func<float>? deltaTime = null)
    {
        Add(new MovingObstacleRemoveGrannySystem(contexts));
        Add(new MovingObstacleFirstMoveSystem(contexts));
        Add(new MovingObstacleRemoveMoveSystem(contexts));
        Add(new TimerSystem(contexts, deltaTime));
        Add(new MovingObstacleMoveSystem(contexts));
    }
}
