using System.Globalization;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

/// <summary>The fixed texts of the pass's countdowns.</summary>
public static class BattlePassTexts
{
    /// <summary>"2d 05h" from a day on, "03h 07m" from an hour on, else "04m 09s"; nothing left reads "00m 00s".</summary>
    public static string PassCountdown(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        if (span.TotalDays >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", span, span);
        if (span.TotalHours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m", span, span);
        return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", span, span);
    }

    /// <summary>The booster's time as hours of the day and minutes: 1 h 30 min reads "01:30h", 26 h 5 min "02:05h".</summary>
    public static string BoosterCountdown(double seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:hh\\:mm}h", TimeSpan.FromSeconds(Math.Max(seconds, 0)));

    /// <summary>The pass countdown turns urgent strictly below the configured minutes.</summary>
    public static bool IsPassUrgent(IBattlePassConfig config, double seconds) => seconds / 60 < config.CountdownMinutesTillUrgency;

    /// <summary>The booster countdown turns urgent at 30 minutes and below.</summary>
    public static bool IsBoosterUrgent(double seconds) => seconds <= 30 * 60;

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The pass's entry on the lot: a token disc with the pass's countdown, shown while its pass runs. Before the main
/// screen's first visit it carries the "new" badge; after it, a dot while rewards wait (in the last chance: until
/// the last-chance offer was seen). It opens the offer in the last chance, else the main screen once seen, else the
/// intro popup. The pass is found by id when it exists, so the button may be built before the passes are.
/// </summary>
public sealed class BattlePassButton : SceneComponent, IFrameUpdatable
{
    public string BattlePassId = "";
    public SceneObject? Content;
    public UiButtonBase? Button;
    public UiImage? IconImage;
    public SceneObject? Notification;
    public SceneObject? NewIconContainer;
    public UiLabel? Countdown;
    public UiImage? CountdownBackground;
    public UiLabel? TokensBoosterTag;

    private Contexts? _contexts;
    private int _shownSeconds = -1;

    public BattlePassEntity? Pass => _contexts?.battlePass.GetBattlePassById(string.IsNullOrEmpty(BattlePassId) ? null : BattlePassId)
        ?? (string.IsNullOrEmpty(BattlePassId) ? _contexts?.battlePass.GetFirstActiveBattlePass() : null);

    protected override void OnAdded() => _contexts = Contexts.sharedInstance;

    protected override void OnActivated()
    {
        Button?.AddClickListener(OpenBattlePass);
        Refresh();
    }

    protected override void OnDeactivated() => Button?.RemoveClickListener(OpenBattlePass);

    public void FrameUpdate(FrameTime time) => Refresh();

    public void Refresh()
    {
        var pass = Pass;
        var shown = pass is { isBattlePassActive: true };
        Content?.SetActive(shown);
        if (!shown || pass is null || _contexts is null) return;
        var seen = pass.isBattlePassScreenSeen;
        var dot = pass.isBattlePassLastChance ? !pass.isBattlePassLastChanceSeen : seen && _contexts.battlePass.HasAvailableRewards(pass.battlePassId.Value);
        Notification?.SetActive(dot);
        NewIconContainer?.SetActive(!seen);
        // The text changes once a second at most: it is written again only then, not every frame.
        if (Countdown is not null && pass.hasBattlePassCountdown && (int)pass.battlePassCountdown.Value != _shownSeconds)
        {
            _shownSeconds = (int)pass.battlePassCountdown.Value;
            Countdown.Text = BattlePassTexts.PassCountdown(pass.battlePassCountdown.Value);
        }
        if (CountdownBackground is not null && pass.hasBattlePassCountdown)
            CountdownBackground.Color = BattlePassTexts.IsPassUrgent(pass.battlePassConfig.Value, pass.battlePassCountdown.Value) ? UiPalette.Coral : UiPalette.Ink;
        if (TokensBoosterTag is not null)
        {
            TokensBoosterTag.SceneObject.SetActive(pass.hasBattlePassTokensBooster);
            if (pass.hasBattlePassTokensBooster) TokensBoosterTag.Text = "x" + BattlePassTexts.Number(pass.battlePassTokensBooster.Value);
        }
        if (IconImage is not null) IconImage.Color = pass.battlePassConfig.Value.BattlePassThemeConfiguration.ThemeCurrencySprite;
    }

    public void OpenBattlePass(UiButtonBase button)
    {
        if (Pass is { isBattlePassActive: true } pass) Open(pass);
    }

    /// <summary>What a tap on a running pass opens: its offer in the last chance, its screen once seen, else its intro.</summary>
    public static void Open(BattlePassEntity pass)
    {
        if (pass.isBattlePassLastChance) BattlePassService.ShowOfferPopup(pass);
        else if (pass.isBattlePassScreenSeen) BattlePassService.ShowMainScreen(pass);
        else BattlePassService.ShowIntroPopup(pass);
    }
}
