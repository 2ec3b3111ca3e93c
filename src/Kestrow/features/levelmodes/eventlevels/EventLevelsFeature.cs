using Kestrow.Features.LevelModes.EventLevels.Systems;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels;

/// <summary>
/// Event levels: a dated side series played against one clock, ranked gold, silver or bronze by its total time,
/// each rank paying a first-time skin (or coins) and coins on every later claim. A game that hosts it sets the two
/// configurations, adds this feature and uses a level provider that builds event levels.
/// </summary>
public sealed class EventLevelsFeature : Feature
{
    public EventLevelsFeature(Contexts contexts)
    {
        Add(new InitializeEventLevelRewardsSystem(contexts));
        Add(new EventLevelsRewardClaimedUserDataSystem(contexts));
        Add(new CurrentEventLevelMetaDataUserDataSystem(contexts));
        Add(new StartEventLevelsSystem(contexts));
        Add(new GameUiEventLevelsBlockerSystem(contexts));
        Add(new EventLevelsTimeStartSystem(contexts));
        Add(new EventLevelsTimerSystem(contexts));
        Add(new EventLevelsRankSystem(contexts));
    }
}
