using Varnix;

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
