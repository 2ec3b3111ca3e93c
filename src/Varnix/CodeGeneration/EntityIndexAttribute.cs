namespace Varnix.CodeGeneration;

/// <summary>The field is the key of an entity index named after its component: a set of entities per key.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class EntityIndexAttribute : Attribute
{
}
