using Kestrow.Features.LevelModes.EventLevels.Model;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Model;

/// <summary>The event levels reward configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EventLevelsRewardConfig")]
public interface IEventLevelsRewardConfig
{
    /// <summary>The reward entries by rank: 0 gold, 1 silver, 2 bronze.</summary>
    EventLevelsRewardConfig[] GetRewards();
}
