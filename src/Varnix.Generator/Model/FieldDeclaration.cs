/*
 * Pairs a field's name and type reference with its index kind.
 */
namespace Varnix.Generator.Model;

internal sealed record FieldDeclaration(string Name, string TypeReference, IndexKind Index);
