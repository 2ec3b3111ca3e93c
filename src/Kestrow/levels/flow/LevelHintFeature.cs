using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;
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

/// <summary>Loads the stored hint at initialisation and writes every change back (deleting the key when the hint goes).</summary>
public sealed class LevelHintUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelHintUserDataSystem.Hint, LevelHintUserDataSystem.HintOf(contexts))
{
    public const string Key = LevelService.LevelHintKey;

    public static readonly PersistedValue<int> Hint = PersistedValue.Int(PersistedStore.UserData, Key);

    public static ContextValue<GameEntity, int> HintOf(Contexts c) =>
        ContextValue.Optional<GameEntity, int>(GameMatcher.LevelHint, c.game.TryGetLevelHint, c.game.ReplaceLevelHint);
}

/// <summary>Reloads the stored hint after a cloud save was applied.</summary>
public sealed class LevelHintUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelHintUserDataSystem.Hint, LevelHintUserDataSystem.HintOf(contexts));

/// <summary>The hint goes once the completed count moves to another level than the hinted one.</summary>
public sealed class RemoveLevelHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelHint;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.levelHint.Value != contexts.game.completedLevels.Value) contexts.game.RemoveLevelHint();
    }
}
