using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Screen.Views;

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
