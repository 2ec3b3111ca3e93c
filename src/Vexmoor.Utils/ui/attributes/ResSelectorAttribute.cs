
namespace Vexmoor.Utils.Attributes;

// Markers the engine's editor reads to draw or fill a field or type in a special way. The game carries only their
// data: there is no editor here, so nothing reads them at run time.

/// <summary>Offers a resource picker for the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResSelectorAttribute : Attribute;
