using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Model;

/// <summary>
/// Steps the level popups and buttons share: marking the play record (retry, skip, hint) and running a
/// continuation after an ad, whatever the ad reports.
/// </summary>
public static class LevelFlow
{
    /// <summary>The current play record; a new one when the level has none yet.</summary>
    public static LevelMetaData CurrentRecord(Contexts contexts) =>
        contexts.game.hasCurrentLevelMetaData ? contexts.game.currentLevelMetaData.Data : new LevelMetaData();

    /// <summary>Writes the record back under the same level and type, so it is stored and seen as changed.</summary>
    public static void ReplaceRecord(Contexts contexts, LevelMetaData record)
    {
        var game = contexts.game;
        var level = game.hasCurrentLevelMetaData ? game.currentLevelMetaData.Level : LevelService.CurrentLevel;
        var type = game.hasCurrentLevelMetaData ? game.currentLevelMetaData.Type : LevelService.Normal;
        game.ReplaceCurrentLevelMetaData(level, type, record);
    }

    /// <summary>One more retry on the record, and the level ends as "retry".</summary>
    public static LevelMetaData CountRetry(Contexts contexts) => EndWith(contexts, "retry", static record => record.Retries++);

    /// <summary>The record is marked skipped and the level ends as "skip".</summary>
    public static LevelMetaData MarkSkipped(Contexts contexts) => EndWith(contexts, "skip", static record => record.Skipped = true);

    /// <summary>The record is marked hinted and the level ends as "hint".</summary>
    public static LevelMetaData MarkHint(Contexts contexts) => EndWith(contexts, "hint", static record => record.Hint = true);

    /// <summary>Marks the current record, writes it back and ends the level with <paramref name="result"/>.</summary>
    private static LevelMetaData EndWith(Contexts contexts, string result, Action<LevelMetaData> mark)
    {
        var record = CurrentRecord(contexts);
        mark(record);
        ReplaceRecord(contexts, record);
        contexts.game.ReplaceLevelEndResult(result);
        return record;
    }

    public static bool IsTimeTrial(Contexts contexts) => contexts.game.hasLevelType && contexts.game.levelType.Value == "TimeTrial";

    /// <summary>
    /// Asks for an interstitial and runs <paramref name="continuation"/> when the ad flow reports back, whatever its
    /// result; <paramref name="button"/> is not interactable meanwhile. Without an ad service it continues at once.
    /// </summary>
    public static void AfterInterstitial(AdCallParameters parameters, UiButtonBase? button, Action continuation)
    {
        if (UiAds.Service() is not { } ads)
        {
            continuation();
            return;
        }
        if (button is not null) button.IsInteractable = false;
        ads.ShowInterstitial(parameters, _ =>
        {
            if (button is { IsDestroyed: false }) button.IsInteractable = true;
            continuation();
        });
    }

    /// <summary>
    /// Asks for a rewarded video: <paramref name="onReward"/> runs when the reward was earned, <paramref name="onNoReward"/>
    /// when it was not or no video could be shown. Without an ad service nothing can be earned.
    /// </summary>
    public static void RewardedVideo(AdCallParameters parameters, Action onReward, Action? onNoReward)
    {
        if (UiAds.Service() is not { } ads)
        {
            onNoReward?.Invoke();
            return;
        }
        ads.ShowRewardedVideo(parameters, earned =>
        {
            if (earned) onReward();
            else onNoReward?.Invoke();
        }, onNoReward);
    }
}
