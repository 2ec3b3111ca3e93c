using Kestrow.Puzzle.Views;
using Kestrow.Views.AssetCatalog;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Completion.Systems;

/// <summary>
/// Keeps the Game flag <c>Moving</c> set while any car drives out (has <c>Move</c> and is not complete). At start it
/// places the lot's engine sound, which follows that flag.
/// </summary>
public sealed class CarMovingSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem, ITearDownSystem
{
    public const string AudioSourceName = "Car Audio Source";

    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _drivingCars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Move).NoneOf(GameMatcher.CarComplete));

    private CarAudioSource? _audioSource;

    /// <summary>Without a host (logic-only runs) there is no template to place and the lot stays silent.</summary>
    public void Initialize() => _audioSource = Assets.Instantiate<CarAudioSource>(false, AudioSourceName);

    /// <summary>The sound goes with the game, so a game started again places exactly one.</summary>
    public void TearDown()
    {
        if (_audioSource is { IsDestroyed: false } source) source.SceneObject.Destroy();
        _audioSource = null;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Added(), GameMatcher.CarComplete.Added());

    protected override void Execute(List<GameEntity> entities) => _game.isMoving = _drivingCars.count > 0;
}
