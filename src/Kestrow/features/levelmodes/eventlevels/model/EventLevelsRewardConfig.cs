namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>The reward entry of one event-level rank; it names the skin type of the rank's first-time skin.</summary>
public abstract class EventLevelsRewardConfig
{
    /// <summary>"Car", "Environment", "MovingObstacle", "Trail" or "Exit".</summary>
    public abstract string SkinType { get; }
}
