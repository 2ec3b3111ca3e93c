/*
 * Restarts the running rescue level from a HUD button that listens only while active. A press
 * first raises the retry count and stores the end result, then reports the retry, and last hands
 * the level start to the interstitial flow as its callback.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The rescue HUD's restart: one more retry in the play record, reported, then the same rescue level behind an interstitial.</summary>
public sealed class RestartUnblockButton : SceneComponent
{
    public UiButton? Button;

    protected override void OnActivated() => Button?.AddClickListener(Restart);

    protected override void OnDeactivated() => Button?.RemoveClickListener(Restart);

    public void Restart(UiButtonBase button)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        // A level already won or failed ignores the press, so no retry is added to its record.
        if (game.isLevelComplete || game.isLevelFailed) return;
        var record = LevelFlow.CurrentRecord(contexts);
        if (game.hasCurrentLevelMetaData)
        {
            record.Retries++;
            // Level and type go back unchanged; the bottom bar's Retried check reads the raised
            // count from here.
            game.ReplaceCurrentLevelMetaData(game.currentLevelMetaData.Level, game.currentLevelMetaData.Type, record);
        }
        game.ReplaceLevelEndResult("retry");
        // The record is reported after the increment, so a first restart is sent with one more
        // retry than before the press.
        UnblockTrackingExtension.TrackUnblockLevelRetry(Tracking.Instance, LevelService.CurrentLevel, UnblockLevel.Completed(game), record);
        LevelFlow.AfterInterstitial(new AdCallParameters("unblock", "level_retry"), button, LevelService.StartCurrentUnblockLevel);
    }
}
