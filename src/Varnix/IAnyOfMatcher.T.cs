/*
 * Lets a matcher chain continue to a none-of part, whose result type offers no further step.
 */
namespace Varnix;

public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity> where TEntity : Entity
{
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}
