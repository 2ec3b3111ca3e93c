
namespace Vexmoor.Utils.Attributes;

/// <summary>The implementation the picker chooses for a new value.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SelectImplementationDefaultTypeAttribute : Attribute;
