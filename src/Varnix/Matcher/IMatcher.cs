namespace Varnix;

public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every index the matcher names, distinct and ascending.</summary>
    int[] indices { get; }

    bool Matches(TEntity entity);
}

public interface ICompoundMatcher<TEntity> : IMatcher<TEntity> where TEntity : Entity
{
    int[]? allOfIndices { get; }
    int[]? anyOfIndices { get; }
    int[]? noneOfIndices { get; }
}

public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity> where TEntity : Entity
{
}

public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity> where TEntity : Entity
{
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}

public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity> where TEntity : Entity
{
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}

/// <summary>Raised when a matcher with other than one index is used to build a matcher from matchers.</summary>
public class MatcherException : Exception
{
    public MatcherException(int indices)
        : base("matcher.indices.Length must be 1 but was " + indices)
    {
    }
}
