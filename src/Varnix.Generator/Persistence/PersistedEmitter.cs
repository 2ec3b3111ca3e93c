/*
 * Builds the C# source text of the systems that keep one component's value in the user data or the
 * preferences. Write is the entry: it picks one of four shapes from the declaration, three written
 * here and the record shape by RecordEmitter. Each writer sends its lines to the one CodeWriter
 * made by Write. The emitted parts refer to each other by name: the base call names Stored, Stored
 * names Key, and the JSON form names Write and TryParse. A member renamed in one string must
 * therefore be renamed in every string that mentions it.
 */
using Varnix.Generator.Emit;
using Varnix.Generator.Model;

namespace Varnix.Generator.Persistence
{
    /// <summary>
    /// Writes the systems of a [Persisted] component over the game's persisted-value pattern (the system, the
    /// persisted value and the context binding of its runtime): the <c>…UserDataSystem</c> with its <c>Key</c>,
    /// <c>Stored</c> and <c>ContextValueOf</c>, and for a user-data value it loads the <c>…UserDataLoadedSystem</c>.
    /// </summary>
    internal static class PersistedEmitter
    {
        /// <summary>A type of the game's persisted-value runtime, fully qualified.</summary>
        internal static string Runtime(PersistedDeclaration p, string name) => Naming.Qualify(p.RuntimeNamespace, name);

        /// <summary>
        /// This is text pasted into the emitted code, not a culture used here; it keeps stored keys
        /// and numbers the same under every user culture.
        /// </summary>
        internal const string Invariant = "global::System.Globalization.CultureInfo.InvariantCulture";

        public static string Write(ContextModel context, ComponentModel component, PersistedModel model)
        {
            var w = new CodeWriter();
            w.Line();
            // The order of the tests decides: a Record wins over ListOf, ListOf over KeyFrom, and
            // a declaration with none of them is a single value of the context. The choice is held
            // as a delegate so that the same writer can run bare or inside a namespace block.
            System.Action write = model.Declaration.Record != null ? () => RecordEmitter.WriteRecordSystems(w, context, component, model)
                : model.Declaration.ListOf != null ? () => WriteListSystem(w, context, component, model)
                : model.Declaration.KeyFrom != null ? () => WriteEntitySystems(w, context, component, model)
                : () => WriteSystems(w, context, component, model);
            // An empty namespace cannot be written as a block, so the classes then go straight to
            // the top level.
            if (model.Namespace.Length == 0)
            {
                write();
            }
            else
            {
                w.Block("namespace " + model.Namespace, write);
            }
            return w.ToString();
        }

        /// <summary>
        /// Writes the system of a value that the context holds once. The emitted class passes its
        /// base the stored value and the context binding, both of which are static members, because
        /// a base call cannot use instance members.
        /// </summary>
        private static void WriteSystems(CodeWriter w, ContextModel context, ComponentModel c, PersistedModel model)
        {
            var p = model.Declaration;
            var store = p.InUserData ? "UserData" : "Preferences";
            var generic = context.Entity + ", " + p.ValueType;
            // This text goes into an XML doc comment: the quotes of a literal key are escaped, and
            // a member reference loses its "global::" for reading.
            var keyText = p.KeyIsConstant ? p.KeyExpression.Replace("\"", "&quot;") : "the key of <c>" + p.KeyExpression.Replace("global::", "") + "</c>";
            w.Line("/// <summary>");
            w.Line("/// Keeps the " + context.Name + " component <c>" + c.Name + "</c> under " + keyText + " in the " + (p.InUserData ? "user data" : "preferences")
                   + " (its [Persisted]): " + (p.LoadAtStart ? "loaded at initialisation, " : "") + "written back on every change.");
            w.Line("/// </summary>");
            w.Line("public sealed partial class " + model.SystemName + "(" + context.Qualify("Contexts") + " contexts)");
            // A key that depends on the contexts cannot sit behind a static field, which has no
            // contexts to pass, so the stored value is then made by the method StoredOf. The same
            // text is used again for the loaded system, prefixed with the class name.
            var stored = p.KeyTakesContexts ? "StoredOf(contexts)" : "Stored";
            w.Line("    : " + Runtime(p, "PersistedValueSystem") + "<" + generic + ">(contexts." + context.Stem + ", " + stored + ", ContextValueOf(contexts." + context.Stem + "), "
                   + (p.LoadAtStart ? "true" : "false") + ")");
            w.Line("{");
            if (p.KeyTakesContexts)
            {
                // Here KeyExpression names a method, which the emitted KeyOf calls with the
                // contexts.
                w.Line("    public static string KeyOf(" + context.Qualify("Contexts") + " contexts) => " + p.KeyExpression + "(contexts);");
            }
            else
            {
                // A literal can be a constant; a member reference becomes a property, which
                // evaluates the expression again on each read.
                w.Line(p.KeyIsConstant ? "    public const string Key = " + p.KeyExpression + ";" : "    public static string Key => " + p.KeyExpression + ";");
            }
            if (p.OldKey != null)
            {
                // FormatLiteral adds the quotes and escapes, so an old key containing a quote or
                // backslash still gives valid code.
                w.Line("    public const string OldKey = " + Microsoft.CodeAnalysis.CSharp.SymbolDisplay.FormatLiteral(p.OldKey, true) + ";");
            }
            w.Line();
            if (p.KeyTakesContexts)
            {
                w.Line("    public static " + Runtime(p, "PersistedValue") + "<" + p.ValueType + "> StoredOf(" + context.Qualify("Contexts") + " contexts) =>");
                w.Line("        " + StoredValue(p, Runtime(p, "PersistedStore") + "." + store, model.SystemName) + ";");
            }
            else
            {
                // Stored can be one shared static field because its key needs no contexts; a key
                // that is no constant is mostly handed over as a function, see StoredValue.
                w.Line("    public static readonly " + Runtime(p, "PersistedValue") + "<" + p.ValueType + "> Stored = " + StoredValue(p, "" + Runtime(p, "PersistedStore") + "." + store, model.SystemName) + ";");
            }
            w.Line();
            w.Line("    /// <summary>Where the value lives in the " + context.Name + " context.</summary>");
            w.Line("    public static " + Runtime(p, "ContextValue") + "<" + generic + "> ContextValueOf(" + context.Context + " context) =>");
            // The binding text refers to the parameter "context" of the method emitted just above,
            // so the two names must stay the same.
            w.Line("        " + Binding(context, c, p) + ";");
            WriteTextForm(w, p, c.Name);
            w.Line("}");
            // A value another part of the start-up loads is reloaded after a cloud save by that part too.
            if (p.InUserData && p.LoadAtStart)
            {
                w.Line();
                w.Line("/// <summary>Reloads <c>" + c.Name + "</c> from the user data each time a cloud save has been applied.</summary>");
                // The loaded system reuses the static members of the first class, for instance
                // "LevelUserDataSystem.Stored", so both work on the same key and binding.
                w.Line("public sealed partial class " + model.LoadedSystemName + "(" + context.Qualify("Contexts") + " contexts)");
                w.Line("    : " + Runtime(p, "PersistedValueLoadedSystem") + "<" + generic + ">(contexts, " + model.SystemName + "." + stored + ", "
                       + model.SystemName + ".ContextValueOf(contexts." + context.Stem + "));");
            }
        }

        /// <summary>The systems of a value on many entities, each under a key made from the entity's id.</summary>
        private static void WriteEntitySystems(CodeWriter w, ContextModel context, ComponentModel c, PersistedModel model)
        {
            var p = model.Declaration;
            // Write takes this path only when KeyFrom is set, which is why the null check is
            // waived.
            var k = p.KeyFrom!;
            var id = ComponentOf(context, k.ComponentType);
            var second = k.Second == null ? null : ComponentOf(context, k.Second.ComponentType);
            // The key can be built only if the context has the id component and, when one is asked
            // for, the second one. Otherwise an #error line replaces the whole class, so the
            // consuming project fails to compile with a message that names the missing component.
            if (id == null || (k.Second != null && second == null))
            {
                var missing = id == null ? "KeyFrom component " + k.ComponentType : "KeyAlsoFrom component " + k.Second!.ComponentType;
                w.Line("#error [Persisted] on " + c.Name + ": its " + missing.Replace("global::", "") + " is not a component of the " + context.Name + " context");
                return;
            }
            var store = p.InUserData ? "UserData" : "Preferences";
            var generic = context.Entity + ", " + p.ValueType;
            // With two id components the matcher is an AllOf, since both ids are needed before a
            // key can be made.
            var keyFrom = second == null ? context.Matcher + "." + id.Name : context.Matcher + ".AllOf(" + context.Matcher + "." + id.Name + ", " + context.Matcher + "." + second.Name + ")";
            // With the stem "level" and the field "value" this gives "entity.level.value"; without
            // a field the accessor itself is the id, as in "entity.level". The second id is
            // written with a field in every case.
            var idRead = "entity." + Naming.Identifier(id.Stem) + (k.Field == null ? "" : "." + Naming.Identifier(k.Field));
            if (second != null) idRead += ", entity." + Naming.Identifier(second.Stem) + "." + Naming.Identifier(k.Second!.Field);
            // Both texts carry their own trailing comma, so they can be put in front of other
            // arguments or vanish as empty strings without breaking the list.
            var withContexts = k.WithContexts ? "contexts, " : "";
            var contextsParameter = k.WithContexts ? context.Qualify("Contexts") + " contexts, " : "";
            var idParameters = k.FieldType + " id" + (k.Second == null ? "" : ", " + k.Second.FieldType + " secondId");
            var idArguments = "id" + (k.Second == null ? "" : ", secondId");
            var keyText = p.KeyIsConstant ? p.KeyExpression.Replace("\"", "&quot;") : "the key of <c>" + p.KeyExpression.Replace("global::", "") + "</c>";
            var carried = "<c>" + id.Name + "</c>" + (second == null ? "" : " and <c>" + second.Name + "</c>");
            w.Line("/// <summary>");
            w.Line("/// Keeps the " + context.Name + " component <c>" + c.Name + "</c> of each entity with " + carried + " under " + keyText + " made from " + (second == null ? "it" : "them") + ", in the "
                   + (p.InUserData ? "user data" : "preferences") + " (its [Persisted]): " + (p.LoadAtStart ? "loaded at initialisation, " : "") + "written back on every change.");
            w.Line("/// </summary>");
            w.Line("public sealed partial class " + model.SystemName + "(" + context.Qualify("Contexts") + " contexts)");
            // Stored with contexts takes two arguments, so a lambda closes over the contexts to
            // leave a function of the entity alone; without them the method group fits as it is.
            w.Line("    : " + Runtime(p, "PersistedEntityValueSystem") + "<" + generic + ">(contexts." + context.Stem + ", " + keyFrom + ", "
                   + (k.WithContexts ? "entity => Stored(contexts, entity)" : "Stored") + ", EntityValueOf(), " + (p.LoadAtStart ? "true" : "false") + ")");
            w.Line("{");
            if (p.KeyIsConstant)
            {
                w.Line("    public const string Key = " + p.KeyExpression + ";");
                w.Line();
                // The constant is a format string: a key "level_{0}" with the id 7 gives
                // "level_7", and a second id fills "{1}".
                w.Line("    public static string KeyOf(" + idParameters + ") => string.Format(" + Invariant + ", Key, " + idArguments + ");");
            }
            else
            {
                // When the key is not constant, KeyExpression names a method that receives the
                // contexts, if asked for, and then the ids in the same order as KeyOf takes them.
                w.Line("    public static string KeyOf(" + contextsParameter + idParameters + ") => " + p.KeyExpression + "(" + withContexts + idArguments + ");");
            }
            w.Line();
            w.Line("    public static " + Runtime(p, "PersistedValue") + "<" + p.ValueType + "> Stored(" + contextsParameter + context.Entity + " entity) =>");
            // Passing the KeyOf call as the entity key makes StoredValue ignore its own choice
            // between Key and a key function.
            w.Line("        " + StoredValue(p, Runtime(p, "PersistedStore") + "." + store, model.SystemName, "KeyOf(" + withContexts + idRead + ")") + ";");
            w.Line();
            w.Line("    /// <summary>Where the value lives on each entity.</summary>");
            w.Line("    public static " + Runtime(p, "EntityValue") + "<" + generic + "> EntityValueOf() =>");
            w.Line("        " + EntityBinding(context, c, p) + ";");
            WriteTextForm(w, p, c.Name);
            w.Line("}");
            // The reload class exists only for user data that this component loads itself; it
            // takes the same matcher, stored value and binding as the first class, so both reach
            // the same entities and keys.
            if (p.InUserData && p.LoadAtStart)
            {
                w.Line();
                w.Line("/// <summary>Reloads <c>" + c.Name + "</c> of every entity with " + carried + " from the user data each time a cloud save has been applied.</summary>");
                w.Line("public sealed partial class " + model.LoadedSystemName + "(" + context.Qualify("Contexts") + " contexts)");
                w.Line("    : " + Runtime(p, "PersistedEntityValueLoadedSystem") + "<" + generic + ">(contexts, contexts." + context.Stem + ", " + keyFrom + ", "
                       + (k.WithContexts ? "entity => " + model.SystemName + ".Stored(contexts, entity)" : model.SystemName + ".Stored") + ", " + model.SystemName + ".EntityValueOf());");
            }
        }

        /// <summary>The system of a flag on many entities whose ids are kept as one list.</summary>
        private static void WriteListSystem(CodeWriter w, ContextModel context, ComponentModel c, PersistedModel model)
        {
            // Only the key, the store and the id component shape this system; the form, default,
            // old key and load switch of the declaration are not read here.
            var p = model.Declaration;
            var l = p.ListOf!;
            var id = ComponentOf(context, l.ComponentType);
            // Without the id component there is nothing to list, so the emitted code stops the
            // consuming build with an #error instead of a class.
            if (id == null)
            {
                w.Line("#error [Persisted] on " + c.Name + ": its ListOf component " + l.ComponentType.Replace("global::", "") + " is not a component of the " + context.Name + " context");
                return;
            }
            var store = p.InUserData ? "UserData" : "Preferences";
            var keyText = p.KeyIsConstant ? p.KeyExpression.Replace("\"", "&quot;") : "the key of <c>" + p.KeyExpression.Replace("global::", "") + "</c>";
            // A constant is passed as plain text; any other key goes as a lambda, so it is read
            // when the lambda is called and not when the static field is set up.
            var key = p.KeyIsConstant ? "Key" : "() => Key";
            w.Line("/// <summary>");
            w.Line("/// Keeps the <c>" + id.Name + "</c> ids of the " + context.Name + " entities flagged <c>" + c.Name + "</c> as one list under " + keyText + " in the "
                   + (p.InUserData ? "user data" : "preferences") + " (its [Persisted]): written back on every set and clear.");
            w.Line("/// </summary>");
            w.Line("public sealed partial class " + model.SystemName + "(" + context.Qualify("Contexts") + " contexts)");
            // The two matchers pick out the flag and the id component, and the two lambdas read
            // the flag and the id from an entity. The field of ListOf is taken as set, unlike the
            // first id of KeyFrom, where a missing field means the accessor itself.
            w.Line("    : " + Runtime(p, "PersistedIdListSystem") + "<" + context.Entity + ">(contexts." + context.Stem + ", " + context.Matcher + "." + c.Name + ", "
                   + context.Matcher + "." + id.Name + ", Stored, e => e." + c.FlagAccessor + ", e => e." + Naming.Identifier(id.Stem) + "." + Naming.Identifier(l.Field!) + ")");
            w.Line("{");
            w.Line(p.KeyIsConstant ? "    public const string Key = " + p.KeyExpression + ";" : "    public static string Key => " + p.KeyExpression + ";");
            w.Line();
            w.Line("    public static readonly " + Runtime(p, "PersistedValue") + "<string> Stored = " + Runtime(p, "PersistedValue") + ".String(" + Runtime(p, "PersistedStore") + "." + store + ", " + key + ");");
            w.Line("}");
        }

        /// <summary>
        /// Finds a component by exact, case-sensitive comparison of its type reference, so both
        /// sides must write the type the same way. The first match wins, and null tells the caller
        /// to write its #error line.
        /// </summary>
        internal static ComponentModel? ComponentOf(ContextModel context, string typeReference)
        {
            foreach (var candidate in context.Components)
            {
                if (candidate.TypeReference == typeReference) return candidate;
            }
            return null;
        }

        /// <summary>The per-entity binding; a stored number that names no value of an enum reads as the default.</summary>
        private static string EntityBinding(ContextModel context, ComponentModel c, PersistedDeclaration p)
        {
            var matcher = context.Matcher + "." + c.Name;
            // A flag has no field to read or replace: its accessor is both the getter and the
            // setter.
            if (p.Form == StoredForm.Flag)
            {
                return Runtime(p, "EntityValue") + ".Flag<" + context.Entity + ">(" + matcher + ", e => e." + c.FlagAccessor + ", (e, v) => e." + c.FlagAccessor + " = v)";
            }
            // Only the first field is stored, so a component that is not a flag must have at least
            // one; with none the indexer throws. Identifier puts "@" before a name that is a
            // keyword.
            var read = "e." + Naming.Identifier(c.Stem) + "." + Naming.Identifier(c.Fields[0].Name);
            var enumCast = p.Form == StoredForm.Enum;
            // For an enum Mode without a default this gives
            // "(Mode)(global::System.Enum.IsDefined(typeof(Mode), v) ? v : 0)", so a stored 7 that
            // names no member becomes 0. Other forms pass the value through unchanged.
            var set = enumCast
                ? "(" + p.FieldType + ")(global::System.Enum.IsDefined(typeof(" + p.FieldType + "), v) ? v : " + (p.Default ?? "0") + ")"
                : "v";
            // The has-accessor comes before the reader, whose field access needs the component to
            // be present. Kind is written as a member of ContextValueKind here, while Binding uses
            // it as a method name.
            return Runtime(p, "EntityValue") + ".Of<" + context.Entity + ", " + p.ValueType + ">(" + Runtime(p, "ContextValueKind") + "." + p.Kind + ", " + matcher
                   + ", e => e.has" + c.Name
                   + ", e => " + (enumCast ? "(int)" : "") + read
                   + ", (e, v) => e.Replace" + c.Name + "(" + set + "))";
        }

        /// <summary>
        /// Gives the expression that creates the persisted value, with the factory chosen by the
        /// stored form. Its text relies on members the calling writer emits in the same class: Key
        /// or KeyOf, OldKey when one is declared, and Write with TryParse for the text forms.
        /// </summary>
        private static string StoredValue(PersistedDeclaration p, string store, string logger, string? entityKey = null)
        {
            var keyFunction = p.KeyTakesContexts ? "() => KeyOf(contexts)" : "() => Key";
            // An entity key wins; next a constant is passed by name, and anything else becomes a
            // lambda that works out the key when called.
            var key = entityKey ?? (p.KeyIsConstant ? "Key" : keyFunction);
            var oldKey = p.OldKey != null ? "OldKey" : "null";
            switch (p.Form)
            {
                case StoredForm.Flag:
                case StoredForm.Bool:
                    return "" + Runtime(p, "PersistedValue") + ".Flag(" + store + ", " + key + ", " + (p.Default ?? "false") + ", " + oldKey + ")";
                case StoredForm.Int:
                case StoredForm.Enum:
                    // Min alone decides whether a range is written, so Max has to be given with
                    // it. For Min 1 and Max 5 the text is an IntRange built from 1, 5 and the
                    // system's name in quotes; without Min it is "null".
                    var range = p.Min != null ? "new " + Runtime(p, "IntRange") + "(" + p.Min + ", " + p.Max + ", \"" + logger + "\")" : "null";
                    return "" + Runtime(p, "PersistedValue") + ".Int(" + store + ", " + key + ", " + (p.Default ?? "0") + ", " + oldKey + ", " + range + ")";
                case StoredForm.Float:
                    return "" + Runtime(p, "PersistedValue") + ".Float(" + store + ", " + key + ", " + (p.Default ?? "0f") + ", " + oldKey + ")";
                case StoredForm.String:
                    return "" + Runtime(p, "PersistedValue") + ".String(" + store + ", " + key + ", " + (p.Default ?? "\"\"") + ", " + oldKey + ")";
                // Long, Date and Json end up here and are kept as text. This factory gets the key
                // as a function in every case, even for a constant. A new form that falls through
                // to this branch also needs its Write and TryParse in WriteTextForm, or the
                // emitted code will not compile.
                default:
                    return "" + Runtime(p, "PersistedValue") + ".Json<" + p.ValueType + ">(" + store + ", " + (entityKey == null ? keyFunction : "() => " + entityKey) + ", " + (p.Default ?? "default") + ", Write, TryParse, " + oldKey + ")";
            }
        }

        /// <summary>
        /// Gives the expression that links the stored value to the component on the context itself.
        /// The lambdas close over "context", the parameter of the emitted ContextValueOf, so they
        /// read the current component at each call.
        /// </summary>
        private static string Binding(ContextModel context, ComponentModel c, PersistedDeclaration p)
        {
            var matcher = context.Matcher + "." + c.Name;
            if (p.Form == StoredForm.Flag)
            {
                return "" + Runtime(p, "ContextValue") + ".Flag<" + context.Entity + ">(" + matcher + ", () => context." + c.FlagAccessor + ", v => context." + c.FlagAccessor + " = v)";
            }
            // As in EntityBinding, the first field is the stored one and must exist.
            var read = "context." + Naming.Identifier(c.Stem) + "." + Naming.Identifier(c.Fields[0].Name);
            var enumCast = p.Form == StoredForm.Enum;
            // Kind names the factory method to call. An enum is cast to int when read and back to
            // the field's type when written, because the stored value type is int.
            return "" + Runtime(p, "ContextValue") + "." + p.Kind + "<" + context.Entity + ", " + p.ValueType + ">(" + matcher
                   + ", () => context.has" + c.Name
                   + ", () => " + (enumCast ? "(int)" : "") + read
                   + ", v => context.Replace" + c.Name + "(" + (enumCast ? "(" + p.FieldType + ")" : "") + "v))";
        }

        /// <summary>The text form of a value kept as text: decimal ticks or numbers, or its default JSON form.</summary>
        private static void WriteTextForm(CodeWriter w, PersistedDeclaration p, string name)
        {
            // The other forms are stored without Write and TryParse, so their classes get no such
            // members; this list must match the forms that reach the default branch of
            // StoredValue.
            if (p.Form is not (StoredForm.Long or StoredForm.Date or StoredForm.Json))
            {
                return;
            }
            var type = p.ValueType;
            w.Line();
            switch (p.Form)
            {
                case StoredForm.Long:
                    w.Line("    private static string Write(long value) => value.ToString(" + Invariant + ");");
                    w.Line();
                    w.Line("    private static bool TryParse(string text, out long value) =>");
                    w.Line("        long.TryParse(text, global::System.Globalization.NumberStyles.Integer, " + Invariant + ", out value);");
                    return;
                case StoredForm.Date:
                    // Only the ticks are kept, so the kind of the date is not in the text; reading
                    // passes Utc for it.
                    w.Line("    private static string Write(global::System.DateTime value) => value.Ticks.ToString(" + Invariant + ");");
                    w.Line();
                    w.Line("    private static bool TryParse(string text, out global::System.DateTime value)");
                    w.Line("    {");
                    // The out parameter needs a value before the early return of false.
                    w.Line("        value = default;");
                    w.Line("        if (!long.TryParse(text, global::System.Globalization.NumberStyles.Integer, " + Invariant + ", out var ticks)");
                    // Text that is a number but no date is refused before the ticks are turned
                    // into a time: DateTime.MinValue has 0 ticks, so "-1" gives false.
                    w.Line("            || ticks < global::System.DateTime.MinValue.Ticks || ticks > global::System.DateTime.MaxValue.Ticks) return false;");
                    // Within the calendar, the one reader of stored times keeps it clear of the calendar's ends.
                    w.Line("        value = global::Platform.Core.StoredTime.FromTicks(ticks, global::System.DateTimeKind.Utc, " + Microsoft.CodeAnalysis.CSharp.SymbolDisplay.FormatLiteral(name, true) + ");");
                    w.Line("        return true;");
                    w.Line("    }");
                    return;
                default:
                    // Json is the case left over after the check at the top; both directions use
                    // the serializer's default options, so the text follows the type's own members
                    // and attributes.
                    w.Line("    private static string Write(" + type + " value) => global::System.Text.Json.JsonSerializer.Serialize(value);");
                    w.Line();
                    w.Line("    private static bool TryParse(string text, out " + type + " value)");
                    w.Line("    {");
                    w.Line("        value = default;");
                    w.Line("        try");
                    w.Line("        {");
                    w.Line("            var parsed = global::System.Text.Json.JsonSerializer.Deserialize<" + type + ">(text);");
                    // The text "null" parses without an error to a null reference and is refused
                    // here. The cast to object lets the same line compile for a struct, whose
                    // boxed value is not null.
                    w.Line("            if ((object)parsed == null) return false;");
                    w.Line("            value = parsed;");
                    w.Line("            return true;");
                    w.Line("        }");
                    // Malformed text is answered with false; only JsonException is caught, so any
                    // other exception from the serializer reaches the caller.
                    w.Line("        catch (global::System.Text.Json.JsonException)");
                    w.Line("        {");
                    w.Line("            return false;");
                    w.Line("        }");
                    w.Line("    }");
                    return;
            }
        }
    }
}
