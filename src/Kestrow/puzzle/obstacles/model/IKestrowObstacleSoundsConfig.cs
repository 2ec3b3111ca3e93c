using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Puzzle.Obstacles.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The obstacles' sounds and animation.</summary>
public interface IKestrowObstacleSoundsConfig
{
    [ConfigHeader("Obstacle Sounds"), RemoteConfigValue]
    bool GrannyBehave { get; }

    AssetReference ObstacleHitSound { get; }

    float ObstacleAnimationDuration { get; }
}
