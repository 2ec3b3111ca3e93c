using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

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
    private Sequence? _unlock;
    private Platform.Assets.AssetHandle<Sprite>? _iconOperationHandle;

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
        entity.AddAnySkinSelectedListener(this);
        if (View is { } view && Data is { } data)
        {
            // The spinner turns until the icon's picture has arrived.
            if (view.Icon is { } icon) SkinIconLoad.Load(data, icon, ref _iconOperationHandle, arrived: () => view.loadingIcon?.Stop());
            else view.loadingIcon?.Stop();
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
            if (entity.hasAnySkinSelectedListener) entity.RemoveAnySkinSelectedListener(this);
        }
        if (_iconOperationHandle is { IsValid: true }) SkinIconLoad.Release(ref _iconOperationHandle);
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

    /// <summary>
    /// The icon in one of the skin configuration's three looks, keeping its alpha: the locked silhouette, the
    /// claimable tint, or the skin's own colours once it is won.
    /// </summary>
    protected void ShowIconLook(bool owned, bool claimable)
    {
        if (View?.Icon is not { } icon || _contexts is not { } contexts || Data is not { } data) return;
        var alpha = icon.Color.A;
        var look = owned || !contexts.config.hasSkinConfig ? SkinSwatch.ColorOf(data)
            : claimable ? contexts.config.skin.SkinProgressUnlockableIcon
            : contexts.config.skin.SkinProgressLockedIcon;
        icon.Color = look with { A = alpha };
    }

    /// <summary>
    /// The shared unlock flourish: the rotating image fades in, turns 180° in 2 s and fades out from 1.7 s. The icon
    /// takes its won look with it, except where the cell keeps its own (<paramref name="unlockedLook"/> false).
    /// </summary>
    public void PlayUnlockFlourish(bool unlockedLook = true)
    {
        _unlock?.Kill(complete: true);
        if (RotatorImage is null) return;
        if (unlockedLook) ShowWonLook();
        RotatorImage.SceneObject.SetActive(true);
        var rect = RotatorImage.SceneObject.RectTransform();
        rect.Transform.LocalEulerAngles = Vector3.Zero;
        var sequence = UiTweens.Sequence();
        sequence.Append(RotatorImage.DOFade(1, 0.3f));
        // The whole half turn, not the shortest way to the angle.
        sequence.Join(rect.Transform.DOLocalRotate(new Vector3(0, 0, 180), 2f, RotateMode.FastBeyond360, UiTweens.Manager).SetTarget(rect).SetEase(Ease.Linear));
        sequence.Insert(1.7f, RotatorImage.DOFade(0, 0.3f));
        sequence.OnComplete(() => RotatorImage.SceneObject.SetActive(false));
        _unlock = sequence;
    }

    /// <summary>The icon's look once the flourish has won the skin: by default the skin's own colours.</summary>
    protected virtual void ShowWonLook() => ShowIconLook(owned: true, claimable: false);

    protected override void OnDestroyed() => Unlink();
}
