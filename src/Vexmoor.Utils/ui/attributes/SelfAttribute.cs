
namespace Vexmoor.Utils.Attributes;

/// <summary>Fills a component field from the component's own object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SelfAttribute : Attribute;
