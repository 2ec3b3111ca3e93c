using Varnix;

namespace Kestrow;

/// <summary>
/// Keeps the Game flag <c>isTutorialComplete</c> in the preferences store under "Tutorial.Complete" (1 or 0),
/// moving the value of the older key "TutorialComplete" there first.
/// </summary>
public sealed class TutorialUserDataSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    public const string Key = "Tutorial.Complete";
    public const string OldKey = "TutorialComplete";

    private readonly Contexts _contexts;

    public TutorialUserDataSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var store = GamePreferences.Store;
        if (store.HasKey(OldKey))
        {
            store.SetInt(Key, store.GetInt(OldKey, 0));
            store.DeleteKey(OldKey);
        }
        _contexts.game.isTutorialComplete = store.GetInt(Key, 0) == 1;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TutorialComplete.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) =>
        GamePreferences.Store.SetInt(Key, _contexts.game.isTutorialComplete ? 1 : 0);
}
