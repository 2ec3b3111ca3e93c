using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Writes every object of the open location after each find and after a replay's shuffle. A find is not written
/// while the step tutorial still runs, but its end writes them all, so the object found in the tutorial is still
/// found at the next visit; the replay always is: a completion brings the tutorial back, and a replay left unsaved
/// would load as a finished hunt and pay its reward again at the next visit.
/// </summary>
public sealed class CollectedUserDataSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _collectables;
    private readonly List<GameEntity> _buffer = new();

    public CollectedUserDataSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        // Objects marked destroyed are still the hunt's until the frame's cleanup: the replay's shuffle runs in the
        // frame its continue closes the hunt, and leaving them out wrote an empty hunt for the next visit.
        _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        // The replay clears every find as it shuffles; the cleared finds are what reaches this system, the flag
        // itself goes with its entity.
        context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added(), GameMatcher.ScavengerHuntCollected.Removed(), GameMatcher.Shuffle.Removed(),
            GameMatcher.ScavengerHuntTutorialComplete.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = _contexts.config.scavengerHunt;
        var game = _contexts.game;
        var replay = entities.Exists(e => !e.isScavengerHuntCollected);
        if (!replay && config.Tutorial && !game.isScavengerHuntTutorialComplete) return;
        if (!game.hasScavengerHuntLocationName) return;
        _collectables.GetEntities(_buffer);
        // The objects are built once the scene has loaded: before that (a tutorial marked done as the hunt opens)
        // there is nothing to write, and an empty record would load as an empty hunt.
        if (_buffer.Count == 0) return;
        GamePreferences.Store.SetString(HuntObjects.Key(game.scavengerHuntLocationName.Value), HuntObjects.Write(_buffer));
    }
}
