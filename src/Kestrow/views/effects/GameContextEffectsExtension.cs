using System.Numerics;
using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Views.Effects;

/// <summary>
/// Requests an effect view as a Game entity: the template, the placement and colour its creator gives, and the
/// parent view. Effects by reference are pooled and keep their template loaded; by resource name they are not.
/// </summary>
public static class GameContextEffectsExtension
{
    public static GameEntity CreateEffect(this GameContext context, string asset, Vector3? position = null, Quaternion? rotation = null,
        Vector3? scale = null, Color? color = null, IView? parent = null)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(asset);
        return Place(entity, position, rotation, scale, color, parent);
    }

    public static GameEntity CreateEffect(this GameContext context, AssetReference assetReference, Vector3? position = null, Quaternion? rotation = null,
        Vector3? scale = null, Color? color = null, IView? parent = null)
    {
        var entity = context.CreateEntity();
        entity.AddAssetReference(assetReference, false);
        Place(entity, position, rotation, scale, color, parent);
        entity.isPooled = true;
        return entity;
    }

    private static GameEntity Place(GameEntity entity, Vector3? position, Quaternion? rotation, Vector3? scale, Color? color, IView? parent)
    {
        if (position is { } p) entity.AddEffectPosition(p);
        if (rotation is { } r) entity.AddEffectRotation(r);
        if (scale is { } s) entity.AddEffectScale(s);
        if (color is { } c) entity.AddEffectColor(c);
        if (parent is not null) entity.AddParent(parent);
        return entity;
    }
}
