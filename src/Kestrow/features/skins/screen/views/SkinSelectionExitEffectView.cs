using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// An exit effect's cell: a locked effect (the UFO the player tried during a level) is won for a rewarded video
/// here; an owned one is simply selected. While locked its badge shows, and the icon takes the progress skins' tint
/// for locked, claimable and owned.
/// </summary>
public sealed class SkinSelectionExitEffectView : SkinSelectionUnlockableBase
{
    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned) return;
        UnlockForVideo(new AdCallParameters("skin_unlock_exit", "skin_unlock_exit"));
    }

    protected override void UpdateButton()
    {
        BuyButton?.SceneObject.SetActive(!IsOwned);
        if (_contexts is not { config.hasSkinConfig: true } contexts || View?.Icon is not { } icon) return;
        var config = contexts.config.skin;
        icon.Color = IsOwned ? config.SkinProgressUnlockedIcon : IsClaimable ? config.SkinProgressUnlockableIcon : config.SkinProgressLockedIcon;
    }
}

/// <summary>
/// A cell whose skin can become claimable (<c>SkinUnlockable</c>) while locked: its unlock button and the objects
/// shown while locked follow that flag as well as ownership.
/// </summary>
public abstract class SkinSelectionUnlockableBase : SkinSelectionBase, ISkinUnlockableListener, ISkinUnlockableRemovedListener
{
    public UiButton? BuyButton;
    public SceneObject[] ShowObjects = [];

    public override void OnCreated()
    {
        base.OnCreated();
        BuyButton?.AddClickListener(_ => OnClicked());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddSkinUnlockableListener(this);
        entity.AddSkinUnlockableRemovedListener(this);
        UpdateUnlockable();
    }

    public override void Unlink()
    {
        if (_entity is { isEnabled: true } entity)
        {
            if (entity.hasSkinUnlockableListener) entity.RemoveSkinUnlockableListener(this);
            if (entity.hasSkinUnlockableRemovedListener) entity.RemoveSkinUnlockableRemovedListener(this);
        }
        base.Unlink();
    }

    public void OnSkinUnlockable(GameEntity entity) => UpdateUnlockable();

    public void OnSkinUnlockableRemoved(GameEntity entity) => UpdateUnlockable();

    protected bool IsClaimable => _entity?.isSkinUnlockable == true;

    protected override void UpdateUnlockedDetails() => UpdateUnlockable();

    /// <summary>The button and the locked-only objects after a change of ownership or claimability.</summary>
    public void UpdateUnlockable()
    {
        UpdateButton();
        foreach (var obj in ShowObjects) obj.SetActive(!IsClaimable && !IsOwned);
    }

    protected abstract void UpdateButton();
}
