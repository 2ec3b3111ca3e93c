using Varnix;

namespace Vexmoor.Utils.Extensions;

public static class VarnixContextExtensions
{
    public static TEntity[] GetEntities<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher) where TEntity : Entity =>
        context.GetGroup(matcher).GetEntities();

    public static bool TryGetSingleEntity<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher, out TEntity entity)
        where TEntity : Entity => context.GetGroup(matcher).TryGetSingleEntity(out entity);
}
