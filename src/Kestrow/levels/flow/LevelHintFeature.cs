using Varnix;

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
public sealed class LevelHintUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "Game.Level.Hint";

    public void Initialize() => LevelService.LoadLevelHint();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelHint.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        if (contexts.game.hasLevelHint) userData.SetInt(Key, contexts.game.levelHint.Value);
        else userData.DeleteKey(Key);
    }
}

/// <summary>Reloads the stored hint after a cloud save was applied.</summary>
public sealed class LevelHintUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    protected override bool Filter(AppEntity entity) => entity.isCloudSaveLoaded;

    protected override void Execute(List<AppEntity> entities) => LevelService.LoadLevelHint();
}

/// <summary>The hint goes once the completed count moves to another level than the hinted one.</summary>
public sealed class RemoveLevelHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override bool Filter(GameEntity entity) => entity.hasCompletedLevels && contexts.game.hasLevelHint;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.levelHint.Value != contexts.game.completedLevels.Value) contexts.game.RemoveLevelHint();
    }
}
