// Markers of the configuration scheme. The configuration generator (Varnix.Generator, Configs/) reads them from
// the interfaces and writes each implementing class; nothing reads them while the game runs.

namespace Kestrow.App.Config;

/// <summary>The property's field starts a new group of the configuration editor, labelled <see cref="Header"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConfigHeaderAttribute(string header) : Attribute
{
    public string Header { get; } = header;
}

/// <summary>The value is remotely configurable under the key prefix, an underscore and the property name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigValueAttribute : Attribute
{
}

/// <summary>
/// What a remote number may be, by its meaning (a timer or a count is never negative, a factor is at least one):
/// a remote value outside <see cref="Min"/>..<see cref="Max"/> is refused with a warning naming key, value and range,
/// and the field keeps its value. Without it a number still has to fit its field and, for floats, be finite. On a
/// text it makes the text a list of numbers separated by commas or semicolons, each of which must be in the range.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteRangeAttribute : Attribute
{
    public double Min { get; set; } = double.NegativeInfinity;

    public double Max { get; set; } = double.PositiveInfinity;
}

/// <summary>
/// The remote text is taken only when the static method <see cref="Method"/> of <see cref="Checks"/> (string to
/// string or null) finds nothing wrong with it; it answers what is wrong, and a refused text keeps the field's value
/// with a warning. The method is the feature's own parsing, so a text is judged by what the feature makes of it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteCheckAttribute(Type checks, string method) : Attribute
{
    public Type Checks { get; } = checks;

    public string Method { get; } = method;
}

/// <summary>The remote int is an index into the configuration's list property <see cref="List"/>: one outside it is refused.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RemoteIndexAttribute(string list) : Attribute
{
    public string List { get; } = list;
}

/// <summary>Carries a key prefix of its own; no configuration of this game uses it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class RemoteConfigPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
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
