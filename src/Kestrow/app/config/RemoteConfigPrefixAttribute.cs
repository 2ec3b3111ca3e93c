namespace Kestrow.App.Config;

/// <summary>Carries a key prefix of its own; no configuration of this game uses it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}
