using Kestrow.App;
using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The fixed texts of the pass's countdowns.</summary>
public static class BattlePassTexts
{
    /// <summary>"2d 05h" from a day on, "03h 07m" from an hour on, else "04m 09s"; nothing left reads "00m 00s".</summary>
    public static string PassCountdown(double seconds)
    {
        var span = CountdownSpan(seconds);
        if (span.TotalDays >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", span, span);
        if (span.TotalHours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m", span, span);
        return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", span, span);
    }

    /// <summary>
    /// A number that changes exactly when <see cref="PassCountdown"/>'s text does: a view writes the text again (a new
    /// string) only then, once an hour while days are shown, once a minute while hours are.
    /// </summary>
    public static long PassCountdownStep(double seconds)
    {
        var span = CountdownSpan(seconds);
        var unit = span.TotalDays >= 1 ? TimeSpan.FromHours(1) : span.TotalHours >= 1 ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(1);
        return CountdownStep.Shown(span, unit);
    }

    private static TimeSpan CountdownSpan(double seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0));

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
/// the last-chance offer was seen). While a tokens booster runs it shows the booster's tag and its disc the booster
/// icon. It opens the offer in the last chance, else the main screen once seen, else the intro popup. It is driven by
/// the pass's events, not polled; the pass is found by id when an event arrives, so the button may be built before
/// the passes are.
/// </summary>
public sealed class BattlePassButton : SceneComponent,
    IAnyBattlePassRewardAvailableListener, IAnyBattlePassRewardAvailableRemovedListener,
    IAnyBattlePassActiveListener, IAnyBattlePassActiveRemovedListener,
    IAnyBattlePassScreenSeenListener, IAnyBattlePassScreenSeenRemovedListener,
    IAnyBattlePassLastChanceListener, IAnyBattlePassLastChanceSeenListener, IAnyBattlePassLastChanceSeenRemovedListener,
    IAnyBattlePassTokensBoosterListener, IAnyBattlePassTokensBoosterRemovedListener, IAnyBattlePassCountdownListener
{
    public string BattlePassId = "";
    public SceneObject? Content;

    private UiButtonBase? _button;

    /// <summary>
    /// The button it listens to while its object is active. The template sets it after adding the component, so it
    /// listens from the moment it is set (bound only on activation, it never heard a press and the pass never opened).
    /// </summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OpenBattlePass, IsActive);
    }

    public UiImage? IconImage;
    public SceneObject? Notification;
    public SceneObject? NewIconContainer;
    public UiLabel? Countdown;
    public UiImage? CountdownBackground;
    public UiLabel? TokensBoosterTag;
    /// <summary>The disc's icon while a tokens booster runs; none keeps the pass's own icon.</summary>
    public string? ActiveTokensBoosterIconOverride;

    private Contexts? _contexts;
    private BattlePassEntity? _listenerEntity;
    private string? _defaultIcon;
    private bool _defaultIconTaken;
    private long _shownStep = -1;

    public BattlePassEntity? Pass => _contexts?.battlePass.GetBattlePassById(string.IsNullOrEmpty(BattlePassId) ? null : BattlePassId)
        ?? (string.IsNullOrEmpty(BattlePassId) ? _contexts?.battlePass.GetFirstActiveBattlePass() : null);

    protected override void OnAdded()
    {
        _contexts = Contexts.sharedInstance;
        _listenerEntity = _contexts.battlePass.CreateListenerEntity(this);
        _listenerEntity.AddAnyBattlePassRewardAvailableListener(this);
        _listenerEntity.AddAnyBattlePassRewardAvailableRemovedListener(this);
        _listenerEntity.AddAnyBattlePassActiveListener(this);
        _listenerEntity.AddAnyBattlePassActiveRemovedListener(this);
        _listenerEntity.AddAnyBattlePassScreenSeenListener(this);
        _listenerEntity.AddAnyBattlePassScreenSeenRemovedListener(this);
        _listenerEntity.AddAnyBattlePassLastChanceListener(this);
        _listenerEntity.AddAnyBattlePassLastChanceSeenListener(this);
        _listenerEntity.AddAnyBattlePassLastChanceSeenRemovedListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterListener(this);
        _listenerEntity.AddAnyBattlePassTokensBoosterRemovedListener(this);
        _listenerEntity.AddAnyBattlePassCountdownListener(this);
    }

    protected override void OnActivated()
    {
        Button?.AddClickListener(OpenBattlePass);
        Refresh();
    }

    protected override void OnDeactivated() => Button?.RemoveClickListener(OpenBattlePass);

    protected override void OnDestroyed()
    {
        _listenerEntity?.DestroyListenerEntity(this);
        _listenerEntity = null;
    }

    public void OnAnyBattlePassRewardAvailable(BattlePassEntity entity) => UpdateNotification();
    public void OnAnyBattlePassRewardAvailableRemoved(BattlePassEntity entity) => UpdateNotification();
    public void OnAnyBattlePassLastChance(BattlePassEntity entity) => UpdateNotification();
    public void OnAnyBattlePassLastChanceSeen(BattlePassEntity entity) => UpdateNotification();
    public void OnAnyBattlePassLastChanceSeenRemoved(BattlePassEntity entity) => UpdateNotification();
    public void OnAnyBattlePassActive(BattlePassEntity entity) => Refresh();
    public void OnAnyBattlePassActiveRemoved(BattlePassEntity entity) => Refresh();
    public void OnAnyBattlePassScreenSeen(BattlePassEntity entity) => Refresh();
    public void OnAnyBattlePassScreenSeenRemoved(BattlePassEntity entity) => Refresh();
    public void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value) => RefreshBooster();
    public void OnAnyBattlePassTokensBoosterRemoved(BattlePassEntity entity) => RefreshBooster();

    public void OnAnyBattlePassCountdown(BattlePassEntity entity, double value)
    {
        if (entity == Pass) UpdateCountdown(entity);
    }

    /// <summary>Everything the button shows, from its pass as it is now.</summary>
    public void Refresh()
    {
        var pass = Pass;
        var shown = pass is { isBattlePassActive: true };
        Content?.SetActive(shown);
        if (!shown || pass is null) return;
        if (IconImage is not null) IconImage.Color = pass.battlePassConfig.Value.BattlePassThemeConfiguration.ThemeCurrencySprite;
        UpdateNotification();
        UpdateCountdown(pass);
        RefreshBooster();
    }

    private void UpdateNotification()
    {
        if (Pass is not { isBattlePassActive: true } pass || _contexts is null) return;
        var seen = pass.isBattlePassScreenSeen;
        var dot = pass.isBattlePassLastChance ? !pass.isBattlePassLastChanceSeen : seen && _contexts.battlePass.HasAvailableRewards(pass.battlePassId.Value);
        Notification?.SetActive(dot);
        NewIconContainer?.SetActive(!seen);
    }

    private void UpdateCountdown(BattlePassEntity pass)
    {
        if (!pass.hasBattlePassCountdown) return;
        // The text is written again only when what it shows changes, not at every tick.
        if (Countdown is not null && BattlePassTexts.PassCountdownStep(pass.battlePassCountdown.Value) is var step && step != _shownStep)
        {
            _shownStep = step;
            Countdown.Text = BattlePassTexts.PassCountdown(pass.battlePassCountdown.Value);
        }
        if (CountdownBackground is not null)
            CountdownBackground.Color = BattlePassTexts.IsPassUrgent(pass.battlePassConfig.Value, pass.battlePassCountdown.Value) ? UiPalette.Coral : UiPalette.Ink;
    }

    private void RefreshBooster()
    {
        if (Pass is not { } pass) return;
        var boosted = pass.hasBattlePassTokensBooster;
        if (TokensBoosterTag is not null)
        {
            TokensBoosterTag.SceneObject.SetActive(boosted);
            if (boosted) TokensBoosterTag.Text = "x" + BattlePassTexts.Number(pass.battlePassTokensBooster.Value);
        }
        if (IconImage is null || ActiveTokensBoosterIconOverride is null) return;
        // The template sets the icon after the component is added, so the pass's own icon is taken at first use.
        if (!_defaultIconTaken)
        {
            _defaultIcon = IconImage.Image.Icon;
            _defaultIconTaken = true;
        }
        IconImage.Image.Icon = boosted ? ActiveTokensBoosterIconOverride : _defaultIcon;
    }

    public void OpenBattlePass(UiButtonBase button)
    {
        if (Pass is { isBattlePassActive: true } pass) Open(pass);
    }

    /// <summary>
    /// What a tap on a running pass opens: its offer in the last chance, its screen once seen or once its intro was
    /// shown (an intro closed with its X was read: a second tap goes on to the pass, whose info button has the intro),
    /// else its intro.
    /// </summary>
    public static void Open(BattlePassEntity pass)
    {
        if (pass.isBattlePassLastChance) BattlePassService.ShowOfferPopup(pass);
        else if (pass.isBattlePassScreenSeen || BattlePassSetIntroPopupShowLevelSystem.WasShown(pass)) BattlePassService.ShowMainScreen(pass);
        else BattlePassService.ShowIntroPopup(pass);
    }
}

/// <summary>
/// The note a tap on the running booster's tag opens: "2x on all awarded tokens" for a multiplier of 2. It starts
/// hidden, a tap on it closes it, and it closes by itself when the booster ends.
/// </summary>
public sealed class BattlePassTokensBoosterActiveTooltip : SceneComponent
{
    public UiButtonBase? CloseButton;
    public UiLabel? MultiplierText;

    private BattlePassEntity? _battlePassEntity;

    public static string Text(int multiplier) => BattlePassTexts.Number(multiplier) + "x on all awarded tokens";

    public void Setup(BattlePassEntity? pass)
    {
        _battlePassEntity = pass;
        SceneObject.SetActive(false);
    }

    /// <summary>Opens the note while the pass's booster runs, or closes it when it is open.</summary>
    public void Toggle() => SceneObject.SetActive(!SceneObject.ActiveSelf && _battlePassEntity is { hasBattlePassTokensBooster: true });

    public void Close(UiButtonBase button) => SceneObject.SetActive(false);

    protected override void OnActivated()
    {
        CloseButton?.AddClickListener(Close);
        if (_battlePassEntity is { hasBattlePassTokensBooster: true } pass && MultiplierText is not null) MultiplierText.Text = Text(pass.battlePassTokensBooster.Value);
    }

    protected override void OnDeactivated() => CloseButton?.RemoveClickListener(Close);
}
