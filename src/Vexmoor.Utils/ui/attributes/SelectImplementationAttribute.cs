
namespace Vexmoor.Utils.Attributes;

/// <summary>An interface-typed field whose implementation is picked from the implementing types (less <see cref="IgnoreTypes"/>).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelectImplementationAttribute(bool displayLabel = true, bool forceExpanded = false, Type[]? ignoreTypes = null) : Attribute
{
    public bool DisplayLabel { get; } = displayLabel;
    public bool ForceExpanded { get; } = forceExpanded;
    public IReadOnlyList<Type> IgnoreTypes { get; } = ignoreTypes ?? [];
}
