/*
 * Exposes a matcher's three conditions separately; a null array means that the condition was not
 * set.
 */
namespace Varnix;

public interface ICompoundMatcher<TEntity> : IMatcher<TEntity> where TEntity : Entity
{
    int[]? allOfIndices { get; }
    int[]? anyOfIndices { get; }
    int[]? noneOfIndices { get; }
}
