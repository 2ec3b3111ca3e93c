using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The in-level restart button: unless the level has already ended it counts a retry, reports it and restarts the
/// level behind the "level_retry" interstitial, running <see cref="OnInterstitialComplete"/> first when set.
/// </summary>
public class RestartButton : SceneComponent
{
    private UiButtonBase? _button;

    /// <summary>The button it listens to while its object is active.</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set
        {
            _button?.RemoveClickListener(OnClick);
            _button = value;
            if (IsActive) _button?.AddClickListener(OnClick);
        }
    }

    /// <summary>Run after the interstitial, before the level restarts.</summary>
    public Action? OnInterstitialComplete { get; set; }

    public void Restart()
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        if (game.isLevelComplete || game.isLevelFailed) return;
        var record = LevelFlow.CountRetry(contexts);
        if (LevelFlow.IsTimeTrial(contexts)) TimeTrialsTrackingExtensions.TrackTimeTrialRetry(Tracking.Instance);
        else TrackLevelRetry(contexts, record);
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "level_retry"), Button, () =>
        {
            OnInterstitialComplete?.Invoke();
            LevelService.StartCurrentLevel();
        });
    }

    /// <summary>Reports the retry with the framework's parameters.</summary>
    protected virtual void TrackLevelRetry(Contexts contexts, LevelMetaData record) =>
        Tracking.Instance?.TrackLevelRetry(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);

    protected override void OnActivated() => _button?.AddClickListener(OnClick);

    protected override void OnDeactivated() => _button?.RemoveClickListener(OnClick);

    private void OnClick(UiButtonBase button) => Restart();
}
