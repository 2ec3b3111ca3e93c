/*
 * Pairs a matcher with the group event a collector should react to. Each call only builds a value;
 * it subscribes to nothing and looks up no group.
 */
namespace Varnix;

public static class TriggerOnEventMatcherExtension
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity
        => new(matcher, GroupEvent.AddedOrRemoved);
}
