namespace Kestrow.App;

/// <summary>The configuration interface is implemented by a configuration script on an object template, the generated class "Prefab" + the interface name without its I.</summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class PrefabConfigAttribute : Attribute
{
}
