namespace Varnix.Generator.Model;

/// <summary>Everything generated for one context, in index, event and cleanup order.</summary>
internal sealed record ContextModel(
    string Name,
    string Stem,
    EquatableArray<ComponentModel> Components,
    EquatableArray<EventModel> Events,
    EquatableArray<CleanupModel> Cleanups,
    bool GuardsListeners = false,
    string Namespace = "")
{
    /// <summary>A type of the family, written fully qualified.</summary>
    public string Qualify(string name) => Naming.Qualify(Namespace, name);

    /// <summary>The class the guarded event systems report a throwing listener to.</summary>
    public string ListenerFailures => Qualify(Name + "ListenerFailures");

    public string Entity => Qualify(Name + "Entity");

    public string Context => Qualify(Name + "Context");

    public string Matcher => Qualify(Name + "Matcher");

    public string Lookup => Qualify(Name + "ComponentsLookup");
}
