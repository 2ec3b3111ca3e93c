/*
 * Turns a component's [Persisted] attribute into the declaration the generator works from, or into
 * a diagnostic when its parts do not fit together. Read first hands record declarations to
 * RecordReader, then settles the stored form, the list source, the key and last the named options,
 * since the later checks depend on the form and key found earlier. ReadKeyFrom resolves per-entity
 * keys, with IdFieldOf finding the id field and TakesIds judging the key methods. The class holds
 * no state: problems go into the caller's diagnostics list, and a null result stops work on that
 * declaration.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator.Model;

namespace Varnix.Generator.Persistence;

/// <summary>Reads [Persisted] on a component class; what cannot be kept is a diagnostic, and the component is then generated without it.</summary>
internal static class PersistedReader
{
    /// <summary>
    /// Each null returned directly here comes after a diagnostic was added, by this method or by
    /// ReadKeyFrom, so the caller need not report again. A new early return has to keep that up, or
    /// the component would lose its persistence without a word.
    /// </summary>
    public static PersistedDeclaration? Read(INamedTypeSymbol component, AttributeData attribute, LocationInfo? location, List<DiagnosticInfo> diagnostics)
    {
        var display = component.ToDisplayString();
        var fields = PublicFields(component);
        // An option that is not set gives a default pair whose value is null, so the same lookup
        // serves for "absent" and for "not a type".
        var recordType = attribute.NamedArguments.FirstOrDefault(a => a.Key == "Record").Value.Value as INamedTypeSymbol;
        if (recordType != null || attribute.NamedArguments.Any(a => a.Key == "Field"))
        {
            // This has to come before the field count below: a component with several public
            // fields is refused there, yet may be declared through Record or Field.
            return RecordReader.Read(component, attribute, recordType, fields, location, diagnostics);
        }
        if (fields.Count > 1)
        {
            diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedFields, location, display, fields.Count.ToString(CultureInfo.InvariantCulture)));
            return null;
        }
        // No public field means the component itself is the value: its presence is stored as a
        // bool, under the Flag form.
        var field = fields.FirstOrDefault();
        var form = field == null ? StoredForm.Flag : FormOf(field.Type);
        var fieldType = field?.Type.ToDisplayString(DeclarationReader.TypeFormat) ?? "bool";
        var valueType = ValueTypeOf(form, fieldType);

        var args = attribute.ConstructorArguments;
        // Roslyn hands over an enum argument as its underlying number, so the store is compared as
        // an int.
        var inUserData = args.Length > 0 && args[0].Value is int store && store == 0;
        PersistedKeyFrom? keyFrom = null;
        var keyFromType = attribute.NamedArguments.FirstOrDefault(a => a.Key == "KeyFrom").Value.Value as INamedTypeSymbol;
        var alsoType = attribute.NamedArguments.FirstOrDefault(a => a.Key == "KeyAlsoFrom").Value.Value as INamedTypeSymbol;
        var listType = attribute.NamedArguments.FirstOrDefault(a => a.Key == "ListOf").Value.Value as INamedTypeSymbol;
        PersistedKeyFrom? listOf = null;
        if (listType != null)
        {
            var idField = IdFieldOf(listType);
            // The first misfit wins, and the order matters: the id's type is read only after the
            // null check on idField. The last case relies on a default pair having a null Key,
            // which does not match when none of the options is set.
            var misfit = form != StoredForm.Flag ? "a list is made from a flag component, and '" + display + "' has a field"
                : keyFromType != null || alsoType != null ? "KeyFrom makes a key per entity, a list is one key: give one of them"
                : idField == null ? "it has no id: give it one field, or mark one field [PrimaryEntityIndex] or [EntityIndex]"
                : idField.Type.SpecialType != SpecialType.System_String ? "its id is " + idField.Type.ToDisplayString() + ", and a list keeps text ids"
                : attribute.NamedArguments.FirstOrDefault(a => a.Key is "Default" or "OldKey" or "Kind" or "LoadAtStart" or "Min" or "Max").Key is { } option
                    ? "it sets " + option + ", and a list is only written"
                    : null;
            if (misfit != null)
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedListOf, location, display, listType.ToDisplayString(), misfit));
                return null;
            }
            // Safe to dereference idField, as a null one was a misfit and returned above. The type
            // is plainly "string" because other id types were refused too.
            listOf = new PersistedKeyFrom(listType.ToDisplayString(DeclarationReader.TypeFormat), idField!.Name, "string");
        }
        var holder = args.Length == 3 ? args[1].Value as INamedTypeSymbol : null;
        var member = args.Length == 3 ? args[2].Value as string ?? "" : "";
        string keyExpression;
        // Two arguments are store and key text; three are store, holder type and member name. With
        // any other count holder stays null, and the key lookups below end in a diagnostic.
        var keyIsConstant = args.Length == 2;
        var keyTakesContexts = false;
        if (alsoType != null && keyFromType == null)
        {
            diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, alsoType.ToDisplayString(),
                "KeyAlsoFrom names a second id beside the first: give KeyFrom too"));
            return null;
        }
        if (keyFromType != null)
        {
            keyFrom = ReadKeyFrom(keyFromType, alsoType, holder, member, keyIsConstant, display, location, diagnostics);
            if (keyFrom == null) return null;
        }
        if (keyIsConstant)
        {
            var text = args[1].Value as string ?? "";
            // The number of ids the key text must have room for: 0 without KeyFrom, 1 with it, 2
            // with KeyAlsoFrom as well. With two, "level_{0}_{1}" passes, while "level_{0}" fails
            // at hole 1. The hole is searched for literally, so "{0:D2}" does not count as "{0}".
            var holes = keyFrom == null ? 0 : keyFrom.Second == null ? 1 : 2;
            for (var hole = 0; hole < holes; hole++)
            {
                if (text.Contains("{" + hole.ToString(CultureInfo.InvariantCulture) + "}")) continue;
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, text,
                    holes == 1 ? "a key made from an id is a format that holds \"{0}\"" : "a key made from two ids is a format that holds \"{0}\" and \"{1}\""));
                return null;
            }
            keyExpression = Literal(text);
        }
        else
        {
            // A key of one value may also come from a static method taking the game's contexts (the running game's name).
            keyTakesContexts = keyFrom == null && holder?.GetMembers(member).OfType<IMethodSymbol>().Any(m => TakesIds(m, new ITypeSymbol[0]) == true) == true;
            // Without such a method the member must be a static string field or a static string
            // property with a getter. A null holder gives null here as well, so it is reported in
            // the same place.
            if (keyFrom == null && !keyTakesContexts && holder?.GetMembers(member).FirstOrDefault(m =>
                    m is IPropertySymbol { IsStatic: true, Type.SpecialType: SpecialType.System_String, GetMethod: not null }
                        or IFieldSymbol { IsStatic: true, Type.SpecialType: SpecialType.System_String }) == null)
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyMember, location, display, member, holder?.ToDisplayString() ?? "?"));
                return null;
            }
            if (listOf != null && keyTakesContexts)
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedListOf, location, display, listType!.ToDisplayString(),
                    "its key is read from the contexts, and a list's key is a text or a static string property or field"));
                return null;
            }
            // The holder cannot be null here: either the member was found on it just above, or
            // ReadKeyFrom found a key method on it.
            keyExpression = holder!.ToDisplayString(DeclarationReader.TypeFormat) + "." + member;
        }

        string? defaultLiteral = null, oldKey = null, min = null, max = null, systemName = null, ns = null;
        var kind = "Value";
        var loadAtStart = true;
        // Option problems are gathered instead of returned one by one, so a single diagnostic
        // names them together.
        var problems = new List<string>();
        foreach (var named in attribute.NamedArguments)
        {
            switch (named.Key)
            {
                case "Default":
                    // A null literal later means "no default", so a Default that does not fit must
                    // be caught here, where it can still be told from one that was never set.
                    defaultLiteral = DefaultLiteral(named.Value, form, field?.Type);
                    if (defaultLiteral == null) problems.Add("Default = " + named.Value.ToCSharpString());
                    break;
                case "OldKey":
                    oldKey = named.Value.Value as string;
                    break;
                case "Kind":
                    // Numbers other than 1 and 2 fall back to "Value", the same as leaving Kind
                    // out. On a flag, setting Kind is a problem whichever value it has.
                    kind = (int)named.Value.Value! switch { 1 => "Kept", 2 => "Optional", _ => "Value" };
                    if (form == StoredForm.Flag) problems.Add("Kind");
                    break;
                case "LoadAtStart":
                    loadAtStart = named.Value.Value is true;
                    break;
                case "Min":
                    min = ((int)named.Value.Value!).ToString(CultureInfo.InvariantCulture);
                    break;
                case "Max":
                    max = ((int)named.Value.Value!).ToString(CultureInfo.InvariantCulture);
                    break;
                case "Namespace":
                    ns = named.Value.Value as string;
                    // Each part between dots must be an identifier: "Game.Save" passes,
                    // "Game..Save" fails on its empty middle part.
                    if (ns == null || !ns.Split('.').All(part => SyntaxFacts.IsValidIdentifier(part))) problems.Add("Namespace = " + named.Value.ToCSharpString());
                    break;
                case "SystemName":
                    systemName = named.Value.Value as string;
                    if (systemName == null || !SyntaxFacts.IsValidIdentifier(systemName)) problems.Add("SystemName = " + named.Value.ToCSharpString());
                    break;
            }
        }
        // The null checks stand before the parsing, which needs both texts. Min = 0 with Max = 0
        // is allowed; Min alone, or Min = 5 with Max = 3, is not.
        if ((min != null || max != null) && (form != StoredForm.Int || min == null || max == null || int.Parse(min, CultureInfo.InvariantCulture) > int.Parse(max, CultureInfo.InvariantCulture)))
        {
            problems.Add("Min and Max (both, Min not above Max, on an int)");
        }
        if (keyFrom != null && oldKey != null)
        {
            problems.Add("OldKey (a key made from an id has no older key)");
        }
        if (form == StoredForm.Json && kind == "Value")
        {
            // Loading would put no record (null) on the component whenever nothing readable is stored.
            problems.Add("no Kind (a record has no default to load: Kind = PersistedKind.Kept or Optional)");
        }
        if (problems.Count > 0)
        {
            diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedOption, location, display, string.Join(", ", problems), FormName(form, fieldType)));
            return null;
        }
        // The runtime namespace is looked up in the component's own assembly. An empty string
        // stands both for the global namespace and for a runtime that was not found there.
        return new PersistedDeclaration(
            inUserData, keyExpression, keyIsConstant, oldKey, form, valueType, fieldType, defaultLiteral, kind, loadAtStart, min, max, systemName, location,
            RuntimeNamespaceOf(component.ContainingAssembly.GlobalNamespace) ?? "", keyFrom, ns, keyTakesContexts, listOf);
    }

    /// <summary>
    /// The ids a per-entity key is made from: the KeyFrom component's (its id field, or the whole component when the
    /// key method takes it and there is no second id) and the KeyAlsoFrom component's; with a key method, whether it
    /// takes the game's contexts first. None, with a diagnostic, when they do not fit.
    /// </summary>
    private static PersistedKeyFrom? ReadKeyFrom(INamedTypeSymbol first, INamedTypeSymbol? second, INamedTypeSymbol? holder, string member, bool keyIsConstant,
        string display, LocationInfo? location, List<DiagnosticInfo> diagnostics)
    {
        // A missing first id is not an error yet, because a key method may take the whole
        // component. A missing second id is refused at once, as the second component is only ever
        // used through its id.
        var firstId = IdFieldOf(first);
        var secondId = second == null ? null : IdFieldOf(second);
        var firstType = first.ToDisplayString(DeclarationReader.TypeFormat);
        PersistedKeyPart? also = null;
        if (second != null)
        {
            if (secondId == null)
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, second.ToDisplayString(),
                    "it has no id: give it one field, or mark one field [PrimaryEntityIndex] or [EntityIndex]"));
                return null;
            }
            if (SymbolEqualityComparer.Default.Equals(first, second))
            {
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, second.ToDisplayString(),
                    "KeyAlsoFrom names the KeyFrom component again: name a second component, or leave it out"));
                return null;
            }
            also = new PersistedKeyPart(second.ToDisplayString(DeclarationReader.TypeFormat), secondId.Name, secondId.Type.ToDisplayString(DeclarationReader.TypeFormat));
        }
        if (!keyIsConstant)
        {
            var methods = holder?.GetMembers(member).OfType<IMethodSymbol>().ToList() ?? new List<IMethodSymbol>();
            // The order is the parameter order a key method must have: the KeyFrom id, then the
            // KeyAlsoFrom id.
            var ids = new List<ITypeSymbol>();
            if (firstId != null) ids.Add(firstId.Type);
            if (secondId != null) ids.Add(secondId.Type);
            // A key method may take the whole component, for a key made from several of its fields.
            if (second == null && methods.FirstOrDefault(m => TakesIds(m, new ITypeSymbol[] { first }) != null) is { } whole)
            {
                return new PersistedKeyFrom(firstType, null, firstType, null, TakesIds(whole, new ITypeSymbol[] { first }) == true);
            }
            // When firstId is null this list is incomplete, so the match is used only under the
            // firstId checks below; otherwise control falls through to the "no id" diagnostic.
            var found = methods.FirstOrDefault(m => TakesIds(m, ids) != null);
            if (firstId != null && found == null)
            {
                var taking = "the id" + (secondId == null ? " (" + firstId.Type.ToDisplayString() + ")" : "s (" + firstId.Type.ToDisplayString() + ", " + secondId.Type.ToDisplayString() + ")");
                diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, member,
                    "it is no static method of '" + (holder?.ToDisplayString() ?? "?") + "' that takes " + taking
                    + (secondId == null ? " or the component" : "") + ", after the contexts or not, and returns the key"));
                return null;
            }
            if (firstId != null) return new PersistedKeyFrom(firstType, firstId.Name, firstId.Type.ToDisplayString(DeclarationReader.TypeFormat), also, TakesIds(found!, ids) == true);
        }
        // Reached with a key text, or with a key method when the first component has no id and no
        // method took it whole.
        if (firstId == null)
        {
            diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedKeyFrom, location, display, first.ToDisplayString(),
                "it has no id: give it one field, or mark one field [PrimaryEntityIndex] or [EntityIndex]"));
            return null;
        }
        return new PersistedKeyFrom(firstType, firstId.Name, firstId.Type.ToDisplayString(DeclarationReader.TypeFormat), also);
    }

    /// <summary>
    /// Whether a static method returns a key from values of <paramref name="ids"/>: null when it does not, else true
    /// when it takes the game's <c>Contexts</c> before them.
    /// </summary>
    internal static bool? TakesIds(IMethodSymbol method, IReadOnlyList<ITypeSymbol> ids)
    {
        // Callers use the three answers differently: "!= null" asks whether the method fits at
        // all, "== true" whether the contexts must be passed too.
        if (!method.IsStatic || method.ReturnType.SpecialType != SpecialType.System_String) return null;
        // The offset is the count of parameters before the ids. For one int id, (int) gives 0 and
        // false, (Contexts, int) gives 1 and true, and (string, int) gives 1 but is refused
        // because its first parameter is not Contexts.
        var offset = method.Parameters.Length - ids.Count;
        if (offset is not (0 or 1) || (offset == 1 && method.Parameters[0].Type is not INamedTypeSymbol { Name: "Contexts", TypeKind: TypeKind.Class })) return null;
        for (var i = 0; i < ids.Count; i++)
        {
            if (!SymbolEqualityComparer.Default.Equals(method.Parameters[offset + i].Type, ids[i])) return null;
        }
        return offset == 1;
    }

    /// <summary>
    /// Only fields declared on the component itself are seen, as GetMembers leaves out inherited
    /// ones. The count decides between flag, single value and refusal, so a change to this filter
    /// changes how components are stored.
    /// </summary>
    internal static List<IFieldSymbol> PublicFields(INamedTypeSymbol component) =>
        component.GetMembers().OfType<IFieldSymbol>()
            .Where(f => f is { IsStatic: false, IsConst: false, IsImplicitlyDeclared: false, DeclaredAccessibility: Accessibility.Public })
            .ToList();

    /// <summary>The field that holds a component's id: its one field, or its one entity-index field.</summary>
    internal static IFieldSymbol? IdFieldOf(INamedTypeSymbol component)
    {
        // A single field needs no mark. With several, exactly one must carry an index attribute,
        // matched by class name alone; none or two marked gives null.
        var fields = PublicFields(component);
        if (fields.Count == 1) return fields[0];
        var indexed = fields.Where(f => f.GetAttributes().Any(a => a.AttributeClass?.Name is "PrimaryEntityIndexAttribute" or "EntityIndexAttribute")).ToList();
        return indexed.Count == 1 ? indexed[0] : null;
    }

    /// <summary>The namespace of the game's persisted-value runtime (where <c>PersistedValueSystem</c> is declared).</summary>
    internal static string? RuntimeNamespaceOf(INamespaceSymbol ns)
    {
        // Depth first, the namespace itself before its children, and the first hit ends the
        // search. The global namespace gives "", which is not null and so still counts as found.
        if (ns.GetTypeMembers("PersistedValueSystem").Length > 0)
        {
            return ns.IsGlobalNamespace ? "" : ns.ToDisplayString();
        }
        foreach (var child in ns.GetNamespaceMembers())
        {
            if (RuntimeNamespaceOf(child) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Types without a case of their own, such as double, byte or int?, end up as Json. Enums have
    /// no special type, so they are told apart by their kind after the switch.
    /// </summary>
    internal static StoredForm FormOf(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean: return StoredForm.Bool;
            case SpecialType.System_Int32: return StoredForm.Int;
            case SpecialType.System_Single: return StoredForm.Float;
            case SpecialType.System_String: return StoredForm.String;
            case SpecialType.System_Int64: return StoredForm.Long;
            case SpecialType.System_DateTime: return StoredForm.Date;
        }
        return type.TypeKind == TypeKind.Enum ? StoredForm.Enum : StoredForm.Json;
    }

    /// <summary>
    /// The type the value has in storage, which differs from the field's type for an enum, kept as
    /// int. A Json value keeps the field's own type.
    /// </summary>
    private static string ValueTypeOf(StoredForm form, string fieldType)
    {
        switch (form)
        {
            case StoredForm.Flag:
            case StoredForm.Bool: return "bool";
            case StoredForm.Int:
            case StoredForm.Enum: return "int";
            case StoredForm.Float: return "float";
            case StoredForm.String: return "string";
            case StoredForm.Long: return "long";
            case StoredForm.Date: return "global::System.DateTime";
            default: return fieldType;
        }
    }

    private static string FormName(StoredForm form, string fieldType) =>
        form == StoredForm.Json ? "JSON text of " + fieldType : form.ToString().ToLowerInvariant();

    /// <summary>The default as a literal of the stored value's type; none where the constant does not fit.</summary>
    private static string? DefaultLiteral(TypedConstant constant, StoredForm form, ITypeSymbol? fieldType)
    {
        var value = constant.Value;
        switch (form)
        {
            case StoredForm.Flag:
            case StoredForm.Bool:
                return value is bool b ? (b ? "true" : "false") : null;
            case StoredForm.Int:
                return value is int i ? i.ToString(CultureInfo.InvariantCulture) : null;
            case StoredForm.Long:
                // An int constant is accepted and widened, so Default = 5 on a long field becomes
                // "5L".
                return value is int or long ? System.Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) + "L" : null;
            case StoredForm.Float:
                // Whole and double constants are narrowed to float: 1 becomes "1f" and 0.5 becomes
                // "0.5f". The invariant culture keeps the decimal point valid in C# source.
                return value is int or float or double
                    ? System.Convert.ToSingle(value, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture) + "f"
                    : null;
            case StoredForm.String:
                return value is string s ? Literal(s) : null;
            case StoredForm.Enum:
                // The constant must be of the field's own enum, so a bare 2 or a member of another
                // enum is refused. An enum whose underlying type is not int does not match "value
                // is int" and gets no literal either.
                return constant.Type != null && SymbolEqualityComparer.Default.Equals(constant.Type, fieldType) && value is int number
                    ? number.ToString(CultureInfo.InvariantCulture)
                    : null;
            // Json has no literal form, so setting Default on such a field is reported as a
            // problem by Read.
            default:
                return null;
        }
    }

    /// <summary>
    /// Adds the quotes and escapes special characters, so the text can be put into generated source
    /// as it is.
    /// </summary>
    internal static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);
}
