namespace Kestrow.App;

/// <summary>The configuration interface is implemented by a configuration asset, the generated class "Scriptable" + the interface name without its I.</summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class ScriptableConfigAttribute : Attribute
{
}
