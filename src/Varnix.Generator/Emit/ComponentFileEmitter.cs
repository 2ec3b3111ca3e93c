using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>
    /// One file per component of a context: its entity, context and matcher accessors, and the
    /// listener, event systems and cleanup system that its declaration asks for.
    /// </summary>
    internal static class ComponentFileEmitter
    {
        public static string Write(ContextModel context, ComponentModel component, ContextIndex index)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            EntityEmitter.WriteAccessors(w, context, component);
            if (component.IsUnique)
            {
                w.Line();
                ContextEmitter.WriteUniqueAccessors(w, context, component);
            }
            w.Line();
            FamilyEmitter.WriteMatcher(w, context, component);

            if (component.Kind == ComponentKind.Listener)
            {
                w.Line();
                SystemEmitter.WriteListener(w, context, index.EventOfListener[component.Name]);
            }
            foreach (var e in index.EventsOf[component.Name])
            {
                w.Line();
                SystemEmitter.WriteEventSystem(w, context, e);
            }
            foreach (var cleanup in index.CleanupsOf[component.Name])
            {
                w.Line();
                SystemEmitter.WriteCleanupSystem(w, context, cleanup);
            }
            return w.ToString();
        }
    }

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
}
