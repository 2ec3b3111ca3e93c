namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// One parking-permit reward slot of the configuration: its kind, amount, skin id for skin rewards, and
/// whether a free claim needs a rewarded video unless the premium track is bought.
/// </summary>
public sealed class PermitRewardData
{
    public ParkingPermitRewardType Type;
    public int Amount;
    public string RewardId = "";
    public bool IsRewarded;
}
