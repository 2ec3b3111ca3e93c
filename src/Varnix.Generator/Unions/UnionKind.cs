
/*
 * Selects the generated form: interface, struct (Value) or abstract class (Shared).
 */
namespace Varnix.Generator.Unions;

internal enum UnionKind
{
    Interface,
    Value,
    Shared,
}
