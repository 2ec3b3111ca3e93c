using Kestrow.Views.AssetCatalog;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>A decoration in the world: nothing before its first level, then the look of each level, its parts growing when bought.</summary>
public sealed class IdleDecorationView : IdleStructureView
{
    private Platform.Assets.AssetHandle<SceneTemplate>? _decorationOperationHandle;

    protected override SceneTemplate? GetLevelTemplate(int level)
    {
        if (level <= 0 || _linkedEntity is not { } entity) return null;
        var d = entity.idleDecoration;
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(_contexts ?? Contexts.sharedInstance).DecorationAssetLevelRefs(d.IslandIndex, d.AreaIndex, d.DecorationIndex);
        return level - 1 < refs.Length ? Load(refs[level - 1], ref _decorationOperationHandle) : null;
    }

    protected override void OnSpawn(SceneObject visuals)
    {
    }

    protected override void AppendSpawnAnimation(Sequence sequence, SceneObject visuals) => AppendChildrenGrow(sequence, visuals);

    /// <summary>Every direct child of the look shrinks to nothing, then grows along the spawn curve.</summary>
    public static void AppendChildrenGrow(Sequence sequence, SceneObject visuals)
    {
        sequence.AppendCallback(() => ScaleChildren(visuals, 0));
        sequence.Append(SpawnTween(t => ScaleChildren(visuals, SpawnScale(Config, t))));
    }

    private static void ScaleChildren(SceneObject visuals, float scale)
    {
        if (visuals.IsDestroyed) return;
        foreach (var child in visuals.Transform.Children) child.LocalScale = System.Numerics.Vector3.One * scale;
    }

    protected override void OnDestroyed()
    {
        Release(ref _decorationOperationHandle);
        base.OnDestroyed();
    }
}
