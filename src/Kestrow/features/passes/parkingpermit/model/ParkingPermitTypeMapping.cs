using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The colours of a row of reward buttons: locked, claimable and unlocked.</summary>
public sealed class ParkingPermitTypeMapping
{
    public PermitType Type { get; set; }
    public Color LockedColor { get; set; }
    public Color ClaimableColor { get; set; }
    public Color UnlockedColor { get; set; }
}
