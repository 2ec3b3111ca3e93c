namespace Varnix.Generator.Model;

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
