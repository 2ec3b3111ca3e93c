namespace Varnix.CodeGeneration;

/// <summary>At most one entity of the context holds the component; the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = false)]
public sealed class UniqueAttribute : Attribute
{
}
