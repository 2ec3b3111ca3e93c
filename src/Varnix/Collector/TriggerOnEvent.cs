/*
 * Turns matchers into a collector: Added, Removed and AddedOrRemoved pair a matcher with a group
 * event, and CreateCollector resolves each pair to a group of the context. The groups and events
 * reach the Collector as two parallel arrays, so entry i of one belongs to entry i of the other. A
 * matcher given without an event counts as Added.
 */
namespace Varnix;

/// <summary>A group, named by its matcher, and the group event that feeds a collector.</summary>
public readonly struct TriggerOnEvent<TEntity> where TEntity : Entity
{
    public readonly IMatcher<TEntity> matcher;
    public readonly GroupEvent groupEvent;

    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }
}

public static class TriggerOnEventMatcherExtension
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.AddedOrRemoved);
}

public static class CollectorContextExtension
{
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity
    {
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
            // Context<TEntity> keeps one group for equal matchers, so two triggers on the same
            // matcher put the same group in two slots; a matcher not asked for before gets its
            // group here, filled with the live entities.
            groups[i] = context.GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }
        return new Collector<TEntity>(groups, groupEvents);
    }
}
