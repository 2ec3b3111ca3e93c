namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>The booster jackpot's configuration document: its stages in play order and its reward pool.</summary>
public sealed class BoosterJackpotData
{
    public BoosterJackpotLevelData[] levels = [];
    public BoosterJackpotReward[] rewards = [];
}
