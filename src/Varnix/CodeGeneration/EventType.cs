namespace Varnix.CodeGeneration;

/// <summary>Whether an event announces the component's addition (replacements included) or its removal.</summary>
public enum EventType
{
    Added,
    Removed,
}
