
namespace Vexmoor.Utils.Attributes;

/// <summary>A text cut from the type names the implementation picker shows for the marked interface's implementations.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
public sealed class SelectImplementationTrimDisplayNameAttribute(string trimDisplayNameValue) : Attribute
{
    public string TrimDisplayNameValue { get; } = trimDisplayNameValue;
}
