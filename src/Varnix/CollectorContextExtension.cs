/*
 * Creates collectors from a context by resolving each trigger's matcher to a group and passing
 * groups and events on in matching order.
 */
namespace Varnix;

public static class CollectorContextExtension
{
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity
    {
        // A trigger is not a matcher, so this call binds to the params overload with an array of
        // one and does not recurse.
        return context.CreateCollector(matcher.Added());
    }

    /// <summary>One watched group per trigger, in trigger order.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context,
        params TriggerOnEvent<TEntity>[] triggers)
        where TEntity : Entity
    {
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }
        return new Collector<TEntity>(groups, groupEvents);
    }
}
