/*
 * Builds the source text of outputs that are not tied to one context, each method filling a
 * CodeWriter of its own and returning its text, with no state kept between calls. Wrapper and
 * Interface lay out a single type and leave its body to SystemEmitter and EntityEmitter.
 * EntityIndices writes two classes that depend on each other: Contexts registers the indices under
 * constant names, and ContextsExtensions looks them up by those names and casts them to the type
 * they were registered with.
 */
using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>Outputs that belong to no single context: wrappers, shared entity interfaces, entity indices.</summary>
    internal static class SharedEmitter
    {
        public static string Wrapper(GeneratedComponentClass wrapper, string ns)
        {
            var w = new CodeWriter(ns);
            w.Line();
            SystemEmitter.WriteComponentClass(w, wrapper.ClassName, wrapper.FieldTypeReference);
            return w.ToString();
        }

        public static string Interface(SharedInterfaceModel model, string ns)
        {
            var w = new CodeWriter(ns);
            w.Line();
            w.Line("/// <summary>The " + model.Component.Name + " accessors of every entity class whose context has the component.</summary>");
            w.Block("public interface " + model.Name, () => EntityEmitter.WriteInterfaceMembers(w, model.Component));
            return w.ToString();
        }

        /// <summary>
        /// The index names, the registration of every index declared on a component field, and the
        /// query functions. Indices are registered in name order.
        /// </summary>
        public static string EntityIndices(SharedModel shared)
        {
            var w = new CodeWriter(shared.Namespace);
            var indices = shared.Indices;
            w.Line();
            w.Block("public partial class Contexts", () =>
            {
                // A component with an index in two contexts gives two models of one name. Distinct
                // writes the constant once, as a second declaration would not compile, while the
                // loop below still registers one index per context.
                foreach (var name in indices.Select(i => i.Name).Distinct())
                {
                    w.Line("public const string " + name + " = \"" + name + "\";");
                }
                w.Line();
                w.Block("public void InitializeEntityIndices()", () =>
                {
                    foreach (var i in indices)
                    {
                        var context = Naming.LowerFirst(i.Context);
                        w.Line(context + ".AddEntityIndex(new " + IndexType(i) + "(");
                        w.Line("    " + i.Name + ",");
                        w.Line("    " + context + ".GetGroup(" + Naming.Qualify(shared.Namespace, i.Context + "Matcher") + "." + i.Name + "),");
                        w.Line("    (entity, component) => ((" + i.ComponentReference + ")component)." + Naming.Identifier(i.Key.Name) + "));");
                    }
                });
            });
            w.Line();
            w.Block("public static class ContextsExtensions", () =>
            {
                var first = true;
                foreach (var i in indices)
                {
                    if (!first)
                    {
                        w.Line();
                    }
                    first = false;
                    var key = Naming.Identifier(i.Key.Name);
                    // A primary index yields one entity, any other a set. For a component Id with
                    // an int field value, the primary form is GetEntityWithId(context, value), the
                    // other GetEntitiesWithId(context, value). Two contexts may share the method
                    // name because the context parameter tells the overloads apart.
                    var result = i.IsPrimary ? i.EntityReference : "global::System.Collections.Generic.HashSet<" + i.EntityReference + ">";
                    var query = i.IsPrimary ? "GetEntityWith" : "GetEntitiesWith";
                    var lookup = i.IsPrimary ? "GetEntity" : "GetEntities";
                    w.Line("public static " + result + " " + query + i.Name + "(this " + Naming.Qualify(shared.Namespace, i.Context + "Context") + " context, " + i.Key.TypeReference + " " + key + ") =>");
                    // The lookup uses the name given to AddEntityIndex, so InitializeEntityIndices
                    // has to run before a query.
                    w.Line("    ((" + IndexType(i) + ")context.GetEntityIndex(" + Naming.Qualify(shared.Namespace, "Contexts") + "." + i.Name + "))." + lookup + "(" + key + ");");
                }
            });
            return w.ToString();
        }

        /// <summary>
        /// Registration and query both take the type from here: if the two texts differed, the cast
        /// in the query would fail at run time.
        /// </summary>
        private static string IndexType(EntityIndexModel index) =>
            "global::Varnix." + (index.IsPrimary ? "PrimaryEntityIndex" : "EntityIndex") + "<" + index.EntityReference + ", " + index.Key.TypeReference + ">";
    }
}
