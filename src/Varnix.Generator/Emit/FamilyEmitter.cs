/*
 * Writes the source text of a context's own classes, one string per method. WriteMatcher is the
 * exception: it adds to a writer that its caller owns, since its output belongs in a component's
 * file. The lookup numbers components by their position in context.Components, and the accessors,
 * matchers and context constructor refer to its constants and arrays. The entity, context and
 * matcher classes are partial so that per-component parts can extend them. The two system lists
 * follow the order of the model and do no sorting of their own.
 */
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>The classes every context has once: marker, lookup, entity, matcher and system lists.</summary>
    internal static class FamilyEmitter
    {
        public static string Attribute(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            w.Line("/// <summary>Marks a component, or a type wrapped as one, as a member of the " + context.Name + " context.</summary>");
            w.Block("public sealed class " + context.Name + "Attribute : global::Varnix.ContextAttribute", () =>
            {
                w.Line("public " + context.Name + "Attribute()");
                // The name is written into a string literal without escaping, which works because
                // a context name has to be an identifier.
                w.Line("    : base(\"" + context.Name + "\")");
                w.Line("{");
                w.Line("}");
            });
            return w.ToString();
        }

        public static string Lookup(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            w.Block("public static class " + context.Name + "ComponentsLookup", () =>
            {
                // A component's index is its position: Health, Position and Speed would become 0,
                // 1 and 2, with TotalComponents 3. Inserting a component renumbers those after it.
                // Because constants are copied into the code that uses them, assemblies built
                // against the old numbers must be rebuilt.
                for (var i = 0; i < context.Components.Count; i++)
                {
                    w.Line("public const int " + context.Components[i].Name + " = " + i + ";");
                }
                w.Line();
                w.Line("public const int TotalComponents = " + context.Components.Count + ";");
                w.Line();
                w.Line("public static readonly string[] componentNames =");
                w.Line("{");
                // Runs in the same order as the constants, so componentNames[index] is the name of
                // the component with that index. The types array below follows the same order and
                // must keep doing so.
                foreach (var c in context.Components)
                {
                    w.Line("    \"" + c.Name + "\",");
                }
                w.Line("};");
                w.Line();
                w.Line("public static readonly global::System.Type[] componentTypes =");
                w.Line("{");
                foreach (var c in context.Components)
                {
                    w.Line("    typeof(" + c.TypeReference + "),");
                }
                w.Line("};");
            });
            return w.ToString();
        }

        public static string EntityAndContext(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            // The body is empty because EntityEmitter adds the members in further partial parts.
            // The base class is named here, and those parts get it without repeating it.
            w.Block("public sealed partial class " + context.Name + "Entity : global::Varnix.Entity", () => { });
            w.Line();
            ContextEmitter.WriteClass(w, context);
            return w.ToString();
        }

        public static string Matcher(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            var entity = context.Entity;
            w.Line();
            // These members forward to the generic matcher with the entity type filled in, so
            // callers need not name it. WriteMatcher adds the cached matchers of single components
            // in further parts.
            w.Block("public static partial class " + context.Name + "Matcher", () =>
            {
                w.Line("public static global::Varnix.IAllOfMatcher<" + entity + "> AllOf(params int[] indices) => global::Varnix.Matcher<" + entity + ">.AllOf(indices);");
                w.Line();
                w.Line("public static global::Varnix.IAllOfMatcher<" + entity + "> AllOf(params global::Varnix.IMatcher<" + entity + ">[] matchers) => global::Varnix.Matcher<" + entity + ">.AllOf(matchers);");
                w.Line();
                w.Line("public static global::Varnix.IAnyOfMatcher<" + entity + "> AnyOf(params int[] indices) => global::Varnix.Matcher<" + entity + ">.AnyOf(indices);");
                w.Line();
                w.Line("public static global::Varnix.IAnyOfMatcher<" + entity + "> AnyOf(params global::Varnix.IMatcher<" + entity + ">[] matchers) => global::Varnix.Matcher<" + entity + ">.AnyOf(matchers);");
            });
            return w.ToString();
        }

        public static void WriteMatcher(CodeWriter w, ContextModel context, ComponentModel c)
        {
            var entity = context.Entity;
            // The prefix keeps the cache field apart from the property, which has the component's
            // plain name, and the component name keeps it distinct among the parts of the one
            // matcher class.
            var field = "_matcher" + c.Name;
            w.Block("public static partial class " + context.Name + "Matcher", () =>
            {
                w.Line("static global::Varnix.IMatcher<" + entity + "> " + field + ";");
                w.Line();
                w.Block("public static global::Varnix.IMatcher<" + entity + "> " + c.Name, () =>
                {
                    w.Block("get", () =>
                    {
                        // The matcher is built on first use and then kept, so later reads return
                        // the same instance instead of allocating another.
                        w.Block("if (" + field + " == null)", () =>
                        {
                            // AllOf is typed as an interface, while componentNames is set through
                            // the concrete class, hence the cast.
                            w.Line("var matcher = (global::Varnix.Matcher<" + entity + ">)global::Varnix.Matcher<" + entity + ">.AllOf(" + c.IndexReference(context) + ");");
                            w.Line("matcher.componentNames = " + context.Lookup + ".componentNames;");
                            // Stored after the names are set, so the cache field does not receive
                            // a matcher that still lacks them.
                            w.Line(field + " = matcher;");
                        });
                        w.Line("return " + field + ";");
                    });
                });
            });
        }

        public static string EventSystems(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            w.Line("/// <summary>The event systems of the " + context.Name + " context, in priority, then component-name order.</summary>");
            w.Block("public sealed class " + context.Name + "EventSystems : global::Varnix.Feature", () =>
            {
                w.Block("public " + context.Name + "EventSystems(" + context.Qualify("Contexts") + " contexts)", () =>
                {
                    // Systems are added in the order of context.Events, so sorting by priority is
                    // up to the model. The priority itself ends up in a trailing comment and has
                    // no effect at run time.
                    foreach (var e in context.Events)
                    {
                        w.Line("Add(new " + context.Qualify(e.SystemName) + "(contexts)); // priority " + e.Priority);
                    }
                });
            });
            // The failure class goes into the same source as the system list, and a context that
            // does not guard its listeners gets none, so its program has nothing to implement.
            if (context.GuardsListeners)
            {
                w.Line();
                w.Line("/// <summary>Where the " + context.Name + " context's event systems report a listener that threw; the program implements it.</summary>");
                // A partial method with an access modifier must have a body, so the program does
                // not compile until it supplies Report in its own part of this class.
                w.Block("public static partial class " + context.Name + "ListenerFailures", () =>
                    w.Line("public static partial void Report(global::System.Exception exception, string listener);"));
            }
            return w.ToString();
        }

        public static string CleanupSystems(ContextModel context)
        {
            var w = new CodeWriter(context.Namespace);
            w.Line();
            w.Line("/// <summary>The cleanup systems of the " + context.Name + " context, in their declared order.</summary>");
            w.Block("public sealed class " + context.Name + "CleanupSystems : global::Varnix.Feature", () =>
            {
                w.Block("public " + context.Name + "CleanupSystems(" + context.Qualify("Contexts") + " contexts)", () =>
                {
                    // The order of these Add calls is that of context.Cleanups. With no cleanups,
                    // the class is still written, with an empty constructor.
                    foreach (var c in context.Cleanups)
                    {
                        w.Line("Add(new " + context.Qualify(c.SystemName) + "(contexts));");
                    }
                });
            });
            return w.ToString();
        }
    }
}
