using Varnix.Generator.Model;

namespace Varnix.Generator.Emit;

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
