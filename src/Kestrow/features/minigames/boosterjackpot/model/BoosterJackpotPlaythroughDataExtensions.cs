using Kestrow.UserData.Currency;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>The pot and pool of a run.</summary>
public static class BoosterJackpotPlaythroughDataExtensions
{
    public static void AddReward(this BoosterJackpotPlaythroughData data, string rewardId, int amount) =>
        data.AccumulatedRewards[rewardId] = data.AccumulatedRewards.TryGetValue(rewardId, out var held) ? RewardMath.Add(held, amount) : amount;

    /// <summary>The per-card amount of a pooled reward; 0 when it is not (or no longer) in the pool.</summary>
    public static int GetAmount(this BoosterJackpotPlaythroughData data, string rewardId) =>
        data.PossibleRewards.TryGetValue(rewardId, out var amount) ? amount : 0;
}
