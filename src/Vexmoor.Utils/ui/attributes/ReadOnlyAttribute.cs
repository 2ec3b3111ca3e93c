
namespace Vexmoor.Utils.Attributes;

/// <summary>Shows the field without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
