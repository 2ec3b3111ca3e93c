using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow;

/// <summary>
/// The game's level feature: the level configuration and the bottom skip bar, the lifecycle with the game's own
/// start, fail and complete systems, and the session and end-of-content counters.
/// </summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts)
    {
        Add(new InitializeLevelFeatureSystem(contexts));
        Add(new CustomLevelFeature(contexts));
        Add(new InitializeLevelDebugSystem(contexts));
        Add(new CompletedLevelCountInSessionSystem(contexts));
        Add(new EndOfContentTrackedUserDataSystem(contexts));
    }
}
