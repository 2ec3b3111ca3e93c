using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen;
using Kestrow.Features.Skins.Systems;
using Kestrow.Levels.Service;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Listeners;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The look of a skin cell: its three states (locked, owned, selected), the "new" marker and the icon.</summary>
public sealed class SkinSelectionView : SceneComponent
{
    public SceneObject[] LockedElements = [];
    public SceneObject? SelectedConfiguration;
    public SceneObject? UnlockedConfiguration;
    public UiAnimation[] Animations = [];
    public SceneObject? NewMarker;
    public UiImage? Icon;
    public UiLabel? NameLabel;

    public void SetLockedState() => Set(selected: false, unlocked: false, locked: true);

    public void SetUnlockedState() => Set(selected: false, unlocked: true, locked: false);

    public void SetSelectedState() => Set(selected: true, unlocked: false, locked: false);

    public bool IsNewMarkerShown => NewMarker?.ActiveSelf == true;

    public void ShowNewMarker(bool show)
    {
        NewMarker?.SetActive(show);
        Animations.Toggle(show);
    }

    private void Set(bool selected, bool unlocked, bool locked)
    {
        SelectedConfiguration?.SetActive(selected);
        UnlockedConfiguration?.SetActive(unlocked);
        foreach (var element in LockedElements) element.SetActive(locked);
    }
}

/// <summary>
/// A cell of the skin screen, linked to one skin entity: it shows the skin locked, owned or selected, plays the "new"
/// marker while an owned skin is unseen, and selects an owned skin when tapped. The cells of the unlock paths derive
/// from it and add their own control.
/// </summary>
public class SkinSelectionBase : SceneComponent, ISkinUnlockedListener, ISkinUnlockedRemovedListener, ISkinSeenListener, ISkinSeenRemovedListener,
    IAnySkinSelectedListener
{
    public UiButton? Button;
    public SkinSelectionView? View;

    protected Contexts? _contexts;
    protected GameEntity? _entity;
    private GameEntity? _listener;
    private Sequence? _unlock;

    /// <summary>The rotating flourish shown when the cell unlocks its skin.</summary>
    public CanvasGroup? RotatorImage;

    public GameEntity? Entity => _entity;

    public SkinData? Data => _entity is { hasSkinData: true } e ? e.skinData.Value : null;

    public bool IsOwned => _entity?.isSkinUnlocked == true;

    public bool IsUnlockFlourishRunning => _unlock is { IsActive: true };

    /// <summary>Wires the cell's button; called once when the cell is built.</summary>
    public virtual void OnCreated() => Button?.AddClickListener(_ => OnClicked());

    public virtual void Link(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _entity = entity;
        entity.AddSkinUnlockedListener(this);
        entity.AddSkinUnlockedRemovedListener(this);
        entity.AddSkinSeenListener(this);
        entity.AddSkinSeenRemovedListener(this);
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnySkinSelectedListener(this);
        if (View is { } view && Data is { } data)
        {
            if (view.Icon is { } icon)
            {
                icon.Color = SkinSwatch.ColorOf(data);
                icon.Sprite = new Sprite(data.Id) { Icon = SkinSwatch.IconOf(data) };
            }
            if (view.NameLabel is { } name) name.LocalizeTextKey = data.LocalizedName;
        }
        RefreshView();
    }

    public virtual void Unlink()
    {
        if (_entity is { isEnabled: true } entity)
        {
            if (entity.hasSkinUnlockedListener) entity.RemoveSkinUnlockedListener(this);
            if (entity.hasSkinUnlockedRemovedListener) entity.RemoveSkinUnlockedRemovedListener(this);
            if (entity.hasSkinSeenListener) entity.RemoveSkinSeenListener(this);
            if (entity.hasSkinSeenRemovedListener) entity.RemoveSkinSeenRemovedListener(this);
        }
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _unlock?.Kill(complete: true);
        _entity = null;
    }

    public virtual void RefreshView()
    {
        UpdateSkinState();
        UpdateSeen();
    }

    /// <summary>What a tap does: an owned skin is selected.</summary>
    public virtual void OnClicked()
    {
        if (IsOwned) ApplySkin();
    }

    public virtual void UpdateUnlocked()
    {
        if (IsOwned) View?.SetUnlockedState();
        else View?.SetLockedState();
    }

    public virtual void OnSkinUnlocked(GameEntity entity) => UpdateSkinState();

    public virtual void OnSkinUnlockedRemoved(GameEntity entity) => UpdateSkinState();

    public void OnSkinSeen(GameEntity entity) => UpdateSeen();

    public void OnSkinSeenRemoved(GameEntity entity) => UpdateSeen();

    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (Data?.Type != type) return;
        UpdateSkinState();
        UpdateSeen();
    }

    /// <summary>The player's choice: the skin becomes the selected one of its type and is seen.</summary>
    public void ApplySkin()
    {
        if (_contexts is not { } contexts || _entity is not { } entity || Data is not { } data) return;
        if (contexts.game.GetEntityWithSkinSelected(data.Type) is { } selected) selected.ReplaceSkinSelected(selected.skinSelected.Type, data.Id, SkinSelectionMethod.Manual);
        entity.isSkinSeen = true;
    }

    public void UpdateSkinState()
    {
        if (_contexts is not { } contexts || _entity is not { } entity || Data is not { } data) return;
        var owned = entity.isSkinUnlocked;
        if (contexts.config.hasSkinPiecesConfig && contexts.config.skinPieces.Enabled && View?.Icon is { } icon) icon.Alpha = owned ? 1f : 150f / 255f;
        if (!owned)
        {
            View?.SetLockedState();
        }
        else if (contexts.game.GetEntityWithSkinSelected(data.Type) is { } selection && selection.skinSelected.Id == data.Id)
        {
            View?.SetSelectedState();
        }
        else
        {
            View?.SetUnlockedState();
        }
        UpdateUnlockedDetails();
    }

    /// <summary>The extra look of the unlock path (materials, buttons, counters) after a state change.</summary>
    protected virtual void UpdateUnlockedDetails()
    {
    }

    public virtual void UpdateSeen()
    {
        if (View is null || _entity is not { } entity || Data is not { } data) return;
        var themeId = _contexts is { config.hasThemeConfig: true } c ? c.config.theme.Id : null;
        View.ShowNewMarker(entity.isSkinUnlocked && !entity.isSkinSeen && data.Id != themeId);
    }

    /// <summary>Locked or owned look, as the border of a rolled random unlock shows it.</summary>
    public bool UnlockBorderActive
    {
        set
        {
            if (value) View?.SetUnlockedState();
            else View?.SetLockedState();
        }
    }

    /// <summary>
    /// A rewarded video for this cell's skin: once earned (and the cell still shows the same skin) the skin is
    /// owned, no longer claimable, <paramref name="granted"/> runs, it is selected and the flourish plays; otherwise nothing changes.
    /// </summary>
    protected void UnlockForVideo(AdCallParameters parameters, Action? granted = null)
    {
        if (_entity is not { } entity) return;
        UiAds.Service()?.ShowRewardedVideo(parameters, earned =>
        {
            if (!earned || !entity.isEnabled || _entity != entity) return;
            entity.isSkinUnlocked = true;
            entity.isSkinUnlockable = false;
            granted?.Invoke();
            ApplySkin();
            PlayUnlockFlourish();
        }, null);
    }

    /// <summary>The shared unlock flourish: the rotating image fades in, turns 180° in 2 s and fades out from 1.7 s.</summary>
    public void PlayUnlockFlourish()
    {
        _unlock?.Kill(complete: true);
        if (RotatorImage is null) return;
        RotatorImage.SceneObject.SetActive(true);
        var rect = RotatorImage.SceneObject.RectTransform();
        rect.Transform.LocalEulerAngles = Vector3.Zero;
        var sequence = UiTweens.Sequence();
        sequence.Append(RotatorImage.DOFade(1, 0.3f));
        sequence.Join(rect.DOLocalRotate(new Vector3(0, 0, 180), 2f).SetEase(Ease.Linear));
        sequence.Insert(1.7f, RotatorImage.DOFade(0, 0.3f));
        sequence.OnComplete(() => RotatorImage.SceneObject.SetActive(false));
        _unlock = sequence;
    }

    protected override void OnDestroyed() => Unlink();
}

/// <summary>A skin bought with coins at the price its catalogue order holds.</summary>
public sealed class SkinSelectionBuyUnlockView : SkinSelectionBase
{
    public UiButton? BuyButton;
    public UiLabel? CostLabel;

    public int Price => _entity is { } e ? SkinService.UnlockValue(e) : 0;

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (CostLabel is not null) CostLabel.Text = Price.ToString(CultureInfo.InvariantCulture);
    }

    public override void RefreshView()
    {
        base.RefreshView();
        UpdateCurrency();
    }

    public void UpdateCurrency()
    {
        if (BuyButton is null) return;
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        BuyButton.UiElement.IsEnabled = balance >= Price && !IsOwned;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || _entity is not { } entity) return;
        if (BackendService.Instance.GetWallet() is not { } wallet || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, Price)) return;
        entity.isSkinUnlocked = true;
        ApplySkin();
        PlayUnlockFlourish();
    }

    protected override void UpdateUnlockedDetails()
    {
        BuyButton?.SceneObject.SetActive(!IsOwned);
        UpdateCurrency();
    }
}

/// <summary>A skin won by watching a rewarded video; a video that does not pay out changes nothing.</summary>
public sealed class SkinSelectionRewardedUnlockView : SkinSelectionBase
{
    public UiButton? BuyButton;

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned) return;
        UnlockForVideo(new AdCallParameters("skin", "skin_unlock_rewarded"));
    }

    protected override void UpdateUnlockedDetails() => BuyButton?.SceneObject.SetActive(!IsOwned);
}

/// <summary>
/// A progress skin: filled on the level-complete popup; one let go at its full bar is claimable here for a rewarded
/// video.
/// </summary>
public sealed class SkinSelectionProgressUnlockView : SkinSelectionUnlockableBase
{
    protected override void UpdateButton()
    {
        if (BuyButton is null) return;
        BuyButton.SceneObject.SetActive(IsClaimable && !IsOwned);
        BuyButton.UiElement.IsEnabled = IsClaimable;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (_contexts is not { } contexts || _entity is not { } entity || IsOwned || !IsClaimable) return;
        UnlockForVideo(new AdCallParameters("skin", "unlock_progress_skin"), () =>
        {
            // The bar must not offer the claimed skin again.
            if (contexts.game.hasSkinProgressCurrentSkin && contexts.game.skinProgressCurrentSkin.Value == entity.skinId.Value) contexts.game.ReplaceSkinProgressCurrentSkin("");
        });
    }
}

/// <summary>The follow cell: opens the game's social page (a web address only) and grants its skin half a second of real time later.</summary>
public sealed class SkinSelectionInstagramUnlockView : SkinSelectionBase
{
    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || _contexts is not { } contexts || _entity is not { } entity) return;
        Tracking.Instance?.TrackInstagramSkinButton();
        LinkNotice.Open(contexts.app.Texts()["Links.Instagram"], Localization.KeySkinSelectorSkinButtonInstagramLock);
        UiTweens.Manager.DelayedCall(0.5f, () =>
        {
            if (!entity.isEnabled) return;
            entity.isSkinUnlocked = true;
            if (_entity == entity) ApplySkin();
            else SkinService.GrantAndSelect(contexts.game, entity.skinId.Value, SkinSelectionMethod.Manual);
        }, ignoreTimeScale: true);
    }
}

/// <summary>A skin unlocked by completed levels: it counts them while locked.</summary>
public sealed class SkinSelectionLevelUnlockView : SkinSelectionBase, IAnyCurrentLevelListener
{
    public UiLabel? LevelText;
    private GameEntity? _levelListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _levelListener = contexts.game.CreateListenerEntity(this);
        _levelListener.AddAnyCurrentLevelListener(this);
        UpdateLevel();
    }

    public override void Unlink()
    {
        _levelListener?.DestroyListenerEntity(this);
        _levelListener = null;
        base.Unlink();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateLevel();

    public void UpdateLevel()
    {
        if (LevelText is null || _contexts is not { } contexts || _entity is not { } entity) return;
        LevelText.Text = contexts.app.Texts().SkinSelectorSkinButtonLevelLock(
            LevelService.CompletedLevels.ToString(CultureInfo.InvariantCulture), SkinService.UnlockValue(entity).ToString(CultureInfo.InvariantCulture));
    }

    protected override void UpdateUnlockedDetails() => LevelText?.SceneObject.SetActive(!IsOwned);
}

/// <summary>A skin unlocked by completed challenge levels; the count is taken when the cell is linked.</summary>
public sealed class SkinSelectionChallengeUnlockView : SkinSelectionBase
{
    public UiLabel? LevelText;

    public override void RefreshView()
    {
        base.RefreshView();
        if (LevelText is null || _contexts is not { } contexts || _entity is not { } entity) return;
        var complete = contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities()
            .Count(e => e.hasChallengeState && e.challengeState.Value == ChallengeState.Completed);
        LevelText.Text = contexts.app.Texts().SkinSelectorSkinButtonChallengeLock(complete.ToString(CultureInfo.InvariantCulture),
            SkinService.UnlockValue(entity).ToString(CultureInfo.InvariantCulture));
    }

    protected override void UpdateUnlockedDetails() => LevelText?.SceneObject.SetActive(!IsOwned);
}

/// <summary>A skin unlocked at a moment: the remaining time, updated on each whole second until the moment passes.</summary>
public sealed class SkinSelectionTimeUnlockView : SkinSelectionBase, IFrameUpdatable
{
    public UiLabel? RemainingTime;
    private long _shownSecond = long.MinValue;
    private bool _running;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _running = entity.hasSkinUnlockTime;
        _shownSecond = long.MinValue;
        Step();
    }

    public void FrameUpdate(FrameTime time) => Step();

    private void Step()
    {
        if (!_running || RemainingTime is null || _entity is not { hasSkinUnlockTime: true } entity) return;
        var now = TimeService.Instance.UtcNow;
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _shownSecond) return;
        _shownSecond = second;
        var target = entity.skinUnlockTime.Value;
        RemainingTime.Text = TimeService.GetReadableTimeSpan(now, target);
        if (target - now < TimeSpan.FromTicks(1)) _running = false;
    }

    protected override void UpdateUnlockedDetails() => RemainingTime?.SceneObject.SetActive(!IsOwned);
}

/// <summary>A skin sold in the store: shows its price text and starts the purchase; the store's grant unlocks it.</summary>
public sealed class SkinSelectionPurchaseUnlockView : SkinSelectionBase, ISkinPurchasePriceListener
{
    public const string Trigger = "skin_menu";

    public UiLabel? Price;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddSkinPurchasePriceListener(this);
        if (entity.hasSkinPurchasePrice && Price is not null) Price.Text = entity.skinPurchasePrice.Value;
    }

    public override void Unlink()
    {
        if (_entity is { isEnabled: true, hasSkinPurchasePriceListener: true } entity) entity.RemoveSkinPurchasePriceListener(this);
        base.Unlink();
    }

    public void OnSkinPurchasePrice(GameEntity entity, string value)
    {
        if (Price is not null) Price.Text = value;
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned || Data is not { } data || !IapService.HasInstance) return;
        _ = IapService.Instance.BuyProduct(data.IapProduct, Trigger);
    }

    public override void OnSkinUnlocked(GameEntity entity)
    {
        base.OnSkinUnlocked(entity);
        if (entity.isSkinUnlocked) PlayUnlockFlourish();
    }

    protected override void UpdateUnlockedDetails() => Price?.SceneObject.SetActive(!IsOwned);
}
