using Kestrow.App;
using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>The grannies' walking schedule: one timed step entity per walking granny, every half second.</summary>
public static class ObstacleSteps
{
    public const float StepPeriod = 0.5f;

    /// <summary>Schedules the step (<paramref name="idx"/>, <paramref name="sign"/>) of granny <paramref name="id"/> after one step period.</summary>
    public static GameEntity CreateTimedMove(this GameContext game, int idx, int sign, int id)
    {
        var move = game.CreateEntity();
        move.AddObstacleMove(idx, sign, id);
        move.AddTimer(StepPeriod);
        return move;
    }

    /// <summary>Every pending step of every granny: the timed move entities not yet destroyed.</summary>
    public static IGroup<GameEntity> GetTimedMoves(this GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.ObstacleMove, GameMatcher.Timer).NoneOf(GameMatcher.Destroyed));

    /// <summary>A path of one cell has nowhere to go: its granny stands still and never gets a step.</summary>
    public static bool Walks(this GameEntity granny) => granny.hasObstaclePath && granny.obstaclePath.Value.Length > 1;

    /// <summary>
    /// The step that follows entering index <paramref name="idx"/> walking <paramref name="sign"/> on a path whose
    /// last index is <paramref name="last"/>: onward, or back at either end; a sign of 0 never moves.
    /// </summary>
    public static (int Idx, int Sign) Following(int idx, int sign, int last)
    {
        var next = idx + sign;
        if (sign >= 1 && next > last) return (idx - 1, -1);
        if (sign <= -1 && next < 0) return (idx + 1, 1);
        return (next, sign);
    }
}

/// <summary>At every level start the old steps go and each walking granny gets her first step, to path index 1.</summary>
public sealed class MovingObstacleFirstMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grannies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.ObstaclePath).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var move in _game.GetTimedMoves().GetEntities()) move.isDestroyed = true;
        foreach (var granny in _grannies.GetEntities())
        {
            if (granny.Walks()) _game.CreateTimedMove(1, 1, granny.obstacle.Value);
        }
    }
}

/// <summary>
/// Counts down every <c>Timer</c> by the frame's scaled time and removes one that would go below zero; an exact
/// zero fires on the next frame, and the overshoot is not carried over.
/// </summary>
public sealed class TimerSystem(Contexts contexts, Func<float>? deltaTime = null) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _timers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Timer).NoneOf(GameMatcher.Destroyed));
    private readonly List<GameEntity> _buffer = new();
    private readonly Func<float> _deltaTime = deltaTime ?? (() => TimeService.Instance.DeltaTime);

    public IWakeSignal WakeSignal => _timers;

    public bool IsIdle => _timers.count == 0;

    public void Execute()
    {
        if (_timers.count == 0) return;
        var dt = _deltaTime();
        _timers.GetEntities(_buffer);
        foreach (var entity in _buffer)
        {
            if (!entity.hasTimer) continue;
            var left = entity.timer.Value - dt;
            if (left < 0) entity.RemoveTimer();
            else entity.ReplaceTimer(left);
        }
    }
}

/// <summary>
/// A due step: the granny enters her target cell when nothing resting stands on it (cars driving out do not count)
/// and schedules the following step; otherwise she waits and tries the same step again after one step period.
/// </summary>
[FilterHas(nameof(GameMatcher.ObstacleMove))]
[FilterLacks(nameof(GameMatcher.Timer), nameof(GameMatcher.Destroyed))]
public sealed class MovingObstacleMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grid = contexts.game.GetGridGroup();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var move in entities)
        {
            move.isDestroyed = true;
            var (idx, sign, id) = (move.obstacleMove.Idx, move.obstacleMove.Sign, move.obstacleMove.ObstacleId);
            var granny = _game.GetEntityWithObstacle(id);
            // A granny carried away, or gone with her level, has no step left to take.
            if (granny is null || granny.isDestroyed || !granny.hasHitBox || !granny.Walks()) continue;
            var path = granny.obstaclePath.Value;
            if (idx < 0 || idx >= path.Length) continue;
            var (nextIdx, nextSign) = ObstacleSteps.Following(idx, sign, path.Length - 1);
            var target = path[idx];
            if (IsFree(target))
            {
                granny.ReplaceObstaclePosition(target - path[nextIdx], target);
                granny.ReplaceObstacleMove(nextIdx, nextSign, id);
                granny.ReplaceHitBox([target]);
                _game.CreateTimedMove(nextIdx, nextSign, id);
            }
            else
            {
                granny.ReplaceObstacleMove(idx, sign, id);
                _game.CreateTimedMove(idx, sign, id);
            }
        }
    }

    private bool IsFree(Vector2Int cell)
    {
        foreach (var entity in _grid)
        {
            if (entity.hitBox.Value.Contains(cell)) return false;
        }
        return true;
    }
}

/// <summary>A won or lost level stops every granny where she stands.</summary>
public sealed class MovingObstacleRemoveMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var move in _game.GetTimedMoves().GetEntities()) move.isDestroyed = true;
    }
}

/// <summary>A granny picked for removal stops at once and blocks nothing while her view plays the removal.</summary>
[FilterHas(nameof(GameMatcher.Obstacle))]
[FilterLacks(nameof(GameMatcher.Destroyed))]
public sealed class MovingObstacleRemoveGrannySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RemoveGrannyTarget.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var granny in entities)
        {
            var id = granny.obstacle.Value;
            foreach (var move in _game.GetTimedMoves().GetEntities())
            {
                if (move.obstacleMove.ObstacleId != id) continue;
                move.isDestroyed = true;
                break;
            }
            if (granny.hasHitBox) granny.RemoveHitBox();
        }
    }
}
