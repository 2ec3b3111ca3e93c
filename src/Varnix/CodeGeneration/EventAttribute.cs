namespace Varnix.CodeGeneration;

/// <summary>
/// Declares an event of the component: a listener interface, a listener component and an event
/// system that tells the listeners once per frame. Lower priorities run first.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = true)]
public sealed class EventAttribute : Attribute
{
    public EventAttribute(EventTarget target, EventType type = EventType.Added, int priority = 0)
    {
        Target = target;
        Type = type;
        Priority = priority;
    }

    public EventTarget Target { get; }

    public EventType Type { get; }

    public int Priority { get; }
}
