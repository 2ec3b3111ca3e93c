namespace Varnix.CodeGeneration;

/// <summary>Who hears an event: listeners anywhere in the context, or only those on the changed entity.</summary>
public enum EventTarget
{
    Any,
    Self,
}
