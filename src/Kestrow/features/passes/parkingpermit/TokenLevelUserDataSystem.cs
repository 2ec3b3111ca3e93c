using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The permit level (its [Persisted]): restored at start (0 when none is stored), stored whenever it changes once
/// the run has started, so a level a purchase sets after the run is kept too.
/// </summary>
public sealed partial class TokenLevelUserDataSystem
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && ParkingPermitKeys.Started(contexts);
}
