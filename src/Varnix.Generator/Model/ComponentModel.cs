namespace Varnix.Generator.Model;

/// <summary>One component of one context, with every name its accessors use.</summary>
internal sealed record ComponentModel(
    string Name,
    string Stem,
    string FullTypeName,
    string TypeReference,
    ComponentKind Kind,
    EquatableArray<FieldModel> Fields,
    bool IsUnique,
    string FlagAccessor,
    string? SharedInterface,
    string? ListenerInterface,
    EquatableArray<PersistedModel> Persisted = default)
{
    /// <summary>The lookup constant that holds the component's index.</summary>
    public string IndexReference(ContextModel context) => context.Lookup + "." + Name;

    /// <summary>The entity accessor that tests for the component: the flag accessor or "has" + name.</summary>
    public string Test => Kind == ComponentKind.Flag ? FlagAccessor : "has" + Name;
}
