using Varnix.Generator.Model;

namespace Varnix.Generator.ProcessStatics;

/// <summary>
/// A [ProcessStatic] property as read: where it is declared, its modifiers as written, its type, its setter (as
/// written, none without one) and the C# that makes its default (a value or a factory).
/// </summary>
internal sealed record ProcessStaticModel(
    string Namespace,
    EquatableArray<ContainingType> Types,
    string Modifiers,
    string TypeReference,
    string Name,
    string Getter,
    string? Setter,
    string Initial);
