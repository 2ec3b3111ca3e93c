
namespace Vexmoor.Utils.Attributes;

/// <summary>Fills a component field from the scene object held by the field named <see cref="FieldName"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ComponentOfAttribute(string fieldName) : Attribute
{
    public string FieldName { get; } = fieldName;
}
