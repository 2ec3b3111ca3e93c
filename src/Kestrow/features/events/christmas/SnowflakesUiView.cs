using Kestrow.UserData.Currency;

namespace XMas;

/// <summary>Where the snowflakes of a collected task fly.</summary>
public sealed class SnowflakesUiView : FlyingParticleTargetView
{
    protected override FlyingParticleType Type => FlyingParticleTypeCollection.Snowflakes;
}
