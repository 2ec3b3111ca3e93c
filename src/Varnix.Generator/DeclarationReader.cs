/*
 * Turns Roslyn symbols into the declaration objects that the context family pipeline works on.
 * IsCandidate filters by syntax alone; ReadType then resolves the symbol, gathers its attributes
 * in an AttributeSet and returns a DeclaredType, or null for a type of no interest.
 * ReadContextFamilies is a separate entry that reads the context list from the assembly's
 * attributes. Context markers do not resolve while the generator runs, so an unresolved attribute
 * counts as one unless MarkerNames lists it. A marker of our own that is absent from that list
 * would be taken for a context whenever its using is missing.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnix.Generator.Model;

namespace Varnix.Generator
{
    /// <summary>Reads component declarations and the assembly's context list from source.</summary>
    internal static class DeclarationReader
    {
        /// <summary>
        /// Must match the namespace of the marker attributes exactly; a marker declared in a nested
        /// namespace is not recognised.
        /// </summary>
        private const string MarkerNamespace = "Varnix.CodeGeneration";
        private const string AttributeSuffix = "Attribute";

        /// <summary>
        /// Field and parameter types are written fully qualified and without nullable annotations:
        /// the generated code is compiled with nullable annotations off.
        /// </summary>
        public static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat;

        /// <summary>Cheap syntax filter: a component implements an interface, a wrapped type carries markers.</summary>
        public static bool IsCandidate(SyntaxNode node, CancellationToken cancellationToken) =>
            node is TypeDeclarationSyntax type
            && (type.AttributeLists.Count > 0 || (type is ClassDeclarationSyntax && type.BaseList != null));

        /// <summary>
        /// Two kinds of type come through: components, and wrapped types that are no component but
        /// carry a context marker or a component name. Problems found on the way travel inside the
        /// result, since diagnostics can only be reported from a source output.
        /// </summary>
        public static DeclaredType? ReadType(GeneratorSyntaxContext context, CancellationToken cancellationToken)
        {
            if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol
                || symbol.IsGenericType
                || symbol.ContainingType != null)
            {
                // Generic and nested types are left out, as are nodes without a named type symbol.
                return null;
            }
            // A partial type is read once, at its first declaration.
            if (symbol.DeclaringSyntaxReferences[0].GetSyntax(cancellationToken) != context.Node)
            {
                // The symbol already merges the attributes and members of all its parts, so
                // reading a second part would give the same type twice.
                return null;
            }

            // A struct, an interface or an abstract class is no component even when it implements
            // IComponent; with markers it can still pass as a wrapped type.
            var isComponent = symbol.TypeKind == TypeKind.Class && !symbol.IsAbstract && ImplementsComponent(symbol);
            var reader = new AttributeSet();
            foreach (var attribute in symbol.GetAttributes())
            {
                reader.Read(attribute, cancellationToken);
            }
            // IsCandidate lets in any type with an attribute and any class with a base list, so
            // most unrelated types are dropped here.
            if (!isComponent && reader.Contexts.Count == 0 && reader.ComponentName == null)
            {
                return null;
            }

            // An empty string stands for the global namespace, whose display string would not be a
            // usable name.
            var ns = symbol.ContainingNamespace.IsGlobalNamespace ? "" : symbol.ContainingNamespace.ToDisplayString();
            var fields = isComponent ? ReadFields(symbol) : EquatableArray<FieldDeclaration>.Empty;
            var problems = new List<DiagnosticInfo>();
            var persisted = new List<Persistence.PersistedDeclaration>();
            foreach (var (attribute, location) in isComponent ? reader.Persisted : new List<(AttributeData, LocationInfo?)>())
            {
                // A null declaration is skipped, while anything the reader added to problems is
                // kept for the DeclaredType.
                if (Persistence.PersistedReader.Read(symbol, attribute, location, problems) is { } declaration) persisted.Add(declaration);
            }
            // An unnamed component keeps a null component name, so the absence of the marker stays
            // visible, whereas a wrapped type falls back to its own name. Fields and persisted
            // declarations stay empty for a wrapped type.
            return new DeclaredType(
                ns,
                symbol.Name,
                symbol.ToDisplayString(TypeFormat),
                !isComponent,
                isComponent ? reader.ComponentName : reader.ComponentName ?? symbol.Name,
                fields,
                reader.Contexts.ToEquatableArray(),
                reader.IsUnique,
                reader.FlagPrefix,
                reader.FlagPrefixLocation,
                reader.Events.ToEquatableArray(),
                reader.Cleanup,
                reader.CleanupLocation,
                reader.CleanupOrders.ToEquatableArray(),
                LocationInfo.From(((TypeDeclarationSyntax)context.Node).Identifier.GetLocation()),
                persisted.ToEquatableArray(),
                problems.ToEquatableArray());
        }

        /// <summary>
        /// Returns the first ContextFamilies attribute of the assembly. Null means there is none,
        /// and the pipeline then generates nothing.
        /// </summary>
        public static ContextFamiliesDeclaration? ReadContextFamilies(Compilation compilation, CancellationToken cancellationToken)
        {
            foreach (var attribute in compilation.Assembly.GetAttributes())
            {
                if (!IsMarker(attribute.AttributeClass, "ContextFamiliesAttribute"))
                {
                    continue;
                }
                // Values may only be read from an array constant, so the kind is tested first;
                // another shape gives an empty list. A null entry becomes an empty string and so
                // keeps its place in the list.
                var names = attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Kind == TypedConstantKind.Array
                    ? attribute.ConstructorArguments[0].Values.Select(v => v.Value as string ?? "")
                    : Enumerable.Empty<string>();
                // Defaults for named arguments that are not written: no default context, no
                // guarded contexts, the global namespace.
                string? defaultContext = null;
                var guarded = Enumerable.Empty<string>();
                var familyNamespace = "";
                foreach (var named in attribute.NamedArguments)
                {
                    if (named.Key == "DefaultContext")
                    {
                        defaultContext = named.Value.Value as string;
                    }
                    else if (named.Key == "Namespace")
                    {
                        familyNamespace = named.Value.Value as string ?? "";
                    }
                    else if (named.Key == "GuardedListenerContexts" && named.Value.Kind == TypedConstantKind.Array)
                    {
                        guarded = named.Value.Values.Select(v => v.Value as string ?? "");
                    }
                }
                // An empty default context is turned into null, so later code has one form of "not
                // given" to test.
                return new ContextFamiliesDeclaration(
                    names.ToEquatableArray(),
                    string.IsNullOrEmpty(defaultContext) ? null : defaultContext,
                    LocationInfo.From(attribute.ApplicationSyntaxReference?.GetSyntax(cancellationToken)),
                    guarded.ToEquatableArray(),
                    familyNamespace);
            }
            return null;
        }

        /// <summary>
        /// AllInterfaces includes inherited interfaces, so a class that gets IComponent through a
        /// base class or another interface counts too.
        /// </summary>
        private static bool ImplementsComponent(INamedTypeSymbol symbol) =>
            symbol.AllInterfaces.Any(i => i.Name == "IComponent" && i.ContainingNamespace.ToDisplayString() == "Varnix");

        private static bool IsMarker(INamedTypeSymbol? type, string name) =>
            type != null && type.Name == name && type.ContainingNamespace.ToDisplayString() == MarkerNamespace;

        /// <summary>
        /// Starts at the base type, so ContextAttribute itself is no context marker; only types
        /// derived from it are, at any depth.
        /// </summary>
        private static bool DerivesFromContextAttribute(INamedTypeSymbol type)
        {
            for (var t = type.BaseType; t != null; t = t.BaseType)
            {
                if (t.Name == "ContextAttribute" && t.ContainingNamespace.ToDisplayString() == "Varnix")
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Takes the fields declared on the type itself; inherited ones are not among GetMembers,
        /// and properties are passed over.
        /// </summary>
        private static EquatableArray<FieldDeclaration> ReadFields(INamedTypeSymbol symbol)
        {
            var fields = new List<FieldDeclaration>();
            foreach (var member in symbol.GetMembers())
            {
                // IsImplicitlyDeclared shuts out fields the compiler adds, such as the backing
                // field of an event.
                if (member is IFieldSymbol { IsStatic: false, IsConst: false, IsImplicitlyDeclared: false, DeclaredAccessibility: Accessibility.Public } field)
                {
                    // Stays None without an index marker; if a field carries both, the one read
                    // last decides.
                    var index = IndexKind.None;
                    foreach (var attribute in field.GetAttributes())
                    {
                        if (IsMarker(attribute.AttributeClass, "PrimaryEntityIndexAttribute"))
                        {
                            index = IndexKind.Primary;
                        }
                        else if (IsMarker(attribute.AttributeClass, "EntityIndexAttribute"))
                        {
                            index = IndexKind.Set;
                        }
                    }
                    fields.Add(new FieldDeclaration(field.Name, field.Type.ToDisplayString(TypeFormat), index));
                }
            }
            return fields.ToEquatableArray();
        }

        /// <summary>
        /// Our own markers, with or without their suffix: when one of them does not resolve (a missing
        /// using) the compiler reports it, and it is no context marker.
        /// </summary>
        private static readonly HashSet<string> MarkerNames = new HashSet<string>(
            new[] { "Unique", "FlagPrefix", "ComponentName", "Event", "Cleanup", "CleanupOrder", "EntityIndex", "PrimaryEntityIndex", "ContextFamilies", "Persisted", "ProcessStatic" }
                .SelectMany(name => new[] { name, name + AttributeSuffix }));

        /// <summary>
        /// A context attribute may be called Game while unresolved and GameAttribute once resolved;
        /// both give Game. A type named just Attribute keeps its name, as nothing would be left of
        /// it.
        /// </summary>
        private static string StripAttributeSuffix(string name) =>
            name.EndsWith(AttributeSuffix, System.StringComparison.Ordinal) && name.Length > AttributeSuffix.Length
                ? name.Substring(0, name.Length - AttributeSuffix.Length)
                : name;

        /// <summary>The markers found on one declaration.</summary>
        private sealed class AttributeSet
        {
            /// <summary>
            /// The lists hold markers that may occur several times. For the single-valued members
            /// below, a later marker replaces an earlier one.
            /// </summary>
            public readonly List<ContextMarker> Contexts = new List<ContextMarker>();
            public readonly List<EventDeclaration> Events = new List<EventDeclaration>();
            public readonly List<CleanupOrderDeclaration> CleanupOrders = new List<CleanupOrderDeclaration>();
            public bool IsUnique;
            /// <summary>
            /// Null means no marker was read; a marker given a null text is stored as an empty
            /// string, so the two cases stay distinct.
            /// </summary>
            public string? FlagPrefix;
            public LocationInfo? FlagPrefixLocation;
            public string? ComponentName;
            public CleanupDeclaration? Cleanup;
            public LocationInfo? CleanupLocation;
            public readonly List<(AttributeData Attribute, LocationInfo? Location)> Persisted = new List<(AttributeData, LocationInfo?)>();

            /// <summary>
            /// The order of the tests matters: context markers need not live in the marker
            /// namespace, so they must be recognised before the namespace test discards foreign
            /// attributes.
            /// </summary>
            public void Read(AttributeData attribute, CancellationToken cancellationToken)
            {
                var type = attribute.AttributeClass;
                if (type == null)
                {
                    return;
                }
                var location = LocationInfo.From(attribute.ApplicationSyntaxReference?.GetSyntax(cancellationToken));
                // The context markers are generated from the assembly's context list, so while the
                // generator runs they do not resolve yet: an unresolved attribute is read as a marker.
                if ((type.TypeKind == TypeKind.Error && !MarkerNames.Contains(type.Name)) || DerivesFromContextAttribute(type))
                {
                    // The name without its suffix serves as the context's name, and the location
                    // lets a later step point at this attribute.
                    Contexts.Add(new ContextMarker(StripAttributeSuffix(type.Name), location));
                    return;
                }
                if (type.ContainingNamespace.ToDisplayString() != MarkerNamespace)
                {
                    return;
                }
                var args = attribute.ConstructorArguments;
                // An argument the compiler could not evaluate has no usable value, and the int
                // casts below would throw on it. The compiler reports such an argument itself.
                if (args.Any(a => a.Kind == TypedConstantKind.Error))
                {
                    return;
                }
                // The length guards keep the indexing below in range; a marker with another number
                // of arguments matches no case and leaves the set unchanged.
                switch (type.Name)
                {
                    case "UniqueAttribute":
                        IsUnique = true;
                        break;
                    case "FlagPrefixAttribute" when args.Length == 1:
                        FlagPrefix = args[0].Value as string ?? "";
                        FlagPrefixLocation = location;
                        break;
                    case "ComponentNameAttribute" when args.Length == 1:
                        ComponentName = args[0].Value as string;
                        break;
                    case "EventAttribute" when args.Length == 3:
                        // An enum argument arrives as its boxed underlying number, hence the int
                        // casts. Arguments 0, 1, 5 give IsAny true, IsRemoved true and priority 5;
                        // 1, 0, 0 give false, false and 0.
                        Events.Add(new EventDeclaration(
                            IsAny: (int)args[0].Value! == 0,
                            IsRemoved: (int)args[1].Value! == 1,
                            Priority: (int)args[2].Value!));
                        break;
                    case "CleanupAttribute" when args.Length == 2:
                        // Only 1 as the first argument means that the entity is destroyed: 1 and
                        // 10 give DestroysEntity true with order 10.
                        Cleanup = new CleanupDeclaration(DestroysEntity: (int)args[0].Value! == 1, Order: (int)args[1].Value!);
                        CleanupLocation = location;
                        break;
                    case "PersistedAttribute" when args.Length is 2 or 3:
                        // The raw attribute is kept, because PersistedReader also needs the
                        // declaring symbol; ReadType passes both on, and only for components.
                        Persisted.Add((attribute, location));
                        break;
                    case "CleanupOrderAttribute" when args.Length == 2:
                        // A null context name becomes an empty string, and the location is stored
                        // with each entry because the marker can be repeated.
                        CleanupOrders.Add(new CleanupOrderDeclaration(args[0].Value as string ?? "", (int)args[1].Value!, location));
                        break;
                }
            }
        }
    }
}
