/*
 * Checks a [Persisted] attribute against the symbols it names and turns it into the declaration
 * RecordEmitter writes from. Read works in order: the record and options, the value's type, the
 * key, the place in the record, then the optional names. The first misfit adds one diagnostic to
 * the caller's list and returns null, so later steps rely on what earlier ones have proved.
 * FieldAccess does the search inside the record type and tells Read whether a member or a Set and
 * Get pair holds the value, and what those methods take.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator.Model;

namespace Varnix.Generator.Persistence
{
    /// <summary>
    /// Reads a [Persisted] that makes a component a field of a JSON record (<c>Record</c> and <c>Field</c>); what does
    /// not fit is one VARNIX307, and the component is then generated without it.
    /// </summary>
    internal static class RecordReader
    {
        /// <summary>Options the record's own accessors decide, so a record field takes none of them.</summary>
        private static readonly string[] AccessorOptions = { "KeyAlsoFrom", "ListOf", "Default", "OldKey", "Kind", "Min", "Max" };

        /// <summary>
        /// A null result goes with exactly one diagnostic added here. The number of fields picks
        /// the value: none is a bool flag, one is that field's type, several are the component
        /// itself.
        /// </summary>
        public static PersistedDeclaration? Read(INamedTypeSymbol component, AttributeData attribute, INamedTypeSymbol? record, List<IFieldSymbol> fields,
            LocationInfo? location, List<DiagnosticInfo> diagnostics)
        {
            var display = component.ToDisplayString();
            // Returning null from here lets each check report and leave in one statement. The
            // record may still be missing at that point, hence the "?".
            PersistedDeclaration? Misfit(string text)
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedRecord, location, display, record?.ToDisplayString() ?? "?", text));
                return null;
            }

            var named = attribute.NamedArguments;
            // An option that was not given yields a default pair whose value is null, so the casts
            // give null instead of throwing.
            var field = named.FirstOrDefault(a => a.Key == "Field").Value.Value as string;
            var keyFrom = named.FirstOrDefault(a => a.Key == "KeyFrom").Value.Value as INamedTypeSymbol;
            var args = attribute.ConstructorArguments;
            // This check comes first because everything after it uses record without a null test.
            if (record == null) return Misfit("Field names a field of a record: give Record too");
            if (string.IsNullOrEmpty(field)) return Misfit("give Field, the record's member (or Set and Get methods) that holds the value");
            if (record.TypeKind != TypeKind.Class || record.IsAbstract
                || !record.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
                return Misfit("a record is a class with a public constructor without parameters");
            // An enum argument arrives as its underlying number, so the store is compared as the
            // int 0.
            if (!(args[0].Value is int store && store == 0)) return Misfit("a record is kept in the user data");
            if (keyFrom == null) return Misfit("a record field is kept on many entities: name the component that finds each entity's entry with KeyFrom");
            // The default pair has a null Key, so the pattern matches only when a refused option
            // was really set. The first one in the attribute's order is named.
            if (named.FirstOrDefault(a => AccessorOptions.Contains(a.Key)).Key is { } option) return Misfit("it sets " + option + ", which the record's own accessors decide");

            // The value: a flag, the one field, or with several fields the component itself.
            ITypeSymbol? valueSymbol = fields.Count == 1 ? fields[0].Type : fields.Count > 1 ? component : null;
            // A null valueSymbol stands for a flag from here on, and its type is written as
            // "bool".
            var valueType = valueSymbol?.ToDisplayString(DeclarationReader.TypeFormat) ?? "bool";
            // A flag has no symbol to compare with, so the special type is tested. The default
            // comparer ignores nullable annotations, so string? in the record matches a string
            // field.
            bool IsValue(ITypeSymbol type) => valueSymbol == null ? type.SpecialType == SpecialType.System_Boolean : SymbolEqualityComparer.Default.Equals(type, valueSymbol);

            // The record's key: one record for every entity (a text without "{0}" or a static string member), or one per id.
            var idField = PersistedReader.IdFieldOf(keyFrom);
            // Two constructor arguments are a store and a key text; otherwise the second is the
            // type that holds the key and the third its member's name.
            var keyIsConstant = args.Length == 2;
            string keyExpression;
            var perId = false;
            var withContexts = false;
            if (keyIsConstant)
            {
                var text = args[1].Value as string ?? "";
                // "save" keeps one record for every entity, while "slot_{0}" makes one per id and
                // therefore needs an id field on the key-from component.
                perId = text.Contains("{0}");
                if (perId && idField == null) return Misfit("the key holds \"{0}\", and '" + keyFrom.ToDisplayString() + "' has no id to fill it: give it one field, or mark one [PrimaryEntityIndex] or [EntityIndex]");
                keyExpression = PersistedReader.Literal(text);
            }
            else
            {
                var holder = args[1].Value as INamedTypeSymbol;
                var member = args[2].Value as string ?? "";
                // A holder that is no type gives an empty member list, which ends in the misfit
                // below; that is why holder can be used without a test afterwards.
                var members = holder?.GetMembers(member) ?? ImmutableArray<ISymbol>.Empty;
                // TakesIds gives null for a method that does not fit and true for one that takes
                // the contexts before the id. Without an id field no method is considered, only a
                // static string member.
                var method = idField == null ? null : members.OfType<IMethodSymbol>().FirstOrDefault(m => PersistedReader.TakesIds(m, new[] { idField.Type }) != null);
                if (method != null)
                {
                    perId = true;
                    withContexts = PersistedReader.TakesIds(method, new[] { idField!.Type }) == true;
                }
                else if (!members.Any(m => m is IPropertySymbol { IsStatic: true, Type.SpecialType: SpecialType.System_String, GetMethod: not null }
                             or IFieldSymbol { IsStatic: true, Type.SpecialType: SpecialType.System_String }))
                {
                    return Misfit("its key '" + member + "' is no static string property or field of '" + (holder?.ToDisplayString() ?? "?")
                                  + "', nor a static method of it taking the id of '" + keyFrom.ToDisplayString() + "' (after the contexts or not)");
                }
                // The same text serves both cases: RecordEmitter uses it alone for a property or
                // field and adds an argument list for a method.
                keyExpression = holder!.ToDisplayString(DeclarationReader.TypeFormat) + "." + member;
            }

            // Loading is on unless the attribute says LoadAtStart = false, and it decides whether
            // the record must also offer a way to read.
            var loadAtStart = !named.Any(a => a.Key == "LoadAtStart" && a.Value.Value is false);
            var keyFields = PersistedReader.PublicFields(keyFrom);
            // The component's fields are passed only when there are several, as a single value has
            // nothing to spread over parameters.
            var access = FieldAccess(record, field!, keyFrom, keyFields, IsValue, fields.Count > 1 ? fields : null, loadAtStart);
            if (access == null)
            {
                var taking = "nothing, '" + keyFrom.Name + "' or its fields (" + string.Join(", ", keyFields.Select(f => f.Type.ToDisplayString())) + ")";
                return Misfit("it has no public field or settable property '" + field + "' of " + (valueSymbol?.ToDisplayString() ?? "bool") + ", nor a method Set" + field
                              + " taking " + taking + " and the value" + (fields.Count > 1 ? " (or its fields)" : "") + (loadAtStart ? ", with a Get" + field + " taking the same and returning it (or LoadAtStart = false)" : ""));
            }

            // Both names end up in generated source, so they are checked here. "A.B" passes as a
            // namespace; "A..B" fails on its empty middle part.
            string? systemName = null, ns = null;
            foreach (var naming in named)
            {
                if (naming.Key == "SystemName")
                {
                    systemName = naming.Value.Value as string;
                    if (systemName == null || !SyntaxFacts.IsValidIdentifier(systemName)) return Misfit("SystemName = " + naming.Value.ToCSharpString() + " is no name");
                }
                else if (naming.Key == "Namespace")
                {
                    ns = naming.Value.Value as string;
                    if (ns == null || !ns.Split('.').All(part => SyntaxFacts.IsValidIdentifier(part))) return Misfit("Namespace = " + naming.Value.ToCSharpString() + " is no dotted name");
                }
            }
            // The key-from field names are stored in any case but matter only for
            // RecordArguments.Fields. A null IdField is what tells the emitter that one record
            // serves all entities.
            var recordField = new PersistedRecordField(
                record.ToDisplayString(DeclarationReader.TypeFormat), field!, access.Value.IsMember, access.Value.Arguments,
                string.Join(",", keyFields.Select(f => f.Name)), fields.Count > 1, access.Value.Spread, keyFrom.ToDisplayString(DeclarationReader.TypeFormat),
                perId ? idField!.Name : null, withContexts);
            // Any component with fields is marked Json here, even one with a single int or bool,
            // since the value is stored as part of the record.
            return new PersistedDeclaration(
                true, keyExpression, keyIsConstant, null, fields.Count == 0 ? StoredForm.Flag : StoredForm.Json, valueType, valueType, null,
                fields.Count == 0 ? "Flag" : "Value", loadAtStart, null, null, systemName, location,
                PersistedReader.RuntimeNamespaceOf(component.ContainingAssembly.GlobalNamespace) ?? "", null, ns, false, null, recordField);
        }

        /// <summary>
        /// Where the value lives in the record: a member of its type, or the Set (and for a loaded value Get) methods
        /// taking nothing, the key-from component or its fields before the value (a component of several fields, or those
        /// fields in order). None when the record has neither.
        /// </summary>
        private static (bool IsMember, RecordArguments Arguments, bool Spread)? FieldAccess(INamedTypeSymbol record, string field, INamedTypeSymbol keyFrom,
            List<IFieldSymbol> keyFields, System.Func<ITypeSymbol, bool> isValue, List<IFieldSymbol>? valueFields, bool loaded)
        {
            // GetMembers sees what the record itself declares, not what it inherits. A fitting
            // member is taken before any Set method is tried.
            foreach (var member in record.GetMembers(field))
            {
                if (member is IFieldSymbol { IsStatic: false, IsReadOnly: false, IsConst: false, DeclaredAccessibility: Accessibility.Public } f && isValue(f.Type)) return (true, RecordArguments.None, false);
                // A getter is demanded only for a loaded value; a property that is only written
                // may lack a public one.
                if (member is IPropertySymbol { IsStatic: false, DeclaredAccessibility: Accessibility.Public, SetMethod.DeclaredAccessibility: Accessibility.Public } p
                    && (!loaded || p.GetMethod is { DeclaredAccessibility: Accessibility.Public }) && isValue(p.Type)) return (true, RecordArguments.None, false);
            }
            // Sorts the parameters left of the value into one of the three shapes, or null for
            // none. Types are compared by position, so names do not matter.
            RecordArguments? TakenBefore(IReadOnlyList<IParameterSymbol> parameters)
            {
                if (parameters.Count == 0) return RecordArguments.None;
                if (parameters.Count == 1 && SymbolEqualityComparer.Default.Equals(parameters[0].Type, keyFrom)) return RecordArguments.Component;
                if (parameters.Count == keyFields.Count && parameters.Select((p, i) => SymbolEqualityComparer.Default.Equals(p.Type, keyFields[i].Type)).All(same => same))
                    return RecordArguments.Fields;
                return null;
            }
            var methods = record.GetMembers().OfType<IMethodSymbol>().Where(m => m is { IsStatic: false, DeclaredAccessibility: Accessibility.Public }).ToList();
            // Compares the last parameters with the value's fields. With three parameters and two
            // fields, parameters 1 and 2 are checked and parameter 0 is left for TakenBefore.
            bool TakesSpread(IMethodSymbol set) =>
                valueFields != null && set.Parameters.Length >= valueFields.Count
                && valueFields.Select((f, i) => SymbolEqualityComparer.Default.Equals(set.Parameters[set.Parameters.Length - valueFields.Count + i].Type, f.Type)).All(same => same);
            foreach (var set in methods.Where(m => m.Name == "Set" + field && m.ReturnsVoid))
            {
                // A last parameter of the value's own type wins; spreading is tried only when
                // there is none.
                var spread = !(set.Parameters.Length > 0 && isValue(set.Parameters[set.Parameters.Length - 1].Type));
                if (spread && !TakesSpread(set)) continue;
                var valueCount = spread ? valueFields!.Count : 1;
                // What remains after removing the value is the entity's part: Set(id, a, b) with
                // two value fields leaves one parameter.
                if (TakenBefore(set.Parameters.Take(set.Parameters.Length - valueCount).ToList()) is not { } arguments) continue;
                // A loaded value needs a Get with the same shape as this Set, because the emitter
                // passes one argument text to both. If it is missing, the next overload is tried.
                if (!loaded || methods.Any(get => get.Name == "Get" + field && isValue(get.ReturnType) && TakenBefore(get.Parameters) == arguments))
                    return (false, arguments, spread);
            }
            return null;
        }
    }
}
