
namespace Vexmoor.Utils.Attributes;

/// <summary>The name the implementation picker shows for the marked type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SelectImplementationCustomDisplayNameAttribute(string customDisplayName) : Attribute
{
    public string CustomDisplayName { get; } = customDisplayName;
}
