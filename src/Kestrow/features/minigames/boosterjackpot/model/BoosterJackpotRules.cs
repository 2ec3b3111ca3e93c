using Kestrow.Features.MiniGames.BoosterJackpot.Systems;


namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>The jackpot can be played: it is switched on and its data has stages and a full pool.</summary>
public static class BoosterJackpotRules
{
    public static bool IsPlayable(Contexts contexts) =>
        contexts.config.hasBoosterJackpotConfig && contexts.config.boosterJackpot.Enabled
        && contexts.game.hasBoosterJackpotData && contexts.game.boosterJackpotData.Value is { levels.Length: > 0, rewards.Length: >= InitializeBoosterJackpotDataSystem.MinRewards };
}
