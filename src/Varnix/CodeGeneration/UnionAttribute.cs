namespace Varnix.CodeGeneration;

/// <summary>
/// A discriminated union of its type parameters (two to eight alternatives), written by the generator on a partial
/// declaration: on an interface, the <c>TryGetFirst</c> / <c>UnsafeGetFirst</c> pairs of each alternative; on a
/// struct, a value copied on assignment, made by <c>Of</c> or an implicit conversion (a zero-initialised value holds
/// the first alternative's default); on an abstract class, the base of named unions shared by reference, made
/// through its protected constructors, whose readers are virtual. Both compare by the held alternative and value.
/// </summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Struct | AttributeTargets.Class, AllowMultiple = false)]
public sealed class UnionAttribute : Attribute
{
}
