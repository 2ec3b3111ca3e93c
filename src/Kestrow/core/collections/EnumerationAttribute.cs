namespace Kestrow.Core.Collections;

/// <summary>Tells an editor field which <see cref="Enumeration"/> subclass offers its values.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class EnumerationAttribute(Type type) : Attribute
{
    public Type EnumType { get; } = type;
}
