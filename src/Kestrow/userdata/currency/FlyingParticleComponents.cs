#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Currency;

/// <summary>
/// One-frame request to fly <c>Amount</c> particles of <c>Type</c> from a screen position to the current target of
/// that type; each request is an entity of its own.
/// </summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class StartFlyingParticlesComponent : IComponent
{
    public FlyingParticleType Type;
    public Vector2 ScreenPosition;
    public int Amount;
}

/// <summary>
/// Marks a counter or button as the destination of particles of <c>Type</c>; <c>ScreenPosition</c> gives its
/// current screen position. Indexed by type.
/// </summary>
[Event(EventTarget.Any)]
public sealed class TargetFlyingParticlesComponent : IComponent
{
    [EntityIndex] public FlyingParticleType Type;
    public Func<Vector2> ScreenPosition;
}
