namespace Kestrow.App.Config;

/// <summary>The value is remotely configurable under the key prefix, an underscore and the property name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigValueAttribute : Attribute
{
}
