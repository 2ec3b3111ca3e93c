
namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>The listener entities of views: one per view, retained by it while it lives.</summary>
public static class BattlePassListenerContextExtension
{
    public static BattlePassEntity CreateListenerEntity(this BattlePassContext context, object owner)
    {
        var entity = context.CreateEntity();
        entity.Retain(owner);
        return entity;
    }

    public static void DestroyListenerEntity(this BattlePassEntity entity, object owner)
    {
        entity.Release(owner);
        if (entity.isEnabled) entity.Destroy();
    }
}
