namespace Varnix.Generator.Model
{
    internal enum ComponentKind
    {
        Data,
        Flag,
        Listener,
    }

    /// <summary>A component field: its name, type, and the parameter names derived from it.</summary>
    internal sealed record FieldModel(string Name, string TypeReference, string ParameterName, string ArgumentName);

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
        PersistedModel? Persisted = null)
    {
        /// <summary>The lookup constant that holds the component's index.</summary>
        public string IndexReference(ContextModel context) => context.Lookup + "." + Name;

        /// <summary>The entity accessor that tests for the component: the flag accessor or "has" + name.</summary>
        public string Test => Kind == ComponentKind.Flag ? FlagAccessor : "has" + Name;
    }

    /// <summary>A persisted component's systems: their namespace (the component's) and name stem, and its [Persisted].</summary>
    internal sealed record PersistedModel(string Namespace, string Stem, Persistence.PersistedDeclaration Declaration)
    {
        public string SystemName => Stem + "UserDataSystem";

        public string LoadedSystemName => Stem + "UserDataLoadedSystem";
    }

    /// <summary>One declared event in one context, with the names of its listener, component and system.</summary>
    internal sealed record EventModel(
        ComponentModel Component,
        bool IsAny,
        bool IsRemoved,
        int Priority,
        string EventName,
        string QualifiedName)
    {
        public string ListenerInterface => "I" + QualifiedName + "Listener";

        public string ListenerComponentName => QualifiedName + "Listener";

        public string SystemName => QualifiedName + "EventSystem";

        public string Method => "On" + EventName;

        /// <summary>Added events of data components pass the fields after the entity.</summary>
        public bool PassesFields => !IsRemoved && Component.Kind != ComponentKind.Flag;
    }

    internal sealed record CleanupModel(ComponentModel Component, bool DestroysEntity, string SystemName);

    internal sealed record EntityIndexModel(
        string Context,
        string Name,
        bool IsPrimary,
        string EntityReference,
        string ComponentReference,
        FieldModel Key);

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

    /// <summary>A component class the generator writes itself: a wrapper or a listener component.</summary>
    internal sealed record GeneratedComponentClass(string ClassName, string FieldTypeReference);

    /// <summary>The entity interface of a component that belongs to several contexts.</summary>
    internal sealed record SharedInterfaceModel(string Name, ComponentModel Component);

    /// <summary>Outputs that belong to no single context.</summary>
    internal sealed record SharedModel(
        EquatableArray<GeneratedComponentClass> Wrappers,
        EquatableArray<SharedInterfaceModel> Interfaces,
        EquatableArray<EntityIndexModel> Indices,
        string Namespace = "");
}
