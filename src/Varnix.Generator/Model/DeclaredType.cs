namespace Varnix.Generator.Model;

/// <summary>
/// One declared type as read from source: a component class, or a type that is not a component
/// but carries a context marker or a component name and so gets a wrapper component.
/// <see cref="ExplicitName"/> is the wrapper's name, or a component class's own <c>[ComponentName]</c>.
/// <see cref="Problems"/> are what reading its markers found malformed.
/// </summary>
internal sealed record DeclaredType(
    string Namespace,
    string ClassName,
    string TypeReference,
    bool IsWrapper,
    string? ExplicitName,
    EquatableArray<FieldDeclaration> Fields,
    EquatableArray<ContextMarker> Contexts,
    bool IsUnique,
    string? FlagPrefix,
    LocationInfo? FlagPrefixLocation,
    EquatableArray<EventDeclaration> Events,
    CleanupDeclaration? Cleanup,
    LocationInfo? CleanupLocation,
    EquatableArray<CleanupOrderDeclaration> CleanupOrders,
    LocationInfo? Location,
    EquatableArray<Persistence.PersistedDeclaration> Persisted = default,
    EquatableArray<DiagnosticInfo> Problems = default);
