namespace Varnix.Generator.Model
{
    /// <summary>The assembly's <c>[ContextFamilies]</c> declaration: the context names in declared order.</summary>
    internal sealed record ContextFamiliesDeclaration(
        EquatableArray<string> Names,
        string? DefaultContext,
        LocationInfo? Location,
        EquatableArray<string> GuardedListenerContexts = default,
        string Namespace = "");

    internal enum IndexKind
    {
        None,
        Set,
        Primary,
    }

    internal sealed record FieldDeclaration(string Name, string TypeReference, IndexKind Index);

    /// <summary>A context marker as written on a declaration (<c>[App]</c> gives "App").</summary>
    internal sealed record ContextMarker(string Name, LocationInfo? Location);

    internal sealed record EventDeclaration(bool IsAny, bool IsRemoved, int Priority);

    internal sealed record CleanupDeclaration(bool DestroysEntity, int Order);

    internal sealed record CleanupOrderDeclaration(string Context, int Order, LocationInfo? Location);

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
}
