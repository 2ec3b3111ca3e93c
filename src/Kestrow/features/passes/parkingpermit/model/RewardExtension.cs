
/*
 * Gives reward types their catalogue ids through one static lookup table.
 */
namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The reward-catalogue id of the permit's reward types that the catalogue knows.</summary>
public static class RewardExtension
{
    /// <summary>
    /// BigCoin has an entry but SmallCoin, InfiniteLives and the skin types have none, so indexing
    /// with those throws KeyNotFoundException; TryGetValue covers them.
    /// </summary>
    public static readonly IReadOnlyDictionary<ParkingPermitRewardType, string> RewardTypeToIdMap = new Dictionary<ParkingPermitRewardType, string>
    {
        [ParkingPermitRewardType.BigCoin] = "coins",
        [ParkingPermitRewardType.Moves] = "extra-moves",
        [ParkingPermitRewardType.Time] = "extra-time",
        [ParkingPermitRewardType.Ufo] = "remove-granny",
        [ParkingPermitRewardType.Tickets] = "gacha-ticket",
        [ParkingPermitRewardType.Life] = "extra-life",
    };
}
