/*
 * Writes the part of the generated entity class that belongs to one component. WriteAccessors
 * chooses the shape by Kind: a flag becomes one bool property, other kinds get a typed getter, a
 * has test, Add, Replace and Remove, and a listener gets two more methods built on those. The
 * generated members address the component by its index in the context's lookup. ContextEmitter
 * reuses Parameters, HasValue and WriteValueAccessors so that its members take and return the same
 * types, and WriteInterfaceMembers declares the accessors for a shared component's interface.
 */
using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>The entity accessors of one component: data, flag or listener family.</summary>
    internal static class EntityEmitter
    {
        public static void WriteAccessors(CodeWriter w, ContextModel context, ComponentModel c)
        {
            // C# merges the base lists of partial parts, so a shared component can add its own
            // interface here without touching the part that names the base class.
            var header = "public partial class " + context.Name + "Entity" + (c.SharedInterface != null ? " : " + context.Qualify(c.SharedInterface) : "");
            w.Block(header, () =>
            {
                if (c.Kind == ComponentKind.Flag)
                {
                    WriteFlag(w, context, c);
                }
                else
                {
                    WriteData(w, context, c);
                }
                // A listener has gone through WriteData already, and the methods added here call
                // the has, Replace and Remove members written there.
                if (c.Kind == ComponentKind.Listener)
                {
                    w.Line();
                    WriteListener(w, context, c);
                }
            });
        }

        /// <summary>
        /// Lists the parameters in field order, for example "int x, int y" for two int fields. Add,
        /// Replace, the context's Set and the interface share this text, so reordering fields
        /// changes the argument order for callers of them.
        /// </summary>
        public static string Parameters(ComponentModel c) =>
            string.Join(", ", c.Fields.Select(f => f.TypeReference + " " + f.ParameterName));

        private static void WriteData(CodeWriter w, ContextModel context, ComponentModel c)
        {
            var index = c.IndexReference(context);
            w.Line("public " + c.TypeReference + " " + Naming.Identifier(c.Stem) + " => (" + c.TypeReference + ")GetComponent(" + index + ");");
            w.Line("public bool has" + c.Name + " => HasComponent(" + index + ");");
            // Add and Replace differ in their name and in the final call; both fill a component
            // first and then attach it.
            WriteSetter(w, c, "Add", "AddComponent", index);
            WriteSetter(w, c, "Replace", "ReplaceComponent", index);
            w.Line();
            w.Line("public void Remove" + c.Name + "() => RemoveComponent(" + index + ");");
            if (HasValue(c))
            {
                w.Line();
                WriteValueAccessors(w, c, "has" + c.Name, Naming.Identifier(c.Stem));
            }
        }

        /// <summary>A data component of one field has a value: it gets <c>TryGetX</c> and <c>XOrDefault</c>.</summary>
        public static bool HasValue(ComponentModel c) => c.Kind == ComponentKind.Data && c.Fields.Count == 1;

        /// <summary>
        /// <c>TryGetX(out value)</c> and <c>XOrDefault(fallback)</c> over the component's one field, tested by
        /// <paramref name="has"/> and read through <paramref name="component"/>.
        /// </summary>
        public static void WriteValueAccessors(CodeWriter w, ComponentModel c, string has, string component)
        {
            // Field 0 is the sole field because the callers test HasValue first; a component
            // without fields would fail here, and one with several would expose just its first.
            var field = c.Fields[0];
            var read = component + "." + Naming.Identifier(field.Name);
            w.Block("public bool TryGet" + c.Name + "(out " + field.TypeReference + " value)", () =>
            {
                // The test comes in as text because its meaning differs by class: on the entity,
                // has asks HasComponent, and on the context it checks the holder for null.
                w.Block("if (" + has + ")", () =>
                {
                    w.Line("value = " + read + ";");
                    w.Line("return true;");
                });
                w.Line("value = default;");
                w.Line("return false;");
            });
            w.Line();
            w.Line("public " + field.TypeReference + " " + c.Name + "OrDefault(" + field.TypeReference + " fallback = default) => " + has + " ? " + read + " : fallback;");
        }

        private static void WriteSetter(CodeWriter w, ComponentModel c, string verb, string operation, string index)
        {
            w.Line();
            w.Block("public void " + verb + c.Name + "(" + Parameters(c) + ")", () =>
            {
                w.Line("var index = " + index + ";");
                // The instance may come from the pool with old contents, so every field is
                // assigned below before it is attached.
                w.Line("var component = CreateComponent<" + c.TypeReference + ">(index);");
                foreach (var field in c.Fields)
                {
                    w.Line("component." + Naming.Identifier(field.Name) + " = " + field.ParameterName + ";");
                }
                w.Line(operation + "(index, component);");
            });
        }

        private static void WriteFlag(CodeWriter w, ContextModel context, ComponentModel c)
        {
            var index = c.IndexReference(context);
            var shared = c.Stem + "Component";
            // One instance can serve many entities because a flag has no fields in which they
            // could differ.
            w.Line("static readonly " + c.TypeReference + " " + shared + " = new " + c.TypeReference + "();");
            w.Line();
            w.Block("public bool " + c.FlagAccessor, () =>
            {
                w.Line("get => HasComponent(" + index + ");");
                w.Block("set", () =>
                {
                    // Skips an assignment that changes nothing, so the entity is not asked to add
                    // a flag it has or to remove one it lacks.
                    w.Block("if (value != " + c.FlagAccessor + ")", () =>
                    {
                        w.Line("var index = " + index + ";");
                        w.Block("if (value)", () =>
                        {
                            // A recycled instance when the pool has one, else the shared one: never allocates.
                            w.Line("var componentPool = GetComponentPool(index);");
                            // Pop takes the instance out of the pool, so it is not handed out
                            // again while this entity uses it.
                            w.Line("var component = componentPool.Count > 0 ? componentPool.Pop() : " + shared + ";");
                            w.Line("AddComponent(index, component);");
                        });
                        w.Block("else", () => w.Line("RemoveComponent(index);"));
                    });
                });
            });
        }

        /// <summary>
        /// <c>AddXListener(listener)</c> and <c>RemoveXListener(listener)</c>. Both go through <c>ReplaceX(list)</c>:
        /// the one list moves to a fresh instance from the pool and the previous instance goes back to it. A first
        /// listener's empty list is the one the spare instance next in the pool holds, once no entity holds that list
        /// any more; else a new one.
        /// </summary>
        private static void WriteListener(CodeWriter w, ContextModel context, ComponentModel c)
        {
            // The list is the component's first field, and the generated code reads it as value,
            // so that field must have that name.
            var listType = c.Fields[0].TypeReference;
            var lists = "global::Varnix.ListenerList<" + c.ListenerInterface + ">";
            w.Block("public void Add" + c.Name + "(" + c.ListenerInterface + " value)", () =>
            {
                w.Line(listType + " listeners;");
                w.Block("if (has" + c.Name + ")", () => w.Line("listeners = " + c.Stem + ".value;"));
                w.Block("else", () =>
                {
                    w.Line("var spares = GetComponentPool(" + c.IndexReference(context) + ");");
                    // Peek leaves the spare in the pool, because the Replace at the end of the
                    // method creates its component from there. The as cast gives null when the
                    // instance has no list or one of another type, which leads to a new list
                    // below.
                    w.Line("var spare = spares.Count > 0 ? ((" + c.TypeReference + ")spares.Peek()).value as " + lists + " : null;");
                    // The spare's list is still in use if its Holder is an enabled entity that has
                    // this component with the very same list object. For example, a Replace moves
                    // entity A's list from component 1 to component 2: component 1 then lies in
                    // the pool but still points at A's live list, so entity B must make its own.
                    // Once A is disabled, has lost the component or holds another list, B can take
                    // the spare over. Without the test, A and B would share listeners.
                    w.Block("if (spare == null || spare.Holder is " + context.Entity + " { isEnabled: true, has" + c.Name + ": true } holder && global::System.Object.ReferenceEquals(holder." + c.Stem + ".value, spare))", () =>
                        w.Line("listeners = new " + lists + "(this);"));
                    w.Block("else", () =>
                    {
                        // Makes this entity the Holder before the list is used, so the same test
                        // made later for another entity finds the right owner.
                        w.Line("spare.MoveTo(this);");
                        w.Line("listeners = spare;");
                    });
                });
                w.Line("listeners.Add(value);");
                // Needed even when the list was extended in place, so that the change takes the
                // same path as other component changes.
                w.Line("Replace" + c.Name + "(listeners);");
            });
            w.Line();
            w.Block("public void Remove" + c.Name + "(" + c.ListenerInterface + " value, bool removeComponentWhenEmpty = true)", () =>
            {
                // Reads the component without a has test, so the entity must carry the listener
                // component when this is called.
                w.Line("var listeners = " + c.Stem + ".value;");
                w.Line("listeners.Remove(value);");
                // With two listeners, removing one leaves a count of 1 and replaces the component;
                // removing the other drops the component. Passing false keeps it with an empty
                // list instead.
                w.Block("if (removeComponentWhenEmpty && listeners.Count == 0)", () => w.Line("Remove" + c.Name + "();"));
                w.Block("else", () => w.Line("Replace" + c.Name + "(listeners);"));
            });
        }

        /// <summary>The members of a shared component's entity interface.</summary>
        public static void WriteInterfaceMembers(CodeWriter w, ComponentModel c)
        {
            // A flag has a single settable property, matching WriteFlag. The signatures further
            // down must stay equal to those of WriteData, WriteSetter and WriteValueAccessors, or
            // the generated entities stop implementing the interface.
            if (c.Kind == ComponentKind.Flag)
            {
                w.Line("bool " + c.FlagAccessor + " { get; set; }");
                return;
            }
            w.Line(c.TypeReference + " " + Naming.Identifier(c.Stem) + " { get; }");
            w.Line("bool has" + c.Name + " { get; }");
            w.Line("void Add" + c.Name + "(" + Parameters(c) + ");");
            w.Line("void Replace" + c.Name + "(" + Parameters(c) + ");");
            w.Line("void Remove" + c.Name + "();");
            if (HasValue(c))
            {
                var type = c.Fields[0].TypeReference;
                w.Line("bool TryGet" + c.Name + "(out " + type + " value);");
                w.Line(type + " " + c.Name + "OrDefault(" + type + " fallback = default);");
            }
        }
    }
}
