/*
 * Writes the classes that react to component changes, appending them to the CodeWriter the caller
 * passes in. WriteListener makes the interface a listener implements and the component that stores
 * a list of them; WriteEventSystem makes the reactive system that finds those components and calls
 * the interface, through WriteSnapshotCall. Method name, parameter order and the field name value
 * therefore have to agree between the two. WriteCleanupSystem stands apart and makes a system that
 * strips a component, or destroys its entity, for the whole group.
 */
using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>Listener interfaces and components, event systems and cleanup systems.</summary>
    internal static class SystemEmitter
    {
        public static void WriteListener(CodeWriter w, ContextModel context, EventModel e)
        {
            var parameters = context.Entity + " entity";
            if (e.PassesFields)
            {
                // Fields follow the entity in component order, so int fields x and y give "entity,
                // int x, int y". WriteEventSystem passes its arguments by position in the same
                // order, so a change here needs one there.
                parameters += string.Concat(e.Component.Fields.Select(f => ", " + f.TypeReference + " " + f.ArgumentName));
            }
            w.Block("public interface " + e.ListenerInterface, () => w.Line("void " + e.Method + "(" + parameters + ");"));
            w.Line();
            WriteComponentClass(w, e.ListenerComponentName + Naming.ComponentSuffix, "global::System.Collections.Generic.List<" + context.Qualify(e.ListenerInterface) + ">");
        }

        /// <summary>
        /// Serves both listener lists and wrappers. The delivery code reads the field as .value, so
        /// its name can't change here alone.
        /// </summary>
        public static void WriteComponentClass(CodeWriter w, string className, string fieldType) =>
            w.Block("public sealed class " + className + " : global::Varnix.IComponent", () => w.Line("public " + fieldType + " value;"));

        /// <summary>
        /// Two shapes come out of this. An "any" event announces a changed entity to the listeners
        /// on all entities of the listener group; otherwise only the listeners on the changed
        /// entity itself are called.
        /// </summary>
        public static void WriteEventSystem(CodeWriter w, ContextModel context, EventModel e)
        {
            var entity = context.Entity;
            var c = e.Component;
            var listenerType = context.Qualify(e.ListenerInterface);
            var listenerStem = Naming.LowerFirst(e.ListenerComponentName);
            w.Block("public sealed class " + e.SystemName + " : global::Varnix.ReactiveSystem<" + entity + ">", () =>
            {
                if (e.IsAny)
                {
                    w.Line("readonly global::Varnix.IGroup<" + entity + "> _listeners;");
                    w.Line("readonly global::System.Collections.Generic.List<" + entity + "> _entityBuffer;");
                }
                // Made with the system and reused by every delivery: a delivery allocates only when the list grows.
                w.Line("readonly global::System.Collections.Generic.List<" + listenerType + "> _listenerBuffer;");
                w.Line();
                w.Block("public " + e.SystemName + "(" + context.Qualify("Contexts") + " contexts)\n        : base(contexts." + context.Stem + ")", () =>
                {
                    if (e.IsAny)
                    {
                        w.Line("_listeners = contexts." + context.Stem + ".GetGroup(" + context.Matcher + "." + e.ListenerComponentName + ");");
                        w.Line("_entityBuffer = new global::System.Collections.Generic.List<" + entity + ">();");
                    }
                    w.Line("_listenerBuffer = new global::System.Collections.Generic.List<" + listenerType + ">();");
                });
                w.Line();
                var groupEvent = e.IsRemoved ? "Removed" : "Added";
                w.Line("protected override global::Varnix.ICollector<" + entity + "> GetTrigger(global::Varnix.IContext<" + entity + "> context) =>");
                w.Line("    new global::Varnix.Collector<" + entity + ">(context.GetGroup(" + context.Matcher + "." + c.Name + "), global::Varnix.GroupEvent." + groupEvent + ");");
                w.Line();
                // Entities are collected first and handled later, so the state is tested again.
                // For a removed event the test is negated: an entity that has the component back
                // by then is not announced.
                var test = (e.IsRemoved ? "!" : "") + "entity." + c.Test;
                if (!e.IsAny)
                {
                    // Without its own listener component the entity has nobody to tell, and
                    // reading the list in Execute would have nothing to read.
                    test += " && entity.has" + e.ListenerComponentName;
                }
                w.Line("protected override bool Filter(" + entity + " entity) => " + test + ";");
                w.Line();
                w.Block("protected override void Execute(global::System.Collections.Generic.List<" + entity + "> entities)", () =>
                {
                    w.Block("foreach (var e in entities)", () =>
                    {
                        // A listener of an earlier entity of the batch may have taken this listener away (a view that
                        // unlinks another view's entity as it goes): the listener is read only while it is there.
                        if (!e.IsAny)
                        {
                            w.Line("if (!e.has" + e.ListenerComponentName + ") continue;");
                        }
                        var arguments = "e";
                        if (e.PassesFields)
                        {
                            // The fields are read once per announced entity, with the values they have now: a
                            // listener that replaces the component meanwhile sends the old instance to the pool, where
                            // a later replace may hand it out again with other values.
                            w.Line("var component = e." + Naming.Identifier(c.Stem) + ";");
                            for (var i = 0; i < c.Fields.Count; i++)
                            {
                                // Locals are numbered rather than named after the fields, so a
                                // field called e or listener can't clash with the generated loop
                                // variables. Two fields give the arguments "e, field0, field1".
                                w.Line("var field" + i + " = component." + Naming.Identifier(c.Fields[i].Name) + ";");
                                arguments += ", field" + i;
                            }
                        }
                        var call = "listener." + e.Method + "(" + arguments + ");";
                        // Null means no try block is written: an exception from a listener then
                        // leaves Execute, and the remaining listeners and entities of the batch
                        // are not called.
                        var guard = context.GuardsListeners ? context.ListenerFailures + ".Report(exception, \"" + e.Method + "\");" : null;
                        if (e.IsAny)
                        {
                            w.Block("foreach (var listenerEntity in _listeners.GetEntities(_entityBuffer))", () =>
                            {
                                // A listener called earlier in this loop may have removed the
                                // component from a later listening entity, so it is tested again
                                // right before its list is read.
                                w.Line("if (!listenerEntity.has" + e.ListenerComponentName + ") continue;");
                                WriteSnapshotCall(w, listenerType, "listenerEntity." + listenerStem, call, guard);
                            });
                        }
                        else
                        {
                            WriteSnapshotCall(w, listenerType, "e." + listenerStem, call, guard);
                        }
                    });
                });
            });
        }

        /// <summary>
        /// Calls the listeners of a copy of the list, so listeners may change the list meanwhile; with a guard, each
        /// call on its own, a throwing listener reported by the guard.
        /// </summary>
        private static void WriteSnapshotCall(CodeWriter w, string listenerType, string listenerComponent, string call, string? guard)
        {
            w.Line("var listeners = _listenerBuffer;");
            // Clearing up front matters too: an unguarded listener that throws skips the clear at
            // the end, and its leftovers would be called for the next entity.
            w.Line("listeners.Clear();");
            w.Line("listeners.AddRange(" + listenerComponent + ".value);");
            if (guard == null)
            {
                w.Block("foreach (var listener in listeners)", () => w.Line(call));
            }
            else
            {
                w.Block("foreach (var listener in listeners)", () =>
                {
                    // The try sits inside the loop, so after a failure the next listener still
                    // gets its call.
                    w.Block("try", () => w.Line(call));
                    w.Block("catch (global::System.Exception exception)", () => w.Line(guard));
                });
            }
            // The copy is let go of: kept, it would hold listeners (and their views) gone since.
            w.Line("listeners.Clear();");
        }

        public static void WriteCleanupSystem(CodeWriter w, ContextModel context, CleanupModel cleanup)
        {
            var entity = context.Entity;
            var c = cleanup.Component;
            // As an idle system it reports itself idle while its group is empty and offers that
            // same group as the signal to wake it, so both answers rest on one source.
            w.Block("public sealed class " + cleanup.SystemName + " : global::Varnix.ICleanupSystem, global::Varnix.IIdleSystem", () =>
            {
                w.Line("readonly global::Varnix.IGroup<" + entity + "> _group;");
                w.Line("readonly global::System.Collections.Generic.List<" + entity + "> _buffer = new global::System.Collections.Generic.List<" + entity + ">();");
                w.Line();
                w.Block("public " + cleanup.SystemName + "(" + context.Qualify("Contexts") + " contexts)", () =>
                    w.Line("_group = contexts." + context.Stem + ".GetGroup(" + context.Matcher + "." + c.Name + ");"));
                w.Line();
                w.Block("public void Cleanup()", () =>
                {
                    // Destroying wins over the component's kind. Otherwise a flag is switched off
                    // through its accessor, as in "e.isHit = false;", and a component with data is
                    // removed by name, as in "e.RemoveDamage();".
                    var action = cleanup.DestroysEntity ? "e.Destroy();"
                        : c.Kind == ComponentKind.Flag ? "e." + c.FlagAccessor + " = false;"
                        : "e.Remove" + c.Name + "();";
                    // Each action takes its entity out of _group, so the loop goes over the reused
                    // buffer filled from the group instead of the group itself.
                    w.Block("foreach (var e in _group.GetEntities(_buffer))", () => w.Line(action));
                });
                w.Line();
                w.Line("public global::Varnix.IWakeSignal WakeSignal => _group;");
                w.Line();
                w.Line("public bool IsIdle => _group.count == 0;");
            });
        }
    }
}
