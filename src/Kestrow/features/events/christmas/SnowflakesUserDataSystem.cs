using Kestrow.Services.FirebaseSdk;
using Varnix;

namespace Kestrow.Features.Events.Christmas;

/// <summary>The balance, kept under ".XMas.Snowflakes" and written only while the event is available.</summary>
public sealed partial class SnowflakesUserDataSystem
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.isXMasEventAvailable;
}
