/*
 * Turns a marked configuration interface into a ConfigModel of plain strings and flags from which
 * its class can be generated, or into diagnostics that say why it cannot. IsCandidate picks
 * interfaces by syntax alone, then Read checks markers and name, finds the hand-written partial
 * class and collects its member names. ReadProperties uses those names to decide what is left to
 * generate, filling a diagnostics list and a list of generated fields that Read created and uses
 * afterwards. One diagnostic is enough to withhold the model. The lookup helpers at the end limit
 * matches to types in the program's own namespaces.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnix.Generator.Model;

namespace Varnix.Generator.Configs
{
    /// <summary>
    /// Reads a configuration interface and the hand-written part of its class. The markers are the game's own
    /// attribute classes in the global namespace, matched by name.
    /// </summary>
    internal static class ConfigReader
    {
        /// <summary>
        /// The marker names keep the "Attribute" suffix because they are compared with the name of
        /// the attribute's class, which has it even where the source writes the short form.
        /// </summary>
        private const string ScriptableMarker = "ScriptableConfigAttribute";
        private const string PrefabMarker = "PrefabConfigAttribute";
        private const string RemoteMarker = "RemoteConfigValueAttribute";
        private const string ManualMarker = "ImplementManuallyAttribute";
        private const string RangeMarker = "RemoteRangeAttribute";
        private const string IndexMarker = "RemoteIndexAttribute";
        private const string CheckMarker = "RemoteCheckAttribute";
        private const string RemoteConfigInterface = "IRemoteConfig";
        private const string ConfigSuffix = "Config";
        private const string JsonHelper = "ConfigJson";

        /// <summary>
        /// Runs on syntax nodes before any symbol is looked up, so it stays cheap: having an
        /// attribute list is enough here, and Read finds out whether one of the attributes is a
        /// marker.
        /// </summary>
        public static bool IsCandidate(SyntaxNode node, CancellationToken cancellationToken) =>
            node is InterfaceDeclarationSyntax { AttributeLists.Count: > 0 };

        public static ConfigReadResult? Read(GeneratorSyntaxContext context, CancellationToken cancellationToken)
        {
            // A partial interface has one symbol but several declarations. Only the first of them
            // gives a result, otherwise the same class would be generated more than once.
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol
                || symbol.DeclaringSyntaxReferences[0].GetSyntax(cancellationToken) != context.Node)
            {
                return null;
            }
            var isScriptable = symbol.GetAttributes().Any(a => IsMarker(a.AttributeClass, ScriptableMarker));
            var isPrefab = symbol.GetAttributes().Any(a => IsMarker(a.AttributeClass, PrefabMarker));
            if (!isScriptable && !isPrefab)
            {
                return null;
            }
            // The cast relies on IsCandidate having let only interface declarations through. The
            // location is that of the name, so a diagnostic underlines the name and not the whole
            // interface.
            var location = LocationInfo.From(((InterfaceDeclarationSyntax)context.Node).Identifier.GetLocation());
            var name = symbol.Name;
            if (isScriptable && isPrefab)
            {
                return Failed(DiagnosticInfo.Create(Rule.TwoKinds, location, name));
            }
            // The length test demands at least one character between "I" and "Config": "IConfig"
            // has 7 characters and is refused, since its prefix would be empty. Generic and nested
            // interfaces are refused with the same rule.
            if (symbol.IsGenericType || symbol.ContainingType != null
                || name.Length <= 1 + ConfigSuffix.Length || name[0] != 'I' || !name.EndsWith(ConfigSuffix, System.StringComparison.Ordinal))
            {
                return Failed(DiagnosticInfo.Create(Rule.BadInterfaceName, location, name));
            }

            // A scriptable "IShopConfig" gives the class "ScriptableShopConfig", a prefab one
            // "PrefabShopConfig"; the prefix cut out for the model further down is "Shop" for
            // both.
            var className = (isScriptable ? "Scriptable" : "Prefab") + name.Substring(1);
            // The hand-written part of the class may live in another namespace than its interface; the generated part joins it.
            var compilation = context.SemanticModel.Compilation;
            // The search goes by simple name through the source of the whole compilation, nested
            // types left out. Finding nothing is normal: the class is then generated entirely, in
            // the interface's namespace.
            var handWritten = compilation.GetSymbolsWithName(className, SymbolFilter.Type)
                .OfType<INamedTypeSymbol>().FirstOrDefault(t => t.ContainingType == null);
            var home = handWritten?.ContainingNamespace ?? symbol.ContainingNamespace;
            var ns = home.IsGlobalNamespace ? "" : home.ToDisplayString();
            // Holds names only, so a hand-written member of any kind with a matching name keeps
            // the generator from writing its own.
            var handMembers = new HashSet<string>();
            if (handWritten != null)
            {
                foreach (var reference in handWritten.DeclaringSyntaxReferences)
                {
                    // Each declaration is checked, because C# requires the partial modifier on all
                    // parts of a class; the generated part could not join a class that lacks it.
                    if (reference.GetSyntax(cancellationToken) is ClassDeclarationSyntax declaration
                        && !declaration.Modifiers.Any(SyntaxKind.PartialKeyword))
                    {
                        return Failed(DiagnosticInfo.Create(
                            Rule.ClassNotPartial, LocationInfo.From(declaration.Identifier.GetLocation()), className, name));
                    }
                }
                foreach (var member in handWritten.GetMembers())
                {
                    // Members the compiler adds itself, such as a default constructor or the
                    // backing field of an auto-property, are not hand-written and must not
                    // suppress generated ones.
                    if (!member.IsImplicitlyDeclared)
                    {
                        handMembers.Add(member.Name);
                    }
                }
            }

            var diagnostics = new List<DiagnosticInfo>();
            // ReadProperties fills this with the fields that generation will add. They are not yet
            // members of the hand-written class symbol, so they are handed to ConfigJsonReader
            // separately, with their types.
            var generatedFields = new List<(string Name, ITypeSymbol Type)>();
            var properties = ReadProperties(symbol, name, className, handMembers, diagnostics, generatedFields, cancellationToken);
            // Tested only after all properties were read, so that a developer sees the problems of
            // the whole interface in one go.
            if (diagnostics.Count > 0)
            {
                return new ConfigReadResult(null, diagnostics.ToEquatableArray());
            }
            // A property implemented by hand has the read kind None even when it carries the
            // remote marker, so it does not make the class remote; extending the remote interface
            // does so even without any remote property.
            var isRemote = properties.Any(p => p.Read != RemoteReadKind.None)
                           || symbol.AllInterfaces.Any(IsRemoteConfigInterface);
            var baseClass = QualifiedName(compilation, isScriptable ? "SearchableScriptableObject" : "SearchableMonoBehaviour");
            var helper = FindOwnType(compilation, JsonHelper);
            // The global:: prefix keeps the name from being resolved against a nearer namespace.
            // In the global namespace the part between prefix and class name is left out, with its
            // dot.
            var self = "global::" + (ns.Length > 0 ? ns + "." : "") + className;
            // Without the game's reading helpers (a program of its own) the class keeps to reflection.
            var reader = helper == null
                ? EquatableArray<string>.Empty
                : ConfigJsonReader.Write(compilation, helper.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), self, handWritten,
                    FindOwnType(compilation, baseClass), generatedFields, cancellationToken);
            // Holds strings, flags and value-comparable arrays, no symbols: symbols differ from
            // one compilation to the next, which would defeat the comparison that lets an
            // incremental generator skip unchanged output.
            var model = new ConfigModel(
                name,
                className,
                baseClass,
                name.Substring(1, name.Length - 1 - ConfigSuffix.Length),
                isRemote,
                isRemote && !handMembers.Contains("Update"),
                properties.ToEquatableArray(),
                ns,
                QualifiedName(compilation, RemoteConfigInterface),
                QualifiedName(compilation, "RemoteConfigReader"),
                symbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
                reader);
            return new ConfigReadResult(model, EquatableArray<DiagnosticInfo>.Empty);
        }

        /// <summary>
        /// Adds to diagnostics and generatedFields and returns one model per property, even for a
        /// property it has reported; the caller must look at diagnostics before it uses the result.
        /// </summary>
        private static List<ConfigPropertyModel> ReadProperties(
            INamedTypeSymbol config,
            string configName,
            string className,
            HashSet<string> handMembers,
            List<DiagnosticInfo> diagnostics,
            List<(string Name, ITypeSymbol Type)> generatedFields,
            CancellationToken cancellationToken)
        {
            // The interface's own properties first, then those of the interfaces it extends, each once.
            var declared = new List<IPropertySymbol>();
            // Keeps the first property of each name, so one redeclared by the interface itself
            // wins over the inherited one. The set is complete before the second loop starts,
            // which lets a [RemoteIndex] name a property declared further down.
            var names = new HashSet<string>();
            // AllInterfaces also reaches interfaces extended indirectly. The remote interface is
            // left out because its properties are not configuration values.
            foreach (var type in new[] { config }.Concat(config.AllInterfaces.Where(i => !IsRemoteConfigInterface(i))))
            {
                foreach (var member in type.GetMembers())
                {
                    if (member is IPropertySymbol { IsStatic: false, IsIndexer: false } property && names.Add(property.Name))
                    {
                        declared.Add(property);
                    }
                }
            }

            var properties = new List<ConfigPropertyModel>();
            foreach (var property in declared)
            {
                cancellationToken.ThrowIfCancellationRequested();
                var attributes = property.GetAttributes();
                var location = LocationInfo.From(property.Locations.FirstOrDefault() ?? Location.None);
                var isRemote = attributes.Any(a => IsMarker(a.AttributeClass, RemoteMarker));
                var isManual = attributes.Any(a => IsMarker(a.AttributeClass, ManualMarker));
                // With the manual marker nothing is generated for the property, so without a
                // hand-written member of that name the class would not implement its interface.
                if (isManual && !handMembers.Contains(property.Name))
                {
                    diagnostics.Add(DiagnosticInfo.Create(
                        Rule.ManualMemberMissing, location, configName, property.Name, className));
                }
                // Worked out for manual properties too, so that their range, index and check
                // markers are judged by the same rules; the model built at the end of the loop
                // still gets None for them.
                var read = isRemote ? ReadKindOf(property.Type) : RemoteReadKind.None;
                if (isRemote && read == RemoteReadKind.None)
                {
                    diagnostics.Add(DiagnosticInfo.Create(
                        Rule.UnreadableRemoteType, location, configName, property.Name, property.Type.ToDisplayString()));
                }

                string? min = null, max = null;
                var range = attributes.FirstOrDefault(a => IsMarker(a.AttributeClass, RangeMarker));
                // A range on a property that is not remote ends here as well: its kind is None,
                // which TryReadRange refuses.
                if (range != null && !TryReadRange(range, read, out min, out max))
                {
                    diagnostics.Add(DiagnosticInfo.Create(Rule.MisplacedRange, location, configName, property.Name));
                }

                string? indexList = null;
                var index = attributes.FirstOrDefault(a => IsMarker(a.AttributeClass, IndexMarker));
                if (index != null)
                {
                    // A missing or non-text argument becomes "", which is no property's name, so
                    // the test below reports it.
                    var list = index.ConstructorArguments.Length == 1 ? index.ConstructorArguments[0].Value as string ?? "" : "";
                    // An index must be a remote int whose list is a property of this
                    // configuration. It cannot have a range too, as the list is what bounds it.
                    if (read != RemoteReadKind.Int || range != null || !names.Contains(list))
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Rule.MisplacedIndex, location, configName, property.Name, list));
                    }
                    // Also set after a report, which does no harm since Read then drops the model.
                    indexList = FieldName(list);
                }

                string? check = null;
                var checkMarker = attributes.FirstOrDefault(a => IsMarker(a.AttributeClass, CheckMarker));
                if (checkMarker != null)
                {
                    check = CheckOf(checkMarker);
                    // CheckOf gives null when the marker names no static method. Only remote texts
                    // can have a check, and not together with a range.
                    if (read != RemoteReadKind.String || range != null || check == null)
                    {
                        diagnostics.Add(DiagnosticInfo.Create(Rule.MisplacedCheck, location, configName, property.Name));
                    }
                }

                var field = FieldName(property.Name);
                // Must stay the same condition as the one for WriteField below, or the JSON reader
                // would be told of fields that the class does not get, or miss some that it does.
                if (!isManual && !handMembers.Contains(field))
                {
                    generatedFields.Add((field, property.Type));
                }
                properties.Add(new ConfigPropertyModel(
                    property.Name,
                    field,
                    property.Type.ToDisplayString(DeclarationReader.TypeFormat),
                    property.SetMethod != null,
                    !isManual && !handMembers.Contains(field),
                    !isManual && !handMembers.Contains(property.Name),
                    isManual ? RemoteReadKind.None : read,
                    min,
                    max,
                    indexList,
                    check));
            }
            return properties;
        }

        /// <summary>"AdFreeSeconds" gives "_adFreeSeconds".</summary>
        public static string FieldName(string property) => "_" + Naming.LowerFirst(property);

        /// <summary>
        /// The kind decides how a remote value is read, with None meaning that it cannot be. An int
        /// gives Int and a concrete class of the program gives Json, while an enum, an int?, an
        /// array or a List&lt;int&gt; gives None.
        /// </summary>
        private static RemoteReadKind ReadKindOf(ITypeSymbol type)
        {
            switch (type.SpecialType)
            {
                case SpecialType.System_Boolean: return RemoteReadKind.Bool;
                case SpecialType.System_Int32: return RemoteReadKind.Int;
                case SpecialType.System_Int64: return RemoteReadKind.Long;
                case SpecialType.System_Single: return RemoteReadKind.Float;
                case SpecialType.System_Double: return RemoteReadKind.Double;
                case SpecialType.System_String: return RemoteReadKind.String;
            }
            // A record read from JSON text; collections and other framework types have no agreed text form.
            return type.TypeKind == TypeKind.Class && !type.IsAbstract && IsOwnType(type)
                ? RemoteReadKind.Json
                : RemoteReadKind.None;
        }

        /// <summary>
        /// The bounds of a [RemoteRange(Min = …, Max = …)] as literals of the field's type: integer bounds are
        /// rounded inwards and kept inside the type, an open side is the type's own limit.
        /// </summary>
        private static bool TryReadRange(AttributeData range, RemoteReadKind read, out string? min, out string? max)
        {
            // Both bounds start as null and stay so on every failing path, so a refused range
            // leaves no half-set pair behind.
            min = max = null;
            double? low = null, high = null;
            foreach (var argument in range.NamedArguments)
            {
                if (argument.Value.Value is not double value || double.IsNaN(value))
                {
                    return false;
                }
                if (argument.Key == "Min") low = value;
                else if (argument.Key == "Max") high = value;
            }
            // Refuses a range with neither side given and one whose lower bound exceeds the upper.
            // A missing side counts as infinite: Min = 5 alone compares 5 with positive infinity
            // and passes, and equal bounds pass too.
            if (low == null && high == null || (low ?? double.NegativeInfinity) > (high ?? double.PositiveInfinity))
            {
                return false;
            }
            switch (read)
            {
                // Rounding inwards keeps out integers that the written range excludes: Min = 0.5
                // and Max = 9.7 give 1L and 9L.
                case RemoteReadKind.Int:
                    min = IntegerBound(low, System.Math.Ceiling, int.MinValue, int.MaxValue, "int.MinValue");
                    max = IntegerBound(high, System.Math.Floor, int.MinValue, int.MaxValue, "int.MaxValue");
                    return true;
                case RemoteReadKind.Long:
                    min = IntegerBound(low, System.Math.Ceiling, long.MinValue, long.MaxValue, "long.MinValue");
                    max = IntegerBound(high, System.Math.Floor, long.MinValue, long.MaxValue, "long.MaxValue");
                    return true;
                case RemoteReadKind.Float:
                case RemoteReadKind.Double:
                case RemoteReadKind.String:
                    // Infinity has no numeric literal in C#, so an infinite side is written as the
                    // same named constant as an open one. Texts get double bounds because the
                    // numbers in them are judged one by one.
                    min = low == null || double.IsInfinity(low.Value) ? "double.NegativeInfinity" : Literal(low.Value);
                    max = high == null || double.IsInfinity(high.Value) ? "double.PositiveInfinity" : Literal(high.Value);
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>"global::Type.Method" of a [RemoteCheck(typeof(Type), "Method")], or none when it names no method.</summary>
        private static string? CheckOf(AttributeData check)
        {
            // Looks only at members the type declares itself, so a static method inherited from a
            // base class is not found. The result is a name to be put into generated code; nothing
            // is called here.
            if (check.ConstructorArguments.Length != 2
                || check.ConstructorArguments[0].Value is not INamedTypeSymbol type
                || check.ConstructorArguments[1].Value is not string method
                || !type.GetMembers(method).Any(m => m is IMethodSymbol { IsStatic: true }))
            {
                return null;
            }
            return type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) + "." + method;
        }

        /// <summary>
        /// The parameter named open is the limit constant for a missing bound, and its text also
        /// tells which type is meant: replacing MinValue by MaxValue, or the reverse, gives that
        /// type's other limit.
        /// </summary>
        private static string IntegerBound(double? bound, System.Func<double, double> round, double lowest, double highest, string open)
        {
            if (bound == null) return open;
            var rounded = round(bound.Value);
            // Both limits are tested before the cast below, since a double outside the range of
            // long has no defined result there. An int with Max = 3e9 gives "int.MaxValue", and
            // one with Max = -3e9 gives "int.MinValue".
            if (rounded <= lowest) return open.Replace("MaxValue", "MinValue");
            if (rounded >= highest) return open.Replace("MinValue", "MaxValue");
            // The suffix L is written for int properties too. The invariant culture keeps the
            // minus sign one that C# accepts.
            return ((long)rounded).ToString(CultureInfo.InvariantCulture) + "L";
        }

        /// <summary>
        /// "R" writes digits that read back as the same double, and the invariant culture
        /// guarantees a decimal point where some cultures have a comma. The suffix makes a whole
        /// number a double as well: 5 gives "5d".
        /// </summary>
        private static string Literal(double value) => value.ToString("R", CultureInfo.InvariantCulture) + "d";

        private static bool IsRemoteConfigInterface(INamedTypeSymbol type) =>
            type.Name == RemoteConfigInterface && IsOwnType(type);

        /// <summary>
        /// An attribute of the same name from a framework namespace does not count, and neither
        /// does one whose class could not be determined.
        /// </summary>
        private static bool IsMarker(INamedTypeSymbol? type, string name) =>
            type != null && type.Name == name && IsOwnType(type);

        /// <summary>
        /// A type of the program's own namespace tree: outside any namespace, or in the namespace named after its
        /// assembly or below it. The configuration markers, the remote interface and the records read as JSON are such types.
        /// </summary>
        private static bool IsOwnType(ITypeSymbol type)
        {
            // Some types, arrays for one, belong to no namespace.
            if (type.ContainingNamespace is not { } ns) return false;
            if (ns.IsGlobalNamespace) return true;
            var name = ns.ToDisplayString();
            var root = type.ContainingAssembly?.Name ?? "";
            // The root is the name of the assembly that holds the type. The added dot stops mere
            // prefixes: with the assembly "Shop", the namespaces "Shop" and "Shop.Data" match but
            // "Shopping" does not.
            return root.Length > 0 && (name == root || name.StartsWith(root + ".", System.StringComparison.Ordinal));
        }

        /// <summary>The fully qualified name of the program's type of that simple name, or the bare global name.</summary>
        public static string QualifiedName(Compilation compilation, string simpleName) =>
            FindOwnType(compilation, simpleName)?.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) ?? "global::" + simpleName;

        /// <summary>The program's own top-level type of that simple (or fully qualified) name, if it has one.</summary>
        public static INamedTypeSymbol? FindOwnType(Compilation compilation, string name)
        {
            // Accepts the output of QualifiedName: "global::Game.Base" is cut after its last dot,
            // and "global::Base", which has no dot, loses its prefix through the replacement. Only
            // the simple name is searched, so the namespace given plays no part.
            var simpleName = name.Substring(name.LastIndexOf('.') + 1).Replace("global::", "");
            // This search covers types declared in the compilation's source, not those of
            // referenced assemblies; for the latter the result is null and QualifiedName falls
            // back to the bare global name.
            foreach (var symbol in compilation.GetSymbolsWithName(simpleName, SymbolFilter.Type))
            {
                if (symbol is INamedTypeSymbol type && type.ContainingType == null && IsOwnType(type))
                {
                    return type;
                }
            }
            return null;
        }

        /// <summary>The program's helpers of the generated JSON readers, named by their namespace and class; none in a program without them.</summary>
        public static (string Namespace, string Name)? JsonHelperOf(Compilation compilation) =>
            FindOwnType(compilation, JsonHelper) is { } helper
                ? (helper.ContainingNamespace.IsGlobalNamespace ? "" : helper.ContainingNamespace.ToDisplayString(), helper.Name)
                : null;

        /// <summary>
        /// For problems that end the reading at once, with exactly one diagnostic; those of single
        /// properties are gathered in a list instead.
        /// </summary>
        private static ConfigReadResult Failed(DiagnosticInfo diagnostic) =>
            new ConfigReadResult(null, new[] { diagnostic }.ToEquatableArray());
    }
}
