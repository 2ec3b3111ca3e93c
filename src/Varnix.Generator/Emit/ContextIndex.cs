using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit;

/// <summary>The events and cleanups of a context looked up by component, built once per context.</summary>
internal sealed class ContextIndex
{
    public ContextIndex(ContextModel context)
    {
        EventsOf = context.Events.ToLookup(e => e.Component.Name);
        EventOfListener = context.Events.ToDictionary(e => e.ListenerComponentName);
        CleanupsOf = context.Cleanups.ToLookup(c => c.Component.Name);
    }

    public ILookup<string, EventModel> EventsOf { get; }

    public System.Collections.Generic.Dictionary<string, EventModel> EventOfListener { get; }

    public ILookup<string, CleanupModel> CleanupsOf { get; }
}
