namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>One reward of the jackpot pool: a rewards-catalogue id, the amount one card wins, its draw weight and its display order (higher first).</summary>
public sealed class BoosterJackpotReward
{
    public string rewardId = "";
    public int amount;
    public float weight;
    public int displayOrder;
}
