using Kestrow.Views;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>The steps that end a run from its popups.</summary>
public static class BoosterJackpotRun
{
    /// <summary>Records how the run ended, has its pot granted and opens the reward popup that shows it.</summary>
    public static void Claim(Contexts contexts, BoosterJackpotResult result)
    {
        if (!contexts.game.hasBoosterJackpotPlaythroughData) return;
        var run = contexts.game.boosterJackpotPlaythroughData.Value;
        run.Result = result;
        contexts.game.ReplaceBoosterJackpotPlaythroughData(run);
        contexts.gameState.CreateEntity().isBoosterJackpotClaimEvent = true;
        contexts.game.CreateGamePopup(BoosterJackpotCollectPopupView.RewardPopupName, false).isGameUiIgnorePopupBackground = true;
    }

    /// <summary>Asks the feature to close the run.</summary>
    public static void Finish(Contexts contexts) => contexts.gameState.CreateEntity().isBoosterJackpotFinishEvent = true;
}
