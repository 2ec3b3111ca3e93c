/*
 * Writes the generated context class in pieces that C# joins as partial parts of one type.
 * WriteClass gives the base class and the constructor; WriteUniqueAccessors adds a part for one
 * unique component, which is then read and changed without naming an entity. Those accessors start
 * from a holder property that looks up the single entity with the component, and a null holder
 * means the component is absent. They call entity members written by EntityEmitter, so the names
 * used here must match the ones written there.
 */
using System.Linq;
using Varnix.Generator.Model;

namespace Varnix.Generator.Emit
{
    /// <summary>The context class: its constructor and the accessors of unique components.</summary>
    internal static class ContextEmitter
    {
        public static void WriteClass(CodeWriter w, ContextModel context)
        {
            w.Block("public sealed partial class " + context.Name + "Context : global::Varnix.Context<" + context.Entity + ">", () =>
            {
                // Created once and shared by every construction.
                w.Line("static readonly global::System.Func<global::Varnix.Entity, global::Varnix.IAERC> _aercFactory = entity => new global::Varnix.SafeAERC(entity);");
                w.Line("static readonly global::System.Func<" + context.Entity + "> _entityFactory = () => new " + context.Entity + "();");
                w.Line();
                w.Line("public " + context.Name + "Context()");
                w.Line("    : base(");
                // The count and the two arrays come from the class that FamilyEmitter.Lookup
                // writes for the same context, so their names must agree.
                w.Line("        " + context.Lookup + ".TotalComponents,");
                w.Line("        0,");
                w.Line("        new global::Varnix.ContextInfo(\"" + context.Name + "\", " + context.Lookup + ".componentNames, " + context.Lookup + ".componentTypes),");
                w.Line("        _aercFactory,");
                w.Line("        _entityFactory)");
                w.Line("{");
                w.Line("}");
            });
        }

        public static void WriteUniqueAccessors(CodeWriter w, ContextModel context, ComponentModel c)
        {
            w.Block("public partial class " + context.Name + "Context", () =>
            {
                var holder = c.Stem + "Entity";
                w.Line("public " + context.Entity + " " + holder + " => GetGroup(" + context.Matcher + "." + c.Name + ").GetSingleEntity();");
                if (c.Kind == ComponentKind.Flag)
                {
                    WriteFlag(w, c, holder);
                }
                else
                {
                    WriteData(w, context, c, holder);
                }
            });
        }

        private static void WriteData(CodeWriter w, ContextModel context, ComponentModel c, string holder)
        {
            var parameters = EntityEmitter.Parameters(c);
            var arguments = string.Join(", ", c.Fields.Select(f => f.ParameterName));
            // Reads through the holder without a null test, so has must be true first, or the
            // generated property fails with a NullReferenceException.
            w.Line("public " + c.TypeReference + " " + Naming.Identifier(c.Stem) + " => " + holder + "." + Naming.Identifier(c.Stem) + ";");
            w.Line("public bool has" + c.Name + " => " + holder + " != null;");
            w.Line();
            w.Block("public " + context.Entity + " Set" + c.Name + "(" + parameters + ")", () =>
            {
                // Keeps the component unique: without this test a second Set would create a second
                // entity, while the holder looks for a single one.
                w.Block("if (has" + c.Name + ")", () =>
                {
                    w.Line("throw new global::Varnix.VarnixException(");
                    w.Line("    \"Could not set " + c.Name + "!\\n\" + contextInfo.name + \" already has an entity with " + c.FullTypeName + "!\",");
                    w.Line("    \"You should check if the context already has a " + holder + " before setting it or use context.Replace" + c.Name + "().\");");
                });
                w.Line("var entity = CreateEntity();");
                w.Line("entity.Add" + c.Name + "(" + arguments + ");");
                w.Line("return entity;");
            });
            w.Line();
            w.Block("public void Replace" + c.Name + "(" + parameters + ")", () =>
            {
                w.Line("var entity = " + holder + ";");
                // Without a holder, Replace falls back to Set, which creates the entity; otherwise
                // the entity stays and its component is replaced.
                w.Block("if (entity == null)", () => w.Line("Set" + c.Name + "(" + arguments + ");"));
                w.Block("else", () => w.Line("entity.Replace" + c.Name + "(" + arguments + ");"));
            });
            w.Line();
            // Destroys the whole entity, so other components placed on it go too, and a holder
            // must exist when this is called.
            w.Line("public void Remove" + c.Name + "() => " + holder + ".Destroy();");
            if (EntityEmitter.HasValue(c))
            {
                w.Line();
                EntityEmitter.WriteValueAccessors(w, c, "has" + c.Name, Naming.Identifier(c.Stem));
            }
        }

        private static void WriteFlag(CodeWriter w, ComponentModel c, string holder)
        {
            w.Line();
            w.Block("public bool " + c.FlagAccessor, () =>
            {
                w.Line("get => " + holder + " != null;");
                w.Block("set", () =>
                {
                    w.Line("var entity = " + holder + ";");
                    // Assigning the current state does nothing. Setting true on an absent flag
                    // creates an entity for it, and setting false on a present one destroys that
                    // entity.
                    w.Block("if (value != (entity != null))", () =>
                    {
                        w.Block("if (value)", () => w.Line("CreateEntity()." + c.FlagAccessor + " = true;"));
                        w.Block("else", () => w.Line("entity.Destroy();"));
                    });
                });
            });
        }
    }
}
