/*
 * Fills the shop row of one island upgrade and spends a watched video on its next level. Link
 * subscribes to the unlockable events, which switch between the video button and the lock, while
 * UpdateLevel refreshes the thumbnail. The purchase is only requested here, by a flag on the
 * entity.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The row of the area's next island upgrade: its level and thumbnail, the area's bonus levels so far against all
/// it can have, and a video button that buys its next level while it can take one, or a lock.
/// </summary>
public sealed class IdleIslandUpgradeUiView : IdleStructureUiView, IIdleLevelCostsListener, IIdleStructureUnlockableListener, IIdleStructureUnlockableRemovedListener
{
    public UiLabel? _levelCostProgress;
    public UiImage? _levelCostProgressImage;
    public SceneObject? _lock;

    /// <summary>
    /// Owned by this row: UpdateLevel loads through it and OnDestroyed releases it.
    /// </summary>
    private AssetHandle<Sprite>? _spriteOperationHandle;

    public string? ThumbnailKey => _spriteOperationHandle is { IsValid: true } handle ? handle.Key : null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleLevelCostsListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        // Sets button and lock for the state the entity is already in; later changes come through
        // the listeners.
        UpdateAffordable();
    }

    private void UpdateAffordable() => IdleBonusRows.UpdateAffordable(Structure, _buyButton, _lock);

    public override void UpdateLevel()
    {
        // The base still runs, unlike in the decoration row, because this row shows its own level
        // and puts the area's progress in separate fields.
        base.UpdateLevel();
        if (_linkedEntity is not { } e) return;
        var u = e.idleIslandUpgrade;
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(Ctx).IslandUpgradeThumbnailLevelRefs(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex);
        IdleUiThumbnails.Show(IdleUiThumbnails.Load(IdleBonusRows.NextLook(e, refs), ref _spriteOperationHandle), _icon);
    }

    public override void SetDecorationProgress(int progress, int goal) => IdleBonusRows.ShowProgress(progress, goal, _levelCostProgress, _levelCostProgressImage);

    /// <summary>
    /// Required by the listener interface; a changed level cost alters nothing in this row.
    /// </summary>
    public void OnIdleLevelCosts(GameEntity entity, int value)
    {
    }

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateAffordable();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateAffordable();

    /// <summary>
    /// Whether the upgrade can take a level is checked inside the callback, on the entity's state
    /// at that time. If it cannot, no purchase is requested.
    /// </summary>
    protected override void OnBuy() => WatchVideo("idle_island", u =>
    {
        if (u.isIdleStructureUpgradable) u.doIdleBuyStructureUpgrade = true;
    });

    /// <summary>
    /// Each listener is removed only if the entity still has that listener component, and before
    /// the base cleans up.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } e)
        {
            if (e.hasIdleLevelCostsListener) e.RemoveIdleLevelCostsListener(this);
            if (e.hasIdleStructureUnlockableListener) e.RemoveIdleStructureUnlockableListener(this);
            if (e.hasIdleStructureUnlockableRemovedListener) e.RemoveIdleStructureUnlockableRemovedListener(this);
        }
        IdleUiThumbnails.Release(ref _spriteOperationHandle);
        base.OnDestroyed();
    }
}
