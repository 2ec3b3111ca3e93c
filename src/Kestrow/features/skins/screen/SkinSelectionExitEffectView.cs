using Platform.Scene;

/// <summary>
/// An exit effect's cell: a locked effect (the UFO the player tried during a level) is won for a rewarded video
/// here; an owned one is simply selected. While locked its hint shows, and the icon takes the progress skins' tint
/// for locked, claimable and owned.
/// </summary>
public sealed class SkinSelectionExitEffectView : SkinSelectionBase, ISkinUnlockableListener, ISkinUnlockableRemovedListener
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
        UpdateUnlockedDetails();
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

    public void OnSkinUnlockable(GameEntity entity) => UpdateUnlockedDetails();

    public void OnSkinUnlockableRemoved(GameEntity entity) => UpdateUnlockedDetails();

    public override void OnClicked()
    {
        base.OnClicked();
        if (IsOwned) return;
        UnlockForVideo(new AdCallParameters("skin_unlock_exit", "skin_unlock_exit"));
    }

    protected override void UpdateUnlockedDetails()
    {
        var unlockable = _entity?.isSkinUnlockable == true;
        BuyButton?.SceneObject.SetActive(!IsOwned);
        foreach (var obj in ShowObjects) obj.SetActive(!unlockable && !IsOwned);
        if (_contexts is not { config.hasSkinConfig: true } contexts || View?.Icon is not { } icon) return;
        var config = contexts.config.skin;
        icon.Color = IsOwned ? config.SkinProgressUnlockedIcon : unlockable ? config.SkinProgressUnlockableIcon : config.SkinProgressLockedIcon;
    }
}
