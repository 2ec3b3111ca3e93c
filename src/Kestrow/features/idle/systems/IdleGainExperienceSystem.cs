/*
 * Each request's value is added to the running idle experience total, which is read again per
 * request so that several in one batch add up. A screen point on the request is preferred;
 * otherwise its world point is projected through the camera. That point starts a particle flight
 * on a new entity, and without one only the total changes.
 */
using System.Numerics;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Adds requested experience and lets experience particles fly from the request's point.</summary>
public sealed class IdleGainExperienceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleGainExperience.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var camera = game.hasIdleWorldCamera ? game.idleWorldCamera.Value : game.CameraOrDefault(null);
        // This caps the particles, not the experience: at the fallback of 20, a request of 50 adds
        // 50 but flies 20.
        var maxParticles = contexts.config.hasCurrencyConfig ? contexts.config.currency.FlyingMoneyParticles : 20;
        foreach (var request in entities)
        {
            var amount = request.idleGainExperience.Value;
            game.ReplaceIdleExperience(game.IdleExperienceOrDefault(0) + amount);
            Vector2? point = request.hasCurrencySourceScreen ? request.currencySourceScreen.Value
                : request.hasCurrencySourceWorld && camera is not null ? ToScreen(camera.WorldToScreenPoint(request.currencySourceWorld.Value))
                : null;
            // A request of no experience still starts its (empty) flight; a negative one flies no particles.
            if (point is { } start)
                game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Experience, start, Math.Max(0, Math.Min(amount, maxParticles)));
        }
    }

    private static Vector2 ToScreen(Vector3 point) => new(point.X, point.Y);
}
