using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>
/// The trial's complete popup: the level-complete popup with the coin multiplier, under the trial's title; the coins
/// are the trial's fixed reward, multiplied for a video at the trial's ad feature ("multistage_timed" or
/// "multistage_moves"), which also names the coins received.
/// </summary>
public sealed class TimeTrialLevelCompletePopupView : LevelCompleteInteractiveCoinMultiplierPopupView
{
    protected override string TitleKey =>
        _contexts is { game.hasTimeTrialTimer: true } ? "TimeTrial.LevelCompletePopup.Title" : "TimeTrial.Move.LevelCompletePopup.Title";

    protected override string MultiplierLocation => _contexts is { } contexts ? TimeTrialsTrackingExtensions.GetAdFeatureName(contexts.game) : "multistage_timed";

    protected override void TrackCurrencyReceived(int reward) =>
        Tracking.Instance?.TrackCurrencyReceived(MultiplierLocation, reward,
            BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId), "coins", CurrencyTrackingExtension.SoftCurrency);
}
