/*
 * Gives the console direct access to the booster jackpot's info popup, its availability date and
 * its tutorial flag.
 */
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Views;

namespace Kestrow.Debug.Cheats;

[Cheat("Booster Jackpot")]
public sealed class BoosterJackpotCheats
{
    public void ShowBoosterJackpotOfferPopup() => Contexts.sharedInstance.game.CreateGamePopup(BoosterJackpotInfoUiPopupView.TemplateName, false);

    /// <summary>
    /// Sets the reset date to 1970, a moment already past.
    /// </summary>
    public void ResetBoosterJackpotTimer() => Contexts.sharedInstance.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(DateTime.UnixEpoch);

    public bool BoosterJackpotTutorialSeen
    {
        get => Contexts.sharedInstance.gameState.isBoosterJackpotTutorialSeen;
        // Writes straight to the game state, so no copy here can go stale.
        set => Contexts.sharedInstance.gameState.isBoosterJackpotTutorialSeen = value;
    }
}
