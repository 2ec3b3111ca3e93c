namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>One jackpot stage. A card flip fails when a uniform draw in 0..1 is below the probability; 0 or less marks a golden stage.</summary>
public sealed class BoosterJackpotLevelData
{
    public float failProbability;
}
