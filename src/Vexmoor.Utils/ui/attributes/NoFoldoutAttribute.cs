
namespace Vexmoor.Utils.Attributes;

/// <summary>Draws a nested configuration inline, without a foldout, and with or without its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NoFoldoutAttribute(bool displayName) : Attribute
{
    public bool DisplayName { get; } = displayName;
}
