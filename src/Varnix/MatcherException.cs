namespace Varnix;

/// <summary>Raised when a matcher with other than one index is used to build a matcher from matchers.</summary>
public class MatcherException : Exception
{
    public MatcherException(int indices)
        : base("matcher.indices.Length must be 1 but was " + indices)
    {
    }
}
