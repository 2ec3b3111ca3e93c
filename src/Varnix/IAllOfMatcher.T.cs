/*
 * Lets a matcher chain continue from its all-of part to an any-of part, or straight to the
 * inherited NoneOf.
 */
namespace Varnix;

public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity> where TEntity : Entity
{
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}
