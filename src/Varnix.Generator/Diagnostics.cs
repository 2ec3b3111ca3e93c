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
            ConfigDiagnostics.ClassNotPartial, ConfigDiagnostics.BadInterfaceName, ConfigDiagnostics.TwoKinds,
            ConfigDiagnostics.UnreadableRemoteType, ConfigDiagnostics.MisplacedRange, ConfigDiagnostics.MisplacedIndex, ConfigDiagnostics.MisplacedCheck,
            ConfigDiagnostics.ManualMemberMissing,
        }.ToImmutableDictionary(d => d.Id);

        internal static DiagnosticDescriptor Error(string id, string title, string message, string category = Category) =>
            new DiagnosticDescriptor(id, title, message, category, DiagnosticSeverity.Error, isEnabledByDefault: true);
    }

    /// <summary>Malformed configuration interfaces. Each message says how to fix the declaration.</summary>
    internal static class ConfigDiagnostics
    {
        private const string Category = "Varnix.Configurations";

        public static readonly DiagnosticDescriptor ClassNotPartial = Diagnostics.Error(
            "VARNIX101",
            "Configuration class is not partial",
            "'{0}' implements the configuration '{1}', whose fields, getters and Update() are generated: declare '{0}' partial and keep only the members written by hand",
            Category);

        public static readonly DiagnosticDescriptor BadInterfaceName = Diagnostics.Error(
            "VARNIX102",
            "Configuration interface without an area name",
            "'{0}' is marked as a configuration, but its class and remote key prefix are taken from a name of the form I<Area>Config: rename the interface",
            Category);

        public static readonly DiagnosticDescriptor TwoKinds = Diagnostics.Error(
            "VARNIX103",
            "Configuration shipped two ways",
            "'{0}' carries both [ScriptableConfig] and [PrefabConfig]: keep the one that says how the configuration ships",
            Category);

        public static readonly DiagnosticDescriptor UnreadableRemoteType = Diagnostics.Error(
            "VARNIX104",
            "Remote value of a type with no remote reading",
            "'{0}.{1}' is a [RemoteConfigValue] of type '{2}', which no remote value converts to: make it bool, int, long, float, double, string or a class read from JSON text, or remove [RemoteConfigValue]",
            Category);

        public static readonly DiagnosticDescriptor MisplacedRange = Diagnostics.Error(
            "VARNIX105",
            "Range on a value it cannot check",
            "[RemoteRange] on '{0}.{1}' needs a [RemoteConfigValue] number (or a text listing numbers) and a Min not above Max: move it to such a property or fix its bounds",
            Category);

        public static readonly DiagnosticDescriptor MisplacedIndex = Diagnostics.Error(
            "VARNIX106",
            "Index into a list the configuration does not have",
            "[RemoteIndex(\"{2}\")] on '{0}.{1}' needs an int [RemoteConfigValue] and a list property \"{2}\" of the same configuration: name one of its properties or remove the marker",
            Category);

        public static readonly DiagnosticDescriptor MisplacedCheck = Diagnostics.Error(
            "VARNIX108",
            "Check on a value it cannot judge",
            "[RemoteCheck] on '{0}.{1}' needs a string [RemoteConfigValue] without [RemoteRange] and a static method of the type it names: move it to such a property or name such a method",
            Category);

        public static readonly DiagnosticDescriptor ManualMemberMissing = Diagnostics.Error(
            "VARNIX107",
            "Hand-written member not written",
            "'{0}.{1}' is [ImplementManually], so the generator leaves it out, but '{2}' does not declare it: write the property in the hand-written part of '{2}' or remove [ImplementManually]",
            Category);
    }
}
