using Kestrow.App;
using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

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
