/*
 * Turns the checked model of one record-kept component into C# source text, appended to the
 * caller's CodeWriter. WriteRecordSystems looks up the key-from component, builds the shared
 * fragments (type arguments, matcher, key lambda) once, and writes the saving system. Binding
 * supplies the body of its EntityValueOf and FieldAccess that of its FieldOf. When the value is
 * loaded at start, a second system follows that calls the first one's static members, so both use
 * the same key and the same accessors.
 */
using System.Linq;
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator.Persistence
{
    /// <summary>
    /// Writes the systems of a component kept as a field of a JSON record: the <c>…UserDataSystem</c> over
    /// <c>PersistedRecordFieldSystem</c> with the record's <c>Key</c> (or <c>KeyOf</c> the id), <c>EntityValueOf</c> and
    /// <c>FieldOf</c>, and for a value loaded at initialisation the <c>…UserDataLoadedSystem</c>.
    /// </summary>
    internal static class RecordEmitter
    {
        /// <summary>
        /// The declaration must carry a Record, as its absence would throw here. When the key-from
        /// component is not in this context, the #error line is the only output and the consumer's
        /// build stops on it.
        /// </summary>
        public static void WriteRecordSystems(CodeWriter w, ContextModel context, ComponentModel c, PersistedModel model)
        {
            var p = model.Declaration;
            var r = p.Record!;
            // KeyFrom is only a type name; the context's own model of that component gives the
            // stem, matcher name and fields the text below needs. RecordReader does not check that
            // the component belongs to this context.
            var id = PersistedEmitter.ComponentOf(context, r.KeyFrom);
            if (id == null)
            {
                w.Line("#error [Persisted] on " + c.Name + ": its KeyFrom component " + r.KeyFrom.Replace("global::", "") + " is not a component of the " + context.Name + " context");
                return;
            }
            // The order entity, record, value is shared by both base classes and by RecordField,
            // so changing it here changes it for them all.
            var generic = context.Entity + ", " + r.RecordType + ", " + p.ValueType;
            var keyFrom = context.Matcher + "." + id.Name;
            var idComponent = "entity." + Naming.Identifier(id.Stem);
            var withContexts = r.KeyWithContexts ? "contexts, " : "";
            // Without an id field the lambda ignores its entity, so every entity shares one
            // record. With one, the text has the shape entity => KeyOf(contexts,
            // entity.Stem.Field), where "contexts, " appears only if the key method takes it.
            var recordKey = r.IdField == null ? "_ => Key" : "entity => KeyOf(" + withContexts + idComponent + "." + Naming.Identifier(r.IdField) + ")";
            // This text lands inside an XML comment of the generated code, so the quotes of a
            // constant key become &quot; entities.
            var keyText = p.KeyIsConstant ? p.KeyExpression.Replace("\"", "&quot;") : "the key of <c>" + p.KeyExpression.Replace("global::", "") + "</c>";
            var recordName = r.RecordType.Replace("global::", "");
            w.Line("/// <summary>");
            w.Line("/// Keeps the " + context.Name + " component <c>" + c.Name + "</c> of each entity with <c>" + id.Name + "</c> as <c>" + r.Field + "</c> of the <c>" + recordName
                   + "</c> record under " + keyText + (r.IdField == null ? "" : " made from its id") + " in the user data (its [Persisted]): "
                   + (p.LoadAtStart ? "loaded at initialisation, " : "") + "written back on every change.");
            w.Line("/// </summary>");
            w.Line("public sealed partial class " + model.SystemName + "(" + context.Qualify("Contexts") + " contexts)");
            // EntityValueOf() and FieldOf() run as base constructor arguments, before an instance
            // exists, which is why they are generated as static methods.
            w.Line("    : " + PersistedEmitter.Runtime(p, "PersistedRecordFieldSystem") + "<" + generic + ">(contexts." + context.Stem + ", " + keyFrom + ", "
                   + recordKey + ", EntityValueOf(), FieldOf(), " + (p.LoadAtStart ? "true" : "false") + ")");
            w.Line("{");
            // A constant key is written even with an id, since KeyOf then uses it as its format. A
            // key method per id gets no Key.
            if (r.IdField == null || p.KeyIsConstant)
            {
                w.Line(p.KeyIsConstant ? "    public const string Key = " + p.KeyExpression + ";" : "    public static string Key => " + p.KeyExpression + ";");
            }
            if (r.IdField != null)
            {
                // First throws if no field has that name, so IdField must name a field of the
                // key-from component.
                var idType = id.Fields.First(f => f.Name == r.IdField).TypeReference;
                var contextsParameter = r.KeyWithContexts ? context.Qualify("Contexts") + " contexts, " : "";
                if (p.KeyIsConstant) w.Line();
                // With the constant "slot_{0}", id 7 gives "slot_7". Otherwise KeyOf forwards the
                // id, after the contexts if wanted, to the declared key method.
                w.Line(p.KeyIsConstant
                    ? "    public static string KeyOf(" + idType + " id) => string.Format(" + PersistedEmitter.Invariant + ", Key, id);"
                    : "    public static string KeyOf(" + contextsParameter + idType + " id) => " + p.KeyExpression + "(" + withContexts + "id);");
            }
            w.Line();
            w.Line("    /// <summary>Where the value lives on each entity.</summary>");
            w.Line("    public static " + PersistedEmitter.Runtime(p, "EntityValue") + "<" + context.Entity + ", " + p.ValueType + "> EntityValueOf() =>");
            w.Line("        " + Binding(context, c, p) + ";");
            w.Line();
            w.Line("    /// <summary>Where the value lives in the record.</summary>");
            w.Line("    public static " + PersistedEmitter.Runtime(p, "RecordField") + "<" + generic + "> FieldOf() =>");
            w.Line("        new(" + FieldAccess(id, r, p.LoadAtStart, c.Fields) + ");");
            w.Line("}");
            if (p.LoadAtStart)
            {
                // Key and KeyOf are qualified by the saving system's name here because this lambda
                // is written into a different class.
                var loadedKey = r.IdField == null ? "_ => " + model.SystemName + ".Key"
                    : "entity => " + model.SystemName + ".KeyOf(" + withContexts + idComponent + "." + Naming.Identifier(r.IdField) + ")";
                w.Line();
                w.Line("/// <summary>Reloads <c>" + c.Name + "</c> of every entity with <c>" + id.Name + "</c> from its record each time a cloud save has been applied.</summary>");
                w.Line("public sealed partial class " + model.LoadedSystemName + "(" + context.Qualify("Contexts") + " contexts)");
                w.Line("    : " + PersistedEmitter.Runtime(p, "PersistedRecordFieldLoadedSystem") + "<" + generic + ">(contexts, contexts." + context.Stem + ", " + keyFrom + ", "
                       + loadedKey + ", " + model.SystemName + ".EntityValueOf(), " + model.SystemName + ".FieldOf());");
            }
        }

        /// <summary>The component on each entity: a flag, its one field, or with several fields the component itself.</summary>
        private static string Binding(ContextModel context, ComponentModel c, PersistedDeclaration p)
        {
            var matcher = context.Matcher + "." + c.Name;
            var runtime = PersistedEmitter.Runtime(p, "EntityValue");
            // A flag has no fields, so this must return before c.Fields[0] is read below. One bool
            // accessor serves as presence, value and setter.
            if (p.Form == StoredForm.Flag)
            {
                return runtime + ".Flag<" + context.Entity + ">(" + matcher + ", e => e." + c.FlagAccessor + ", (e, v) => e." + c.FlagAccessor + " = v)";
            }
            var component = "e." + Naming.Identifier(c.Stem);
            var read = p.Record!.ValueIsComponent ? component : component + "." + Naming.Identifier(c.Fields[0].Name);
            // The generated Replace call takes fields, not a component, so a whole component v is
            // taken apart as "v.A, v.B" in the order of c.Fields.
            var set = p.Record.ValueIsComponent ? string.Join(", ", c.Fields.Select(f => "v." + Naming.Identifier(f.Name))) : "v";
            return runtime + ".Of<" + context.Entity + ", " + p.ValueType + ">(" + PersistedEmitter.Runtime(p, "ContextValueKind") + ".Value, " + matcher
                   + ", e => e.has" + c.Name + ", e => " + read + ", (e, v) => e.Replace" + c.Name + "(" + set + "))";
        }

        /// <summary>The record's reading (none for a value only written) and writing of one entity's entry.</summary>
        private static string FieldAccess(ComponentModel id, PersistedRecordField r, bool loaded, EquatableArray<FieldModel> valueFields)
        {
            var component = "e." + Naming.Identifier(id.Stem);
            // For FieldList "A,B" the Fields case gives "e.Stem.A, e.Stem.B"; the order is that of
            // the record method's parameters.
            var arguments = r.Arguments switch
            {
                RecordArguments.Component => component,
                RecordArguments.Fields => string.Join(", ", r.FieldList.Split(',').Select(f => component + "." + Naming.Identifier(f))),
                _ => "",
            };
            var field = Naming.Identifier(r.Field);
            // A value that is only written still passes "null", which keeps the writing lambda in
            // second place.
            var read = !loaded ? "null" : r.IsMember ? "(r, e) => r." + field : "(r, e) => r.Get" + r.Field + "(" + arguments + ")";
            var value = r.ValueSpread ? string.Join(", ", valueFields.Select(f => "v." + Naming.Identifier(f.Name))) : "v";
            // The comma is added only after real arguments: none gives r.SetX(v), a component
            // gives r.SetX(e.Stem, v). A member is assigned v whole, whatever ValueSpread says.
            var write = r.IsMember ? "(r, e, v) => r." + field + " = v" : "(r, e, v) => r.Set" + r.Field + "(" + (arguments.Length == 0 ? "" : arguments + ", ") + value + ")";
            return read + ", " + write;
        }
    }
}
