namespace Varnix.Generator.Model;

/// <summary>The assembly's <c>[ContextFamilies]</c> declaration: the context names in declared order.</summary>
internal sealed record ContextFamiliesDeclaration(
    EquatableArray<string> Names,
    string? DefaultContext,
    LocationInfo? Location,
    EquatableArray<string> GuardedListenerContexts = default,
    string Namespace = "");
