using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Placing is closed once the level is complete or failed; a new level clears both flags before it replaces the
/// level, which opens placing again.
/// </summary>
public sealed class LevelEndBlockPlaceCarSystem : MultiReactiveSystem<Entity, Contexts>
{
    private readonly Contexts _contexts;
    private readonly PhaseSet _placeCar;

    public LevelEndBlockPlaceCarSystem(Contexts contexts) : base(contexts)
    {
        _contexts = contexts;
        _placeCar = PhaseSet.PlaceCar(contexts.trafficPuzzleMeta);
    }

    protected override ICollector[] GetTrigger(Contexts contexts) =>
    [
        contexts.game.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added()),
        contexts.trafficPuzzleMeta.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleLevel.Added()),
    ];

    protected override bool Filter(Entity entity) => true;

    protected override void Execute(List<Entity> entities)
    {
        var game = _contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) _placeCar.Add(this);
        else _placeCar.Remove(this);
    }
}
