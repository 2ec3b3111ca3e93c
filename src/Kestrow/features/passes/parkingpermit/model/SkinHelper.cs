
/*
 * Tells skin rewards from the rest, so that ParkingPermitUtils can report a skin by its RewardId.
 */
namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Which reward types are skins.</summary>
public static class SkinHelper
{
    public static bool IsSkin(ParkingPermitRewardType type) =>
        type is ParkingPermitRewardType.SkinCar or ParkingPermitRewardType.SkinEnv or ParkingPermitRewardType.SkinGranny or ParkingPermitRewardType.SkinTrail;
}
