
namespace Vexmoor.Utils.Attributes;

/// <summary>An operation whose behaviour may still change.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class | AttributeTargets.Property)]
public sealed class ExperimentalAttribute(string description = "") : Attribute
{
    public string Description { get; set; } = description;
}
