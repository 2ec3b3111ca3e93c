using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>The last-chance button after the run: shown until premium is owned or the last chance ends, with its countdown.</summary>
public sealed class ParkingPermitLastChanceButton : ParkingPermitEntryButton
{
    public UiLabel? TimerLabel;

    private long _shownSeconds = -1;

    public static bool IsShown(Contexts contexts) => contexts.game.isParkingPermitBattlePassLastChanceAvailable && !contexts.game.isParkingPermitBattlePassPremiumClaimed;

    public override void Refresh()
    {
        if (_contexts is not { } contexts) return;
        var shown = IsShown(contexts);
        Content?.SetActive(shown);
        if (!shown || TimerLabel is null || !contexts.game.hasParkingPermitBattlePassLastChanceEndDateTime) return;
        var left = contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value - TimeService.Instance.UtcNow;
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimerLabel.Text = ParkingPermitUtils.Countdown(left);
    }

    public override void Open(UiButtonBase? button = null)
    {
        if (_contexts is { } contexts && IsShown(contexts)) OpenOffer(contexts);
    }

    public static void OpenOffer(Contexts contexts) =>
        contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, HalloweenPassTemplates.OfferPopup), false);
}
