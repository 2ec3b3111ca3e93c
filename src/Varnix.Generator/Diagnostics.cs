/*
 * Turns a rule into the Roslyn descriptor that users see: id, title, message, category and
 * severity. Texts holds the wording, Build converts it once into Descriptors when the class is
 * initialized, and Of reads from there. Pipeline steps carry DiagnosticInfo values; Report turns
 * them into diagnostics through ToDiagnostic, which calls back into Of. The numeric value of a
 * Rule matters as well as its name, since both the id and the category are computed from it.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;

namespace Varnix.Generator;

/// <summary>The rules' titles and messages (each message says how to fix the declaration) and their reporting.</summary>
internal static class Diagnostics
{
    /// <summary>
    /// Must stay above Descriptors: static field initializers run in textual order, and Build loops
    /// over this dictionary, so with the two swapped it would meet null and the type would fail to
    /// initialize. The index syntax overwrites silently, so a rule entered twice keeps its last
    /// text instead of throwing.
    /// </summary>
    private static readonly Dictionary<Rule, (string Title, string Message)> Texts = new Dictionary<Rule, (string, string)>
    {
        // Messages are format strings, and their numbers refer to the order of the arguments given
        // to DiagnosticInfo.Create, not to the reading order. Here {0} is the marker and is
        // printed twice, {1} is what carries it and {2} lists the choices. The CleanupOrder text
        // prints {1} first although the class is argument 0. Renumbering or adding a placeholder
        // therefore has to be matched where the diagnostic is created.
        [Rule.UnknownContext] = ("Unknown context marker",
            "'{0}' on '{1}' is not a context of this assembly: use one of {2}, or add \"{0}\" to [assembly: ContextFamilies(...)]"),
        [Rule.FlagPrefixOnData] = ("Flag prefix on a data component",
            "'{0}' has fields, so it is not a flag and [FlagPrefix] does not apply: remove [FlagPrefix] or the fields"),
        [Rule.CleanupOnListener] = ("Cleanup on a listener component",
            "'{0}' is a listener component, which lives as long as its listeners: remove [Cleanup]"),
        [Rule.DuplicateName] = ("Two components with one name",
            "'{0}' and '{1}' both have the component name '{2}' in the {3} context: rename one of them (the name is the namespace without dots, then the class name without \"Component\")"),
        [Rule.DuplicateCleanupOrder] = ("Two cleanup components at one place",
            "'{0}' and '{1}' both take cleanup place {2} in the {3} context: give each component of the context its own place"),
        [Rule.MisplacedCleanupOrder] = ("Cleanup order without its cleanup or context",
            "[CleanupOrder(\"{1}\", ...)] on '{0}' needs [Cleanup] on the same class and \"{1}\" among its contexts: add them or remove the [CleanupOrder]"),
        [Rule.NoContext] = ("Component without a context",
            "'{0}' carries no context marker and the assembly names no DefaultContext: add a context marker such as [{1}]"),
        [Rule.SeveralIndexFields] = ("Several entity-index fields",
            "'{0}' marks more than one field as an entity-index key, but an index is named after its component: mark one field only"),
        [Rule.InvalidContextName] = ("Invalid context name",
            "[assembly: ContextFamilies] names '{0}', which is empty, repeated or not an identifier: give each context one distinct identifier"),
        [Rule.ClassNotPartial] = ("Configuration class is not partial",
            "'{0}' implements the configuration '{1}', whose fields, getters and Update() are generated: declare '{0}' partial and keep only the members written by hand"),
        [Rule.BadInterfaceName] = ("Configuration interface without an area name",
            "'{0}' is marked as a configuration, but its class and remote key prefix are taken from a name of the form I<Area>Config: rename the interface"),
        [Rule.TwoKinds] = ("Configuration shipped two ways",
            "'{0}' carries both [ScriptableConfig] and [PrefabConfig]: keep the one that says how the configuration ships"),
        [Rule.UnreadableRemoteType] = ("Remote value of a type with no remote reading",
            "'{0}.{1}' is a [RemoteConfigValue] of type '{2}', which no remote value converts to: make it bool, int, long, float, double, string or a class read from JSON text, or remove [RemoteConfigValue]"),
        [Rule.MisplacedRange] = ("Range on a value it cannot check",
            "[RemoteRange] on '{0}.{1}' needs a [RemoteConfigValue] number (or a text listing numbers) and a Min not above Max: move it to such a property or fix its bounds"),
        [Rule.MisplacedIndex] = ("Index into a list the configuration does not have",
            "[RemoteIndex(\"{2}\")] on '{0}.{1}' needs an int [RemoteConfigValue] and a list property \"{2}\" of the same configuration: name one of its properties or remove the marker"),
        [Rule.ManualMemberMissing] = ("Hand-written member not written",
            "'{0}.{1}' is [ImplementManually], so the generator leaves it out, but '{2}' does not declare it: write the property in the hand-written part of '{2}' or remove [ImplementManually]"),
        [Rule.MisplacedCheck] = ("Check on a value it cannot judge",
            "[RemoteCheck] on '{0}.{1}' needs a string [RemoteConfigValue] without [RemoteRange] and a static method of the type it names: move it to such a property or name such a method"),
        [Rule.ShippedConfigShape] = ("Shipped configuration that cannot be loaded",
            "[ShippedConfig] on '{0}': {1}"),
        [Rule.MalformedKey] = ("Malformed text key",
            "'{0}' is not a text key: write dotted segments of letters and digits, each starting with a capital, optionally followed by parameters as \"(first, second)\""),
        [Rule.DuplicateKey] = ("Text key listed twice",
            "'{0}' is listed twice, or shares its member name with another key: remove one line"),
        [Rule.PersistedNotUnique] = ("Persisted component that is not one value of one context",
            "'{0}' is [Persisted], which keeps one value of one context under one key: mark it [Unique] and give it one context (a value on many entities, not [Unique], names its id with KeyFrom)"),
        [Rule.PersistedFields] = ("Persisted component of several fields",
            "'{0}' is [Persisted] with {1} fields, but a stored value is a flag or one field: keep one field (a record for several values) or remove [Persisted]"),
        [Rule.PersistedKeyMember] = ("Persisted key member not found",
            "[Persisted] on '{0}' takes its key from '{1}', which is no static string property or field of '{2}', nor a static method of it taking the contexts: name such a member, or give the key as text"),
        [Rule.PersistedOption] = ("Persisted option that does not fit the value",
            "[Persisted] on '{0}' sets {1}, which does not apply to a value stored as {2}: remove it, or change it to fit"),
        [Rule.PersistedKeyFrom] = ("Persisted key that cannot be made from the id",
            "[Persisted] on '{0}' makes each entity's key from its id, but '{1}' does not fit: {2}"),
        [Rule.PersistedListOf] = ("Persisted list that cannot be made from the ids",
            "[Persisted] on '{0}' keeps the ids of '{1}' as a list, but it does not fit: {2}"),
        [Rule.PersistedRecord] = ("Persisted record field that does not fit",
            "[Persisted] on '{0}' makes it a field of the record '{1}', but it does not fit: {2}"),
        [Rule.ProcessStaticShape] = ("Process static that cannot be implemented",
            "[ProcessStatic] on '{0}' needs a static partial property with a getter (and optionally a setter) declared in partial types: {1}"),
        [Rule.ProcessStaticDefault] = ("Process static default that does not fit",
            "[ProcessStatic] on '{0}' {1}: give one default at most (Default, Factory or Fresh), a constant of the property's type, a parameterless static method of the declaring type returning it, or a type with a parameterless constructor"),
        [Rule.UnionShape] = ("Union that cannot be written",
            "[Union] on '{0}' needs a partial top-level interface, struct or abstract class with two to eight type parameters, one per alternative: {1}"),
        [Rule.RegistrationShape] = ("Registration that cannot be called",
            "[RegisteredIn] on '{0}' needs a static method returning nothing with one parameter, callable from a top-level static partial class whose registered methods all take that type: {1}"),
    };

    /// <summary>
    /// Built once and immutable afterwards, so generator runs on several threads can read it
    /// without a lock.
    /// </summary>
    private static readonly ImmutableDictionary<Rule, DiagnosticDescriptor> Descriptors = Build();

    /// <summary>
    /// The enum value is padded to three digits: 7 gives VARNIX007 and 104 gives VARNIX104.
    /// Renumbering a rule changes the id that suppressions and editor settings refer to. The
    /// invariant culture keeps the format independent of the machine's settings.
    /// </summary>
    public static string IdOf(Rule rule) => "VARNIX" + ((int)rule).ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Throws KeyNotFoundException for a rule without an entry in Texts, so a new Rule member needs
    /// its text before it can be reported.
    /// </summary>
    public static DiagnosticDescriptor Of(Rule rule) => Descriptors[rule];

    /// <summary>Reports the diagnostics that a pipeline step carried as values.</summary>
    public static void Report(SourceProductionContext production, IEnumerable<DiagnosticInfo> diagnostics)
    {
        foreach (var diagnostic in diagnostics)
        {
            // The Diagnostic is made as late as this because it needs the descriptor and a real
            // Location, neither of which the carried values hold.
            production.ReportDiagnostic(diagnostic.ToDiagnostic());
        }
    }

    private static ImmutableDictionary<Rule, DiagnosticDescriptor> Build()
    {
        var descriptors = ImmutableDictionary.CreateBuilder<Rule, DiagnosticDescriptor>();
        foreach (var pair in Texts)
        {
            // These rules are errors and on by default, so one report fails the compilation of the
            // consuming project. Add would throw on a repeated key with a different descriptor,
            // but the keys come from a dictionary and cannot repeat.
            descriptors.Add(pair.Key, new DiagnosticDescriptor(
                IdOf(pair.Key), pair.Value.Title, pair.Value.Message, CategoryOf(pair.Key), DiagnosticSeverity.Error, isEnabledByDefault: true));
        }
        return descriptors.ToImmutable();
    }

    /// <summary>
    /// Groups rules by the hundreds of their number, so the value picked for a new rule also picks
    /// its category.
    /// </summary>
    private static string CategoryOf(Rule rule)
    {
        // Integer division drops the last two digits: 42 and 99 both give 0, and 305 gives 3, the
        // persisted group.
        switch ((int)rule / 100)
        {
            case 0: return "Varnix.ContextFamilies";
            case 1: return "Varnix.Configurations";
            case 2: return "Varnix.Localization";
            case 3: return "Varnix.Persisted";
            case 4: return "Varnix.ProcessStatics";
            case 5: return "Varnix.Unions";
            // Takes 600 and up, not just the 600s, so a new group at 700 is filed under
            // registrations until it has its own case.
            default: return "Varnix.Registrations";
        }
    }
}
