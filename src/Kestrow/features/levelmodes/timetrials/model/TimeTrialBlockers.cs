
namespace Kestrow.Features.LevelModes.TimeTrials.Model;

public static class TimeTrialBlockers
{
    /// <summary>Every stage entity stops blocking the completion and is destroyed.</summary>
    public static void Release(GameContext game, List<GameEntity> buffer)
    {
        foreach (var entity in game.GetGroup(GameMatcher.TimeTrialEntity).GetEntities(buffer))
        {
            entity.isLevelCompleteBlocker = false;
            entity.isDestroyed = true;
        }
    }
}
