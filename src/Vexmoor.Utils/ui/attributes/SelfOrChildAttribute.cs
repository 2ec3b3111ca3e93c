
namespace Vexmoor.Utils.Attributes;

/// <summary>Fills a component field from the component's own object or a child of it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelfOrChildAttribute : Attribute;
