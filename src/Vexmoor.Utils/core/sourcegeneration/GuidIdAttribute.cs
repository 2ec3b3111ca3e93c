
namespace Vexmoor.Utils.SourceGeneration;

/// <summary>Marks a GUID-backed identifier; a declaration marker that nothing reads at run time.</summary>
[AttributeUsage(AttributeTargets.Struct | AttributeTargets.Class)]
public sealed class GuidIdAttribute : Attribute;
