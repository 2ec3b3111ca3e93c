namespace Varnix.CodeGeneration;

/// <summary>Prefix of a flag component's accessor in place of "is" (<c>are</c> gives <c>areAdsBlocked</c>).</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix)
    {
        Prefix = prefix;
    }

    public string Prefix { get; }
}
