namespace Kestrow.App.Config;

/// <summary>The property's field starts a new group of the configuration editor, labelled <see cref="Header"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConfigHeaderAttribute(string header) : Attribute
{
    public string Header { get; } = header;
}
