/*
 * Closes the matcher chain: with no members of its own, it leaves only reading and matching.
 */
namespace Varnix;

public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity> where TEntity : Entity
{
}
