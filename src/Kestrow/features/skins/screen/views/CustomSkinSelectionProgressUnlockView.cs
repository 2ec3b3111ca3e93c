using System.Numerics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The claim cell of a progress skin as a template of its own: the lock shows while the video button does not, the
/// icon keeps the won look in every state, and a claim also ends whatever progress skin the bar is filling.
/// </summary>
public class CustomSkinSelectionProgressUnlockView : SkinSelectionBase, ISkinUnlockableListener, ISkinUnlockableRemovedListener
{
    public const string TemplateName = nameof(CustomSkinSelectionProgressUnlockView);

    public UiButton? BuyButton;
    public SceneObject? LockIcon;
    public SceneObject[] ShowObjects = [];

    private Sequence? _unlock;

    public bool IsUnlockRunning => _unlock is { IsActive: true };

    private bool IsClaimable => _entity?.isSkinUnlockable == true;

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    protected override void OnDestroyed()
    {
        _unlock?.Kill(complete: true);
        base.OnDestroyed();
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        LinkInternal();
    }

    public override void Unlink()
    {
        UnlinkInternal();
        base.Unlink();
    }

    protected virtual void LinkInternal()
    {
        if (_entity is not { } entity) return;
        entity.AddSkinUnlockableListener(this);
        entity.AddSkinUnlockableRemovedListener(this);
    }

    protected virtual void UnlinkInternal()
    {
        if (_entity is not { isEnabled: true } entity) return;
        if (entity.hasSkinUnlockableListener) entity.RemoveSkinUnlockableListener(this);
        if (entity.hasSkinUnlockableRemovedListener) entity.RemoveSkinUnlockableRemovedListener(this);
    }

    public override void OnClicked()
    {
        base.OnClicked();
        if (_contexts is not { } contexts || _entity is not { } entity || IsOwned || !IsClaimable) return;
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("skin", "unlock_progress_skin"), earned =>
        {
            // The cell may have been given another skin, or its skin destroyed, while the video played.
            if (!earned || !entity.isEnabled || _entity != entity) return;
            entity.isSkinUnlocked = true;
            entity.isSkinUnlockable = false;
            if (contexts.game.hasSkinProgressCurrentSkin && contexts.game.skinProgressCurrentSkin.Value.Length > 0) contexts.game.ReplaceSkinProgressCurrentSkin("");
            ApplySkin();
            CompleteUnlock();
        }, null);
    }

    /// <summary>The unlock flourish: the rotating image fades in, turns half a turn in 2 s and fades out from 1.7 s.</summary>
    public void CompleteUnlock()
    {
        _unlock?.Kill(complete: true);
        RotatorImage?.SceneObject.SetActive(true);
        ShowUnlockedIcon();
        if (RotatorImage is not { } rotator) return;
        var sequence = UiTweens.Sequence();
        sequence.Append(rotator.DOFade(1, 0.3f));
        sequence.Join(rotator.SceneObject.Transform.DOLocalRotate(new Vector3(0, 0, 180), 2f, RotateMode.FastBeyond360, UiTweens.Manager).SetEase(Ease.Linear));
        sequence.Insert(1.7f, rotator.DOFade(0, 0.3f));
        sequence.OnComplete(() => rotator.SceneObject.SetActive(false));
        _unlock = sequence;
    }

    public override void RefreshView()
    {
        base.RefreshView();
        UpdateUnlockable();
    }

    public virtual void OnSkinUnlockable(GameEntity entity) => UpdateUnlockable();

    public virtual void OnSkinUnlockableRemoved(GameEntity entity) => UpdateUnlockable();

    public virtual void UpdateUnlockable()
    {
        if (BuyButton is { } button)
        {
            button.SceneObject.SetActive(IsClaimable && !IsOwned);
            button.UiElement.IsEnabled = IsClaimable;
        }
        LockIcon?.SetActive(BuyButton is null || !BuyButton.SceneObject.ActiveSelf);
        UpdateState();
    }

    public override void UpdateUnlocked()
    {
        base.UpdateUnlocked();
        UpdateState();
    }

    // A change of ownership reaches the cell through the base's skin state, not through UpdateUnlocked.
    protected override void UpdateUnlockedDetails() => UpdateState();

    public void UpdateState()
    {
        ShowUnlockedIcon();
        foreach (var obj in ShowObjects) obj.SetActive(!IsClaimable && !IsOwned);
    }

    private void ShowUnlockedIcon()
    {
        if (View?.Icon is not { } icon || _contexts is not { config.hasSkinConfig: true } contexts) return;
        icon.Color = contexts.config.skin.SkinProgressUnlockedIcon with { A = icon.Color.A };
    }
}
