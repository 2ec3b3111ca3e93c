using System.Numerics;
using Platform.World;
using Varnix;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>
/// Turns each collected-currency entity into a coin flight from its source, capped at the configured particle
/// count, and destroys it; a collection without a source only disappears. World sources are seen through the
/// game camera, which is looked up once per pass and only when a world source needs it.
/// </summary>
public sealed class CollectCurrencySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.CurrencyAmount, GameMatcher.CurrencyCollected));

    protected override void Execute(List<GameEntity> entities)
    {
        Camera? camera = null;
        var maxParticles = contexts.config.currency.FlyingMoneyParticles;
        foreach (var entity in entities)
        {
            if (entity.hasCurrencySourceScreen || entity.hasCurrencySourceWorld)
            {
                var start = entity.hasCurrencySourceScreen
                    ? entity.currencySourceScreen.Value
                    : ToScreen((camera ??= contexts.game.camera.Value).WorldToScreenPoint(entity.currencySourceWorld.Value));
                contexts.game.CreateEntity().AddStartFlyingParticles(
                    FlyingParticleTypeCollection.Currency, start, Math.Min(entity.currencyAmount.Value, maxParticles));
            }
            entity.isDestroyed = true;
        }
    }

    private static Vector2 ToScreen(Vector3 point) => new(point.X, point.Y);
}
