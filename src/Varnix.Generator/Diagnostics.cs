using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Varnix.Generator.Model;

namespace Varnix.Generator
{
    /// <summary>A diagnostic kept as plain values until it is reported.</summary>
    internal sealed record DiagnosticInfo(string Id, LocationInfo? Location, EquatableArray<string> Arguments)
    {
        public Diagnostic ToDiagnostic()
        {
            var args = new object[Arguments.Count];
            for (var i = 0; i < args.Length; i++)
            {
                args[i] = Arguments[i];
            }
            return Diagnostic.Create(Diagnostics.ById[Id], Location?.ToLocation(), args);
        }

        public static DiagnosticInfo Create(DiagnosticDescriptor descriptor, LocationInfo? location, params string[] args) =>
            new DiagnosticInfo(descriptor.Id, location, args.ToEquatableArray());
    }

    /// <summary>Malformed component declarations. Each message says how to fix the declaration.</summary>
    internal static class Diagnostics
    {
        private const string Category = "Varnix.ContextFamilies";

        public static readonly DiagnosticDescriptor UnknownContext = Error(
            "VARNIX001",
            "Unknown context marker",
            "'{0}' on '{1}' is not a context of this assembly: use one of {2}, or add \"{0}\" to [assembly: ContextFamilies(...)]");

        public static readonly DiagnosticDescriptor FlagPrefixOnData = Error(
            "VARNIX002",
            "Flag prefix on a data component",
            "'{0}' has fields, so it is not a flag and [FlagPrefix] does not apply: remove [FlagPrefix] or the fields");

        public static readonly DiagnosticDescriptor CleanupOnListener = Error(
            "VARNIX003",
            "Cleanup on a listener component",
            "'{0}' is a listener component, which lives as long as its listeners: remove [Cleanup]");

        public static readonly DiagnosticDescriptor DuplicateName = Error(
            "VARNIX004",
            "Two components with one name",
            "'{0}' and '{1}' both have the component name '{2}' in the {3} context: rename one of them (the name is the namespace without dots, then the class name without \"Component\")");

        public static readonly DiagnosticDescriptor DuplicateCleanupOrder = Error(
            "VARNIX005",
            "Two cleanup components at one place",
            "'{0}' and '{1}' both take cleanup place {2} in the {3} context: give each component of the context its own place");

        public static readonly DiagnosticDescriptor MisplacedCleanupOrder = Error(
            "VARNIX006",
            "Cleanup order without its cleanup or context",
            "[CleanupOrder(\"{1}\", ...)] on '{0}' needs [Cleanup] on the same class and \"{1}\" among its contexts: add them or remove the [CleanupOrder]");

        public static readonly DiagnosticDescriptor NoContext = Error(
            "VARNIX007",
            "Component without a context",
            "'{0}' carries no context marker and the assembly names no DefaultContext: add a context marker such as [{1}]");

        public static readonly DiagnosticDescriptor SeveralIndexFields = Error(
            "VARNIX008",
            "Several entity-index fields",
            "'{0}' marks more than one field as an entity-index key, but an index is named after its component: mark one field only");

        public static readonly DiagnosticDescriptor InvalidContextName = Error(
            "VARNIX009",
            "Invalid context name",
            "[assembly: ContextFamilies] names '{0}', which is empty, repeated or not an identifier: give each context one distinct identifier");

        public static readonly ImmutableDictionary<string, DiagnosticDescriptor> ById = new[]
        {
            UnknownContext, FlagPrefixOnData, CleanupOnListener, DuplicateName, DuplicateCleanupOrder,
            MisplacedCleanupOrder, NoContext, SeveralIndexFields, InvalidContextName,
        }.ToImmutableDictionary(d => d.Id);

        private static DiagnosticDescriptor Error(string id, string title, string message) =>
            new DiagnosticDescriptor(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
    }
}
