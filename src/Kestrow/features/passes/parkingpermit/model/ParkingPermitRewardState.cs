namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Claim state of a parking-permit reward slot; stored as the number.</summary>
public enum ParkingPermitRewardState
{
    Unavailable = 0,
    Available = 1,
    Claimed = 2,
}
