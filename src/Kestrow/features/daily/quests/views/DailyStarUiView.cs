using Kestrow.UserData.Currency;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>Where the stars of a collected task fly: this object, while it is shown.</summary>
public sealed class DailyStarUiView : XMas.FlyingParticleTargetView
{
    protected override FlyingParticleType Type => FlyingParticleTypeCollection.Stars;
}
