using Varnix.Generator.Model;

namespace Varnix.Generator.Unions;

/// <summary>A [Union] declaration as read: its namespace, name, form and type parameters (one per alternative).</summary>
internal sealed record UnionModel(string Namespace, string Name, UnionKind Kind, EquatableArray<string> Alternatives);
