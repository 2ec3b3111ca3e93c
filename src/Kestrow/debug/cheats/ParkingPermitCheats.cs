using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Systems;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Views;

namespace Kestrow.Debug.Cheats;

// Parking permit: its offers and claim popups, opened at once, and the state that makes them due.
[Cheat("Parking Permit")]
public sealed class ParkingPermitCheats
{
    public void ShowSplashOffer() => Contexts.sharedInstance.game.CreateGamePopup(ParkingPermitOfferSystem.SplashPopup, true);

    public void ShowLastChanceOffer() => Contexts.sharedInstance.game.CreateGamePopup(ParkingPermitOfferSystem.LastChancePopup, true);

    /// <summary>The splash offer may show again, and the last chance again in this launch.</summary>
    public void ResetOffers() => ParkingPermitOfferSystem.Instance?.Reset();

    /// <summary>The run has a few seconds under a day left: the last-chance offer is due at the next level.</summary>
    public void LeaveLessThanADay()
    {
        var game = Contexts.sharedInstance.game;
        if (game.hasParkingPermitCooldown) game.ReplaceParkingPermitCooldown(ParkingPermitOfferSystem.LastChanceSeconds - 10);
    }

    /// <summary>The claim popup of the first skin of the track that a video pays for.</summary>
    public void ShowRewardClaimPopup()
    {
        var contexts = Contexts.sharedInstance;
        if (ParkingPermitUtils.AllRewards(contexts).FirstOrDefault(r => ParkingPermitRewardClaimPopupView.ClaimsHere(r)) is { } reward)
            ParkingPermitRewardClaimPopupView.Open(contexts, reward);
    }

    /// <summary>The collect popup of the Xmas pass's skins still locked.</summary>
    public void ShowLastChanceRewardPopup() =>
        Contexts.sharedInstance.game.CreateGamePopup(global::Kestrow.Features.Passes.Halloween.Views.LastChanceRewardPopup.TemplateName, false);
}
