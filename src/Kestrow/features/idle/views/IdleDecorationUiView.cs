using System.Globalization;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The row of the area's next decoration: the thumbnail of its next look, the area's bonus levels so far against
/// all it can have, and a video button (one rewarded video counts toward its next level) or a lock.
/// </summary>
public sealed class IdleDecorationUiView : IdleStructureUiView, IIdleStructureAdsWatchedListener, IIdleAdCostsListener, IIdleStructureUnlockableListener,
    IIdleStructureUnlockableRemovedListener
{
    public SceneObject? _lock;

    private AssetHandle<Sprite>? _spriteOperationHandle;

    public string? ThumbnailKey => _spriteOperationHandle is { IsValid: true } handle ? handle.Key : null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleStructureAdsWatchedListener(this);
        entity.AddIdleAdCostsListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        UpdateAffordable();
    }

    /// <summary>The video button while the decoration can be unlocked and take a level, the lock otherwise.</summary>
    private void UpdateAffordable() => IdleBonusRows.UpdateAffordable(Structure, _buyButton, _lock);

    /// <summary>The level is not written here: the row shows the area's progress instead.</summary>
    public override void UpdateLevel()
    {
        if (_linkedEntity is not { } e) return;
        var d = e.idleDecoration;
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(Ctx).DecorationThumbnailLevelRefs(d.IslandIndex, d.AreaIndex, d.DecorationIndex);
        IdleUiThumbnails.Show(IdleUiThumbnails.Load(IdleBonusRows.NextLook(e, refs), ref _spriteOperationHandle), _icon);
    }

    public override void UpdateMaxed()
    {
    }

    public override void SetDecorationProgress(int progress, int goal) => IdleBonusRows.ShowProgress(progress, goal, _level, _levelProgress);

    public void OnIdleStructureAdsWatched(GameEntity entity, int value)
    {
    }

    public void OnIdleAdCosts(GameEntity entity, int value)
    {
    }

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateAffordable();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateAffordable();

    protected override void OnBuy() => WatchVideo("idle_decoration", d => d.ReplaceIdleStructureAdsWatched(d.IdleStructureAdsWatchedOrDefault(0) + 1));

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } e)
        {
            if (e.hasIdleStructureAdsWatchedListener) e.RemoveIdleStructureAdsWatchedListener(this);
            if (e.hasIdleAdCostsListener) e.RemoveIdleAdCostsListener(this);
            if (e.hasIdleStructureUnlockableListener) e.RemoveIdleStructureUnlockableListener(this);
            if (e.hasIdleStructureUnlockableRemovedListener) e.RemoveIdleStructureUnlockableRemovedListener(this);
        }
        IdleUiThumbnails.Release(ref _spriteOperationHandle);
        base.OnDestroyed();
    }
}
