
namespace Vexmoor.Utils.SourceGeneration;

/// <summary>Names the alternatives of a named union; a declaration marker that nothing reads at run time.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GenerateOneOfAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
