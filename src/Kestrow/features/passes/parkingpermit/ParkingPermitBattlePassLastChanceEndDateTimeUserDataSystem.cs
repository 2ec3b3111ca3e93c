using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The end of the last chance as UTC ticks (its [Persisted]); a missing or unreadable one is the Unix epoch, which
/// opens no last chance.
/// </summary>
public sealed partial class ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        if (!contexts.game.hasParkingPermitBattlePassLastChanceEndDateTime) contexts.game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(DateTime.UnixEpoch);
    }
}
