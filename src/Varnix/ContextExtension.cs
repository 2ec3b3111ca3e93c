namespace Varnix;

public static class ContextExtension
{
    /// <summary>The members of the context's group for the matcher.</summary>
    public static TEntity[] GetEntities<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity
    {
        return context.GetGroup(matcher).GetEntities();
    }
}
