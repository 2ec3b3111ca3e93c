using Varnix;

namespace Kestrow.Levels.Flow;

/// <summary>The hint bought for a level: stored under "Game.Level.Hint", loaded at start and after a cloud save, removed once that level is done.</summary>
public sealed class LevelHintFeature : Feature
{
    public LevelHintFeature(Contexts contexts)
    {
        Add(new LevelHintUserDataSystem(contexts));
        Add(new LevelHintUserDataLoadedSystem(contexts));
        Add(new RemoveLevelHintSystem(contexts));
    }
}
