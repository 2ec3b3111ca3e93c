using System.Globalization;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue complete popup: 250 coins on Continue behind an interstitial, or 500 for a rewarded video; then the
/// main track again, or on the separate rescue track the next rescue level. A video without reward leaves Continue
/// usable. The win was already reported when it was counted.
/// </summary>
public sealed class UnblockCompletePopup : BossLevelCompletePopup
{
    public override void TrackLevelComplete()
    {
    }

    protected override AdCallParameters ContinueAd =>
        new("freebus", "freebus_continue", (LevelService.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));

    protected override string ContinueTrigger => "freebus";

    protected override AdCallParameters DoubleAd => new("freebus", "double_freebus_reward");

    protected override void AfterContinue()
    {
        if (_contexts is { } contexts && UnblockLevel.Config(contexts) is { SeparateTrackPlacement: true }) NextLevel();
        else QuitBossLevel();
    }

    /// <summary>The next rescue level (the count already holds the one just won).</summary>
    public void NextLevel()
    {
        LevelService.StartCurrentUnblockLevel();
        CloseAtOnce();
    }
}
