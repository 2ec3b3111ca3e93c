
namespace Vexmoor.Utils.Attributes;

/// <summary>The help text the implementation picker shows for the marked type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SelectImplementationTooltipAttribute(string tooltip) : Attribute
{
    public string Tooltip { get; } = tooltip;
}
