// Markers of the configuration scheme. They document how a configuration interface's implementing class is
// laid out; nothing reads them while the game runs.

/// <summary>The property's field starts a new group of the configuration editor, labelled <see cref="Header"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConfigHeaderAttribute : Attribute
{
    public ConfigHeaderAttribute(string header)
    {
        Header = header;
    }

    public string Header { get; }
}

/// <summary>The value is remotely configurable under the key prefix, an underscore and the property name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigValueAttribute : Attribute
{
}

/// <summary>Carries a key prefix of its own; no configuration of this game uses it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigPrefixAttribute : Attribute
{
    public RemoteConfigPrefixAttribute(string prefix)
    {
        Prefix = prefix;
    }

    public string Prefix { get; }
}

/// <summary>The property is written by hand in the implementing class instead of being a plain field getter.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ImplementManuallyAttribute : Attribute
{
}

/// <summary>No configuration of this game uses it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ModifiableAttribute : Attribute
{
}
