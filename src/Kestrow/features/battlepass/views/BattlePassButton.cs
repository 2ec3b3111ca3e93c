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
    IAnyBattlePassTokensBoosterListener, IAnyBattlePassTokensBoosterRemovedListener
{
    /// <summary>The pass it opens; with none set, <see cref="BattlePassId"/> names it, and with neither it follows the running pass.</summary>
    public BattlePassConfigReference? BattlePassConfigRef;

    private string _battlePassId = "";

    public string BattlePassId
    {
        get => BattlePassConfigRef?.BattlePassId ?? _battlePassId;
        set => _battlePassId = value;
    }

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
    /// <summary>The notification dot.</summary>
    public UiAnimation? Notification;
    public SceneObject? NewIconContainer;
    public BattlePassButtonCountdown? Countdown;
    public BattlePassTokensBoosterTag? TokensBoosterTag;
    /// <summary>The disc's icon while a tokens booster runs; none keeps the pass's own icon.</summary>
    public string? ActiveTokensBoosterIconOverride;

    private Contexts? _contexts;
    private BattlePassEntity? _listenerEntity;
    private string? _defaultIcon;
    private bool _defaultIconTaken;
    private BattlePassEntity? _widgetsPass;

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
    }

    protected override void OnActivated()
    {
        Button?.AddClickListener(OpenBattlePass);
        UpdateNotification();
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

    public void OnAnyBattlePassScreenSeen(BattlePassEntity entity)
    {
        UpdateVisible();
        UpdateNotification();
    }

    public void OnAnyBattlePassScreenSeenRemoved(BattlePassEntity entity) => OnAnyBattlePassScreenSeen(entity);
    public void OnAnyBattlePassTokensBooster(BattlePassEntity entity, int value) => RefreshIcon();
    public void OnAnyBattlePassTokensBoosterRemoved(BattlePassEntity entity) => RefreshIcon();

    /// <summary>Everything the button shows, from its pass as it is now.</summary>
    public void Refresh()
    {
        UpdateVisible();
        UpdateNotification();
        RefreshIcon();
    }

    /// <summary>Its object is shown exactly while its pass runs; the countdown and the booster tag follow the pass it shows.</summary>
    private void UpdateVisible()
    {
        var pass = Pass;
        var shown = pass is { isBattlePassActive: true };
        SceneObject.SetActive(shown);
        if (!shown || pass is null) return;
        if (IconImage is not null) pass.battlePassConfig.Value.BattlePassThemeConfiguration.ApplyTokenSprite(IconImage.Image);
        if (pass == _widgetsPass) return;
        _widgetsPass = pass;
        Countdown?.Setup(pass);
        TokensBoosterTag?.Setup(pass);
    }

    private void UpdateNotification()
    {
        if (Pass is not { isBattlePassActive: true } pass || _contexts is null) return;
        var seen = pass.isBattlePassScreenSeen;
        var dot = pass.isBattlePassLastChance ? !pass.isBattlePassLastChanceSeen : seen && _contexts.battlePass.HasAvailableRewards(pass.battlePassId.Value);
        Notification?.Toggle(dot);
        NewIconContainer?.SetActive(!seen);
    }

    /// <summary>The booster icon over the disc while its pass's booster runs, when the asset gives one.</summary>
    private void RefreshIcon()
    {
        if (Pass is not { } pass) return;
        var boosted = pass.hasBattlePassTokensBooster;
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
    /// What a tap on a running pass opens: its offer in the last chance, its screen once seen, else its intro.
    /// </summary>
    public static void Open(BattlePassEntity pass)
    {
        if (pass.isBattlePassLastChance) BattlePassService.ShowOfferPopup(pass);
        else if (pass.isBattlePassScreenSeen) BattlePassService.ShowMainScreen(pass);
        else BattlePassService.ShowIntroPopup(pass);
    }
}
