using Kestrow.Levels.Complete.Systems;
using Varnix;

namespace Kestrow.Levels;

/// <summary>Level complete behind its blockers: the request is dropped by a new start, else served once no blocker holds it.</summary>
public sealed class LevelCompleteBlockerFeature : Feature
{
    public LevelCompleteBlockerFeature(Contexts contexts)
    {
        Add(new ResetLevelCompleteRequestSystem(contexts));
        Add(new LevelCompleteRequestSystem(contexts));
    }
}
