using Platform.Logging;
using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>
/// A collision of a damagable car, or a bump into one, costs it one point of health (once per frame), with a warning
/// line naming the car and what health it has left.
/// </summary>
[FilterHas(nameof(GameMatcher.Damagable), nameof(GameMatcher.Health))]
public sealed class DamageSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private static readonly Logger Logger = Log.For(nameof(DamageSystem));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collision.Added(), GameMatcher.Bumped.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isLevelEditorActive) return;
        foreach (var car in entities)
        {
            car.ReplaceHealth(car.health.Value - 1);
            Logger.Warn($"DAMAGE! carId {car.CarIdOrDefault(-1)} health {car.health.Value}");
        }
    }
}
