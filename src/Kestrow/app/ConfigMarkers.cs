/// <summary>Documents that a configuration interface is implemented by a configuration asset object.</summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class ScriptableConfigAttribute : Attribute
{
}

/// <summary>Documents that a configuration interface is implemented by a configuration script on an object template.</summary>
[AttributeUsage(AttributeTargets.Interface, AllowMultiple = false)]
public sealed class PrefabConfigAttribute : Attribute
{
}
