namespace Varnix.CodeGeneration;

/// <summary>The field is the key of a primary entity index named after its component: one entity per key.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PrimaryEntityIndexAttribute : Attribute
{
}
