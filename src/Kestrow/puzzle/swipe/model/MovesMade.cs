using Varnix;

namespace Kestrow.Puzzle.Swipe.Model;

/// <summary>
/// What counts as a move for the modes that budget them: a car that starts to move (a move request) or bumps into
/// something (a collision). A swipe across a car's axis records neither.
/// </summary>
public static class MovesMade
{
    /// <summary>Collects each car that made a move since the last run, once however often it moved.</summary>
    public static ICollector<GameEntity> Collector(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());
}
