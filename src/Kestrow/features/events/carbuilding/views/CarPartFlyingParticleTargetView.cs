/*
 * Marks the object it sits on as the landing point for CarPart flying particles.
 */
using Kestrow.UserData.Currency;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>Where a received part flies.</summary>
public sealed class CarPartFlyingParticleTargetView : XMas.FlyingParticleTargetView
{
    protected override FlyingParticleType Type => FlyingParticleTypeCollection.CarPart;
}
