/*
 * Collects declared types into per-context lists of entries, then orders and names them as models
 * for the emitters. Build drives one instance through a fixed sequence: ReadContextNames fills the
 * table of contexts, Add resolves each type against it and files an entry for the component and
 * one for each of its events, and Finish removes name clashes and sorts. Problems go to a shared
 * diagnostics list at every stage, including Finish, and work goes on with what is left. An
 * instance holds the state of one build and is not reused.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis.CSharp;
using Varnix.Generator.Model;

namespace Varnix.Generator;

/// <summary>
/// Turns the declared types into one model per context: components in index order (listener and
/// wrapper components included), events in event-system order, cleanups in cleanup order.
/// Malformed declarations become diagnostics and are left out rather than generated broken.
/// </summary>
internal sealed class FamilyBuilder
{
    private readonly ContextFamiliesDeclaration _declaration;
    private readonly List<DiagnosticInfo> _diagnostics = new List<DiagnosticInfo>();
    /// <summary>
    /// Accepted names in declared order. A name's position here is its sort key, both for the
    /// contexts of a type and for indices of equal name; _entries has the same names as keys but
    /// promises no order.
    /// </summary>
    private readonly List<string> _contexts = new List<string>();
    private readonly Dictionary<string, List<Entry>> _entries = new Dictionary<string, List<Entry>>();
    /// <summary>
    /// Keyed by class name, so a wrapper used in several contexts is written once.
    /// </summary>
    private readonly Dictionary<string, GeneratedComponentClass> _wrappers = new Dictionary<string, GeneratedComponentClass>();
    private readonly Dictionary<string, SharedInterfaceModel> _interfaces = new Dictionary<string, SharedInterfaceModel>();

    private FamilyBuilder(ContextFamiliesDeclaration declaration)
    {
        _declaration = declaration;
    }

    public static FamilyBuildResult Build(ImmutableArray<DeclaredType> types, ContextFamiliesDeclaration declaration)
    {
        var builder = new FamilyBuilder(declaration);
        // Has to come first: Add checks context markers against the names read here.
        builder.ReadContextNames();
        // Sorting by name keeps the order of entries and diagnostics from depending on the order
        // in which the types are handed in.
        foreach (var type in types.OrderBy(t => builder.LocalName(t.Namespace, t.ClassName), Naming.TypeNameComparer))
        {
            builder.Add(type);
        }
        return builder.Finish();
    }

    private string Home => _declaration.Namespace;

    /// <summary>The type's name as the family orders and reports it: without the family's own namespace.</summary>
    private string LocalName(string ns, string className) =>
        Naming.InHome(ns, Home) ? className : Naming.FullTypeName(ns, className);

    private void ReadContextNames()
    {
        foreach (var name in _declaration.Names)
        {
            // The identifier test also turns away null and empty names, so they don't reach the
            // dictionary lookup. For the names Game, Ui, Game the second Game is reported and
            // skipped, and the first stays.
            if (!SyntaxFacts.IsValidIdentifier(name) || _entries.ContainsKey(name))
            {
                _diagnostics.Add(DiagnosticInfo.Create(Rule.InvalidContextName, _declaration.Location, name));
                continue;
            }
            _contexts.Add(name);
            _entries.Add(name, new List<Entry>());
        }
    }

    private void Add(DeclaredType type)
    {
        var display = LocalName(type.Namespace, type.ClassName);
        var contexts = ResolveContexts(type, display);
        // ResolveContexts has reported the reason by now. The type's own problems are left
        // unreported, since nothing is generated for it.
        if (contexts.Count == 0)
        {
            return;
        }

        _diagnostics.AddRange(type.Problems);
        var component = CreateComponent(type, display, contexts.Count > 1);
        var persisted = new List<PersistedModel>();
        foreach (var declaration in type.Persisted)
        {
            // A unique component must have none of KeyFrom, ListOf and Record, and a component
            // that isn't unique needs at least one; equal truth values mean the rule is broken.
            // Unique with a Record is true == true and rejected, unique without any is true ==
            // false and passes. Either way the component must be in exactly one context.
            if (type.IsUnique == (declaration.KeyFrom != null || declaration.ListOf != null || declaration.Record != null) || contexts.Count != 1)
            {
                _diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedNotUnique, declaration.Location, display));
                continue;
            }
            var model = new PersistedModel(declaration.Namespace ?? type.Namespace, declaration.SystemName ?? component.Name, declaration);
            // Several [Persisted] on one component are fields of records, each with systems of their own name.
            var misfit = type.Persisted.Count == 1 ? null
                : declaration.Record == null ? "several [Persisted] on one component make it a field of a record each: give each Record and Field"
                : persisted.Any(other => other.Namespace == model.Namespace && other.Stem == model.Stem) ? "another [Persisted] on it names its systems '" + model.Stem + "' too: give each its own SystemName"
                : null;
            // A lone declaration is exempt from these checks. Names are compared only with
            // declarations accepted so far, so of two that clash the later one is reported.
            if (misfit != null)
            {
                _diagnostics.Add(DiagnosticInfo.Create(Rule.PersistedRecord, declaration.Location, display, declaration.Record?.RecordType.Replace("global::", "") ?? "?", misfit));
                continue;
            }
            persisted.Add(model);
        }
        // A misfit among several leaves the component without any: half its tables kept would read as lost progress.
        if (persisted.Count < type.Persisted.Count && type.Persisted.Count > 1)
        {
            persisted.Clear();
        }
        if (persisted.Count > 0)
        {
            // This copy has to be made before the interface models and entries below take the
            // component, or they would hold one without its persisted models.
            component = component with { Persisted = persisted.ToEquatableArray() };
        }
        var cleanup = type.Cleanup;
        if (cleanup != null && component.Name.EndsWith("Listener", System.StringComparison.Ordinal))
        {
            _diagnostics.Add(DiagnosticInfo.Create(Rule.CleanupOnListener, type.CleanupLocation, display));
            // With cleanup null the entries get no cleanup order, which keeps the component out of
            // OrderCleanups. Any cleanup orders on the type are then reported as misplaced by the
            // loop below.
            cleanup = null;
        }
        foreach (var order in type.CleanupOrders)
        {
            if (cleanup == null || !contexts.Contains(order.Context))
            {
                _diagnostics.Add(DiagnosticInfo.Create(Rule.MisplacedCleanupOrder, order.Location, display, order.Context));
            }
        }
        if (type.Fields.Count(f => f.Index != IndexKind.None) > 1)
        {
            // Only reported: the component stays, and EntityIndices uses the first index field.
            _diagnostics.Add(DiagnosticInfo.Create(Rule.SeveralIndexFields, type.Location, display));
        }
        if (type.IsWrapper)
        {
            _wrappers[component.FullTypeName] = new GeneratedComponentClass(component.FullTypeName, type.TypeReference);
        }
        if (component.SharedInterface != null)
        {
            _interfaces[component.SharedInterface] = new SharedInterfaceModel(component.SharedInterface, component);
        }

        foreach (var context in contexts)
        {
            // An order given for this context replaces the general one. With a general order of 5
            // and 1 for Ui, Game gets 5 and Ui gets 1; an explicit 0 counts too, as only null
            // falls through. A value here implies that Source.Cleanup is set, which OrderCleanups
            // relies on.
            var cleanupOrder = cleanup == null
                ? (int?)null
                : type.CleanupOrders.FirstOrDefault(o => o.Context == context)?.Order ?? cleanup.Order;
            // A null Event marks a declared component; entries made by CreateListenerEntry carry
            // their event. The later steps tell the two apart by this.
            var entry = new Entry(component, type, display, type.Location, cleanupOrder, null, 0);
            _entries[context].Add(entry);
            for (var i = 0; i < type.Events.Count; i++)
            {
                // The position i in the declaration is passed on as the last tie-break between
                // events of one component.
                _entries[context].Add(CreateListenerEntry(entry, context, type, type.Events[i], i));
            }
        }
    }

    /// <summary>
    /// Returns the known contexts of a type without repeats, in declared order. An empty result has
    /// been reported, so the caller can just stop.
    /// </summary>
    private List<string> ResolveContexts(DeclaredType type, string display)
    {
        var contexts = new List<string>();
        foreach (var marker in type.Contexts)
        {
            if (_entries.ContainsKey(marker.Name))
            {
                if (!contexts.Contains(marker.Name))
                {
                    contexts.Add(marker.Name);
                }
            }
            else
            {
                _diagnostics.Add(DiagnosticInfo.Create(
                    Rule.UnknownContext, marker.Location ?? type.Location, marker.Name, display, string.Join(", ", _contexts)));
            }
        }
        // The default applies only to a type with no markers at all. One whose markers are all
        // unknown gets no fallback, so a misspelt name doesn't move it to another context.
        if (type.Contexts.Count == 0)
        {
            var fallback = _declaration.DefaultContext;
            if (fallback != null && _entries.ContainsKey(fallback))
            {
                contexts.Add(fallback);
            }
            else
            {
                _diagnostics.Add(DiagnosticInfo.Create(
                    Rule.NoContext, type.Location, display, _contexts.FirstOrDefault() ?? "Game"));
            }
        }
        // Contexts keep the declared order of the assembly's list.
        contexts.Sort((a, b) => _contexts.IndexOf(a).CompareTo(_contexts.IndexOf(b)));
        return contexts;
    }

    private ComponentModel CreateComponent(DeclaredType type, string display, bool shared)
    {
        // A given name is the whole name, without namespace, and with the suffix it is the sort key.
        var name = type.ExplicitName ?? Naming.ComponentName(Naming.InHome(type.Namespace, Home) ? "" : type.Namespace, type.ClassName);
        // This is the sort key for index order, and for a wrapper also the name of the generated
        // class.
        var fullTypeName = type.ExplicitName != null ? type.ExplicitName + Naming.ComponentSuffix : display;
        string typeReference;
        EquatableArray<FieldModel> fields;
        if (type.IsWrapper)
        {
            // A wrapper component is a generated class in the home namespace with the declared
            // type in its value field; any other component is the declared type itself.
            typeReference = Naming.Qualify(Home, fullTypeName);
            fields = new[] { Field("value", type.TypeReference) }.ToEquatableArray();
        }
        else
        {
            typeReference = type.TypeReference;
            fields = type.Fields.Select(f => Field(f.Name, f.TypeReference)).ToEquatableArray();
        }

        // No fields means a flag. A wrapper has its value field, so it comes out as data even when
        // the wrapped type is empty.
        var kind = fields.Count == 0 ? ComponentKind.Flag : ComponentKind.Data;
        if (type.FlagPrefix != null && kind != ComponentKind.Flag)
        {
            _diagnostics.Add(DiagnosticInfo.Create(Rule.FlagPrefixOnData, type.FlagPrefixLocation, display));
        }
        // The name Dead without a prefix gives isDead, and Move with the prefix can gives canMove.
        // For data the accessor stays empty, so a prefix reported above has no effect.
        var flagAccessor = kind == ComponentKind.Flag ? (type.FlagPrefix ?? "is") + name : "";
        return new ComponentModel(
            name,
            Naming.LowerFirst(name),
            fullTypeName,
            typeReference,
            kind,
            fields,
            type.IsUnique,
            flagAccessor,
            shared ? "I" + name + "Entity" : null,
            null);
    }

    /// <summary>
    /// Makes the component that holds the listeners of one event, together with the event's model.
    /// It is filed beside the declared component, so it takes part in index order and in the check
    /// for duplicate names.
    /// </summary>
    private Entry CreateListenerEntry(Entry source, string context, DeclaredType type, EventDeclaration declared, int order)
    {
        var component = source.Component;
        var prefix = type.ExplicitName != null || Naming.InHome(type.Namespace, Home) ? "" : type.Namespace.Replace(".", "");
        // Relies on the component name starting with the namespace without its dots. That part is
        // split off so that "Any" lands behind it: with prefix CoreUi and rest Position, an "any"
        // removed event is named CoreUiAnyPositionRemoved.
        var rest = component.Name.Substring(prefix.Length);
        var eventName = prefix + (declared.IsAny ? "Any" : "") + rest + (declared.IsRemoved ? "Removed" : "");
        // A component in several contexts gets separate events in each, all in the home namespace,
        // so the context name keeps them apart: GamePosition and UiPosition. In a single context
        // the plain event name is enough.
        var qualified = (component.SharedInterface != null ? context : "") + eventName;
        var model = new EventModel(component, declared.IsAny, declared.IsRemoved, declared.Priority, eventName, qualified);

        var listenerName = model.ListenerComponentName;
        var listener = new ComponentModel(
            listenerName,
            Naming.LowerFirst(listenerName),
            listenerName + Naming.ComponentSuffix,
            Naming.Qualify(Home, listenerName + Naming.ComponentSuffix),
            ComponentKind.Listener,
            new[] { Field("value", "global::System.Collections.Generic.List<" + Naming.Qualify(Home, model.ListenerInterface) + ">") }.ToEquatableArray(),
            false,
            "",
            null,
            Naming.Qualify(Home, model.ListenerInterface));
        // The display name of the declaring component is kept, because RemoveDuplicateNames uses
        // it to drop listener entries along with their declaration.
        return new Entry(listener, type, source.Display, source.Location, null, model, order);
    }

    private static FieldModel Field(string name, string typeReference) =>
        new FieldModel(name, typeReference, "new" + Naming.UpperFirst(name), Naming.Identifier(Naming.LowerFirst(name)));

    private FamilyBuildResult Finish()
    {
        var contexts = new List<ContextModel>();
        var indices = new List<(int Context, EntityIndexModel Index)>();
        for (var c = 0; c < _contexts.Count; c++)
        {
            var name = _contexts[c];
            // Runs before anything is derived from the entries, so components, events, cleanups
            // and indices all come from the same surviving list.
            var entries = RemoveDuplicateNames(name, _entries[name]);
            var context = new ContextModel(
                name,
                Naming.LowerFirst(name),
                entries.Select(e => e.Component).ToEquatableArray(),
                OrderEvents(entries),
                OrderCleanups(name, entries),
                _declaration.GuardedListenerContexts.Contains(name),
                Home);
            contexts.Add(context);
            // The context's position is stored with each index, so that Id in Game (0) comes
            // before Id in Ui (1) when the sort below meets equal names.
            indices.AddRange(EntityIndices(context, entries).Select(i => (c, i)));
        }

        var shared = new SharedModel(
            _wrappers.Values.OrderBy(w => w.ClassName, Naming.TypeNameComparer).ToEquatableArray(),
            _interfaces.Values.OrderBy(i => i.Name, Naming.TypeNameComparer).ToEquatableArray(),
            indices.OrderBy(i => i.Index.Name, Naming.TypeNameComparer).ThenBy(i => i.Context).Select(i => i.Index).ToEquatableArray(),
            Home);
        // The diagnostics are copied last because the loop above still adds duplicate names and
        // cleanup orders to them.
        return new FamilyBuildResult(contexts.ToEquatableArray(), shared, _diagnostics.ToEquatableArray());
    }

    /// <summary>
    /// Sorts into index order and keeps only the first of components that share a name. Declared
    /// components claim their names before listener components; a dropped declaration takes its
    /// listener components with it.
    /// </summary>
    private List<Entry> RemoveDuplicateNames(string context, List<Entry> entries)
    {
        var sorted = entries.OrderBy(e => e.Component.FullTypeName, Naming.TypeNameComparer).ToList();
        var kept = new Dictionary<string, Entry>();
        // Entry is a record and compares by value, so with the default comparer dropping one entry
        // would also drop a kept entry equal to it.
        var dropped = new HashSet<Entry>(ReferenceComparer.Instance);
        var droppedDeclarations = new HashSet<string>();
        // Declared components go through completely first. This lets them win a name over a
        // listener component that sorts earlier, and completes droppedDeclarations before the
        // first listener entry is checked against it.
        foreach (var entry in sorted.Where(e => e.Event == null).Concat(sorted.Where(e => e.Event != null)))
        {
            if (entry.Event != null && droppedDeclarations.Contains(entry.Display))
            {
                // Dropped without a diagnostic of its own, as the clash of its declaration has
                // been reported.
                dropped.Add(entry);
                continue;
            }
            if (kept.TryGetValue(entry.Component.Name, out var first))
            {
                _diagnostics.Add(DiagnosticInfo.Create(
                    Rule.DuplicateName, entry.Location, first.Display, entry.Display, entry.Component.Name, context));
                dropped.Add(entry);
                if (entry.Event == null)
                {
                    droppedDeclarations.Add(entry.Display);
                }
                continue;
            }
            kept.Add(entry.Component.Name, entry);
        }
        // Filters the sorted list, not the two-pass sequence, so declared and listener components
        // stay mixed in index order.
        return sorted.Where(e => !dropped.Contains(e)).ToList();
    }

    /// <summary>
    /// Lower priorities come first, then the name of the announced component, not of the listener
    /// component, then the order of declaration. Priorities 0 for Move, 0 for Hit and -1 for Spawn
    /// give Spawn, Hit, Move.
    /// </summary>
    private static EquatableArray<EventModel> OrderEvents(List<Entry> entries) =>
        entries.Where(e => e.Event != null)
            .OrderBy(e => e.Event!.Priority)
            .ThenBy(e => e.Event!.Component.Name, Naming.TypeNameComparer)
            .ThenBy(e => e.EventOrder)
            .Select(e => e.Event!)
            .ToEquatableArray();

    private EquatableArray<CleanupModel> OrderCleanups(string context, List<Entry> entries)
    {
        var cleanups = entries.Where(e => e.Event == null && e.CleanupOrder != null)
            .OrderBy(e => e.CleanupOrder!.Value)
            .ThenBy(e => e.Component.Name, Naming.TypeNameComparer)
            .ToList();
        for (var i = 1; i < cleanups.Count; i++)
        {
            // After sorting, equal orders are neighbours, so comparing pairs is enough; three
            // cleanups with order 1 give two diagnostics. They are all kept and run in name order.
            if (cleanups[i].CleanupOrder == cleanups[i - 1].CleanupOrder)
            {
                _diagnostics.Add(DiagnosticInfo.Create(
                    Rule.DuplicateCleanupOrder,
                    cleanups[i].Source.CleanupLocation,
                    cleanups[i - 1].Display,
                    cleanups[i].Display,
                    cleanups[i].CleanupOrder!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    context));
            }
        }
        return cleanups.Select(e =>
            {
                var destroys = e.Source.Cleanup!.DestroysEntity;
                // The context is part of the name because a component in several contexts gets a
                // system in each: RemoveHitGameSystem and RemoveHitUiSystem.
                var system = (destroys ? "Destroy" : "Remove") + e.Component.Name + context + "System";
                return new CleanupModel(e.Component, destroys, system);
            })
            .ToEquatableArray();
    }

    private static IEnumerable<EntityIndexModel> EntityIndices(ContextModel context, List<Entry> entries)
    {
        // A listener entry has the declaring type as its Source and would yield that type's index
        // a second time. A wrapper's component has only the value field, so an index field of the
        // wrapped type would not be found in it.
        foreach (var entry in entries.Where(e => e.Event == null && !e.Source.IsWrapper))
        {
            var keyField = entry.Source.Fields.FirstOrDefault(f => f.Index != IndexKind.None);
            if (keyField == null)
            {
                continue;
            }
            // The component's fields were made from the same source fields under the same names,
            // so First finds a match.
            var key = entry.Component.Fields.First(f => f.Name == keyField.Name);
            yield return new EntityIndexModel(
                context.Name,
                entry.Component.Name,
                keyField.Index == IndexKind.Primary,
                context.Entity,
                entry.Component.TypeReference,
                key);
        }
    }

    private sealed class ReferenceComparer : IEqualityComparer<Entry>
    {
        public static readonly ReferenceComparer Instance = new ReferenceComparer();

        public bool Equals(Entry? x, Entry? y) => ReferenceEquals(x, y);

        /// <summary>
        /// Hashes by identity to agree with Equals; the record's own hash code is computed from its
        /// values.
        /// </summary>
        public int GetHashCode(Entry obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj);
    }

    /// <summary>One component of one context while the family is being built.</summary>
    private sealed record Entry(
        ComponentModel Component,
        DeclaredType Source,
        string Display,
        LocationInfo? Location,
        int? CleanupOrder,
        EventModel? Event,
        int EventOrder);
}
