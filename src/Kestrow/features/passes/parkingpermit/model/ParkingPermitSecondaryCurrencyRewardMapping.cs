
namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The secondary currency an item reward type pays in.</summary>
public sealed class ParkingPermitSecondaryCurrencyRewardMapping
{
    public ParkingPermitRewardType ParkingPermitRewardType { get; set; }
    public string Currency { get; set; } = "";
}
