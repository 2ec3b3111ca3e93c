/*
 * Keeps a button's content in step with two game flags and writes the time left on its label. The
 * four flag events all lead to Refresh, which sets the visibility, restarts the one-second count
 * and writes the label at once. From then on FrameUpdate drives ShowTimer until the button is
 * hidden or the end time has passed.
 */
using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The last-chance button after the run: shown until premium is owned or the last chance ends (looked at again on
/// either flag's events), with its countdown written once a second of real time while it is shown.
/// </summary>
public sealed class ParkingPermitLastChanceButton : ParkingPermitEntryButton, IFrameUpdatable,
    IAnyParkingPermitBattlePassLastChanceAvailableListener, IAnyParkingPermitBattlePassLastChanceAvailableRemovedListener,
    IAnyParkingPermitBattlePassPremiumClaimedListener, IAnyParkingPermitBattlePassPremiumClaimedRemovedListener
{
    public UiLabel? TimerLabel;

    /// <summary>
    /// Whole seconds last written to the label; -1 lets a first value of 0 still be written.
    /// </summary>
    private long _shownSeconds = -1;
    private bool _shown;
    /// <summary>
    /// Cleared on hiding and also by ShowTimer after the end time, so it can be false while the
    /// content still shows; only Refresh sets it again.
    /// </summary>
    private bool _ticking;
    private float _sinceTick;

    protected override void Listen(GameEntity listener)
    {
        listener.AddAnyParkingPermitBattlePassLastChanceAvailableListener(this);
        listener.AddAnyParkingPermitBattlePassLastChanceAvailableRemovedListener(this);
        listener.AddAnyParkingPermitBattlePassPremiumClaimedListener(this);
        listener.AddAnyParkingPermitBattlePassPremiumClaimedRemovedListener(this);
    }

    public void OnAnyParkingPermitBattlePassLastChanceAvailable(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitBattlePassLastChanceAvailableRemoved(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitBattlePassPremiumClaimed(GameEntity entity) => Refresh();

    public void OnAnyParkingPermitBattlePassPremiumClaimedRemoved(GameEntity entity) => Refresh();

    public void FrameUpdate(FrameTime time)
    {
        if (!_ticking) return;
        _sinceTick += time.UnscaledDeltaTime;
        if (_sinceTick < 1f) return;
        // Drops the excess: with 0.4 s frames the label is written every 1.2 s. No drift builds
        // up, since ShowTimer works from the clock.
        _sinceTick = 0;
        ShowTimer();
    }

    public static bool IsShown(Contexts contexts) => contexts.game.isParkingPermitBattlePassLastChanceAvailable && !contexts.game.isParkingPermitBattlePassPremiumClaimed;

    public override void Refresh()
    {
        if (_contexts is not { } contexts) return;
        _shown = IsShown(contexts);
        Content?.SetActive(_shown);
        _sinceTick = 0;
        _ticking = _shown;
        if (_shown) ShowTimer();
    }

    private void ShowTimer()
    {
        // With no end time set yet, this leaves ticking on, so the next tick tries again.
        if (_contexts is not { } contexts || TimerLabel is null || !contexts.game.hasParkingPermitBattlePassLastChanceEndDateTime) return;
        var left = contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value - TimeService.Instance.UtcNow;
        // The countdown stops once the last chance is over.
        if (left < TimeSpan.Zero) _ticking = false;
        // The cast cuts toward zero: 59.9 s left counts as 59.
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimerLabel.Text = ParkingPermitUtils.Countdown(left);
    }

    public override void Open(UiButtonBase? button = null)
    {
        // Reads the flags afresh at the click instead of relying on the last Refresh.
        if (_contexts is { } contexts && IsShown(contexts)) OpenOffer(contexts);
    }

    public static void OpenOffer(Contexts contexts) =>
        contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, HalloweenPassTemplates.OfferPopup), false);
}
