/*
 * Supplies the model for each level of an island upgrade and shares the decoration's grow
 * animation for its parts.
 */
using Kestrow.Views.AssetCatalog;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>An island upgrade in the world: nothing before its first level, then the look of each level, its parts growing when bought.</summary>
public sealed class IdleIslandUpgradeView : IdleStructureView
{
    private Platform.Assets.AssetHandle<SceneTemplate>? _islandUpgradeOperationHandle;

    protected override SceneTemplate? GetLevelTemplate(int level)
    {
        if (level <= 0 || _linkedEntity is not { } entity) return null;
        var u = entity.idleIslandUpgrade;
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(_contexts ?? Contexts.sharedInstance).IslandUpgradeAssetLevelRefs(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex);
        // Levels count from 1 and the references from 0: level 1 takes refs[0]. With 3 references,
        // level 4 has no look and gives null.
        return level - 1 < refs.Length ? Load(refs[level - 1], ref _islandUpgradeOperationHandle) : null;
    }

    protected override void OnSpawn(SceneObject visuals)
    {
    }

    protected override void AppendSpawnAnimation(Sequence sequence, SceneObject visuals) => IdleDecorationView.AppendChildrenGrow(sequence, visuals);

    protected override void OnDestroyed()
    {
        // The handle filled by GetLevelTemplate is held by this view, so it is released here,
        // before the base is torn down.
        Release(ref _islandUpgradeOperationHandle);
        base.OnDestroyed();
    }
}
