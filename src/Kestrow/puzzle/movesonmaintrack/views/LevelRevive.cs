
namespace Kestrow.Puzzle.MovesOnMainTrack.Views;

/// <summary>What every fail popup's revive does to the lot: struck cars go back to their cells and the grannies walk again.</summary>
public static class LevelRevive
{
    public static void ResetLot(Contexts contexts)
    {
        foreach (var car in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Collision)).GetEntities()) car.RemoveCollision();
        foreach (var granny in contexts.game.GetGroup(GameMatcher.Obstacle).GetEntities())
        {
            if (!granny.isDestroyed) granny.isResetObstacle = true;
        }
    }
}
